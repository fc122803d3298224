namespace Piltor.Engine;

/// <summary>The run's clocks, in seconds. Game time follows <see cref="Scale"/>; real time does not.</summary>
public static class Time
{
    public const float FixedStep = 1f / 60;

    /// <summary>The game time that this frame covers; inside a fixed step, the step.</summary>
    public static float Delta => Run.Current.Clock.Delta;

    public static float RealDelta => Run.Current.Clock.RealDelta;

    public static double Elapsed => Run.Current.Clock.Elapsed;

    public static double RealElapsed => Run.Current.Clock.RealElapsed;

    public static long Frame => Run.Current.Clock.Frame;

    public static float Scale
    {
        get => Run.Current.Clock.Scale;
        set => Run.Current.Clock.Scale = value;
    }

    /// <summary>The device's local date and time.</summary>
    public static DateTime Now => Run.Current.Options.TimeProvider.GetLocalNow().DateTime;

    public static DateTimeOffset UtcNow => Run.Current.Options.TimeProvider.GetUtcNow();
}
