using System.Diagnostics.CodeAnalysis;

namespace Piltor.Engine.Scenes;

/// <summary>
/// A behaviour on a scene object. It is inert until its object is first active in a scene; then come
/// <see cref="OnCreate"/>, <see cref="OnEnable"/>, <see cref="OnStart"/> and, every frame, the fixed steps,
/// <see cref="OnFrame"/> and <see cref="OnLateFrame"/>. A callback that throws is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    bool created;

    /// <summary>Raised after <see cref="OnDestroy"/>, and also for a component that was never created.</summary>
    public event Action? Destroyed;

    public GameObject GameObject { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (GameObject is not null)
                Sync();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool IsStarted { get; set; }

    internal bool IsListed { get; set; }

    /// <summary>Routines remember this when they start, and end when it moves on.</summary>
    internal int RoutineEpoch { get; private set; }

    public static bool Exists([NotNullWhen(true)] Component? component) => component is { IsDestroyed: false };

    /// <summary>Runs <paramref name="steps"/> up to its first wait. It ends when this object goes inactive.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Run.Current.Routines.Start(this, steps);

    /// <summary>Calls <paramref name="action"/> after some game time, unless this object goes inactive first.</summary>
    public Routine After(float seconds, Action action)
    {
        return StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Takes this component off its object, at once.</summary>
    public void Remove()
    {
        Destroy();
        GameObject.Forget(this);
    }

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first frame or fixed step, when the whole scene has been created.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only a component that was created is told of its destruction.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnChildrenChanged() { }

    internal void Sync()
    {
        if (!GameObject.IsActiveInScene)
        {
            StopRoutines();
        }
        else if (!created && !IsDestroyed)
        {
            created = true;
            Call(Callback.Create);
        }

        var shouldRun = created && Enabled && !IsDestroyed && GameObject.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
            Run.Current.Callbacks.Add(this);
        Call(shouldRun ? Callback.Enable : Callback.Disable);
    }

    internal void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        StopRoutines();
        Sync();
        if (created)
            Call(Callback.Destroy);
        Log.Guard(Destroyed);
    }

    internal void Call(Callback callback)
    {
        try
        {
            switch (callback)
            {
                case Callback.Create: OnCreate(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: OnStart(); break;
                case Callback.FixedStep: OnFixedStep(); break;
                case Callback.Frame: OnFrame(); break;
                case Callback.LateFrame: OnLateFrame(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.AppPaused: OnAppPause(true); break;
                case Callback.AppResumed: OnAppPause(false); break;
                case Callback.ChildrenChanged: OnChildrenChanged(); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }
}
