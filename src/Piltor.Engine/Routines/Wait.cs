namespace Piltor.Engine.Routines;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    // Forgives the rounding of frame times, so that 0.3 s is 18 frames and not 19.
    const double Slack = 1e-5;

    public static Wait NextFrame => default;

    public static Wait EndOfFrame => new() { AtEndOfFrame = true };

    internal bool AtEndOfFrame { get; private init; }

    internal bool IsOver => (InRealTime ? Time.RealElapsed : Time.Elapsed) >= Deadline && Condition?.Invoke() != false;

    double Deadline { get; init; }

    bool InRealTime { get; init; }

    Func<bool>? Condition { get; init; }

    public static Wait Seconds(float seconds) => new() { Deadline = Time.Elapsed + seconds - Slack };

    public static Wait RealSeconds(float seconds) =>
        new() { Deadline = Time.RealElapsed + seconds - Slack, InRealTime = true };

    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Tween tween) => Until(() => !tween.IsRunning);

    public static Wait For(ILoading loading) => Until(() => loading.IsDone);
}
