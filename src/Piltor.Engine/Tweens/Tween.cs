namespace Piltor.Engine.Tweens;

public enum LoopType { Restart, Yoyo, Incremental }

public enum TweenPhase { Normal, Late, Fixed }

/// <summary>
/// A value that changes over time. It plays from the moment it is made, whether or not its target is
/// active. Killed, or with its target destroyed, it stays where it is and never reports completion.
/// </summary>
public sealed class Tween
{
    readonly GameObject target;
    readonly float seconds;
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Ease ease = Ease.OutQuad;
    Func<float, float>? curve;
    int loops = 1;
    LoopType loopType;
    TweenPhase phase;
    bool inRealTime;
    bool ended;
    float elapsed;
    Action? started;
    Action? completed;

    Tween(GameObject target, float seconds, Func<Action<float>> begin) =>
        (this.target, this.seconds, this.begin) = (target, seconds, begin);

    public object? Id { get; private set; }

    public bool IsRunning => !ended && !target.IsDestroyed;

    public bool IsPaused { get; set; }

    /// <summary>Which value of its target it changes, for a later tween of that value to take over; 0: none.</summary>
    internal int Channel { get; set; }

    /// <summary>The component that may stop this tween along with the others it started.</summary>
    internal Component? Owner { get; set; }

    /// <summary>Calls <paramref name="set"/> every frame with a number on its way from one value to another.</summary>
    public static Tween Value(GameObject target, float from, float to, float seconds, Action<float> set) =>
        Begin(target, seconds, () => t => set(float.Lerp(from, to, t)));

    /// <summary>
    /// A tween that reads its starting point when its delay is over: <paramref name="begin"/> is called then,
    /// and returns what applies the share of the way gone.
    /// </summary>
    public static Tween Begin(GameObject target, float seconds, Func<Action<float>> begin)
    {
        var tween = new Tween(target, seconds, begin);
        Run.Current.Tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills the tweens of an object, or those with an id.</summary>
    public static void KillAll(object targetOrId) => Run.Current.Tweens.Kill(targetOrId);

    public Tween Eased(Ease value)
    {
        ease = value;
        return this;
    }

    public Tween Eased(Func<float, float> value)
    {
        curve = value;
        return this;
    }

    public Tween Delayed(float delay)
    {
        elapsed = -delay;
        return this;
    }

    /// <param name="count">How often it plays; below zero, without end.</param>
    public Tween Looped(int count, LoopType type = LoopType.Restart)
    {
        (loops, loopType) = (count == 0 ? 1 : count, type);
        return this;
    }

    public Tween InRealTime(bool value = true)
    {
        inRealTime = value;
        return this;
    }

    public Tween InPhase(TweenPhase value)
    {
        phase = value;
        return this;
    }

    public Tween WithId(object id)
    {
        Id = id;
        return this;
    }

    public Tween OnStart(Action action)
    {
        started += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    public void Kill() => ended = true;

    /// <summary>Jumps to the end and reports completion.</summary>
    public void Complete()
    {
        if (!IsRunning)
            return;

        Show(Math.Max(loops, 1) - 1, 1);
        if (!IsRunning)
            return;

        ended = true;
        completed?.Invoke();
    }

    internal bool BelongsTo(object key) => target == key || Owner == key || key.Equals(Id);

    internal bool Changes(GameObject of, int channel) => channel != 0 && Channel == channel && target == of;

    internal bool IsWithin(GameObject root)
    {
        var ancestor = target;
        while (ancestor is not null && ancestor != root)
            ancestor = ancestor.Parent;
        return ancestor is not null;
    }

    internal void Step(TweenPhase now)
    {
        if (now != phase || IsPaused || !IsRunning)
            return;

        elapsed += inRealTime && phase != TweenPhase.Fixed ? Time.RealDelta : Time.Delta;
        if (elapsed < 0)
            return;

        if (seconds <= 0 || (loops > 0 && elapsed >= seconds * loops - 1e-4f))
            Complete();
        else
            Show((int)(elapsed / seconds), elapsed / seconds % 1);
    }

    void Show(int lap, float t)
    {
        if (apply is null)
        {
            apply = begin();
            started?.Invoke();
            if (!IsRunning)
                return;
        }

        if (loopType == LoopType.Yoyo && lap % 2 == 1)
            t = 1 - t;
        apply((curve?.Invoke(t) ?? ease.Apply(t)) + (loopType == LoopType.Incremental ? lap : 0));
    }
}
