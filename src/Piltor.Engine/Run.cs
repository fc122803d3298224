namespace Piltor.Engine;

/// <summary>
/// One run of a game, from launch to exit. Everything with a static face (scenes, time, the log, single
/// instances) is stored here, so a new run is a clean slate and two can take turns on one thread.
/// </summary>
public sealed class Run : IDisposable
{
    [ThreadStatic]
    static Run? current;

    readonly Dictionary<Type, object> services = [];
    object?[] locals = new object?[64];

    public Run(RunOptions options)
    {
        Options = options;
        Inbox = new Inbox(options.IsSimulated);
        MakeCurrent();
    }

    public static Run Current => current ?? throw new InvalidOperationException("No run is current on this thread.");

    public RunOptions Options { get; }

    /// <summary>Where the results of other threads wait for the start of the next frame.</summary>
    public Inbox Inbox { get; }

    public Input Input { get; } = new();

    public bool QuitRequested { get; internal set; }

    internal Clock Clock { get; } = new();

    internal Stage Stage { get; } = new();

    internal Callbacks Callbacks { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal SoundRunner Sounds { get; } = new();

    /// <summary>Points the static faces of the calling thread at this run.</summary>
    public Run MakeCurrent() => current = this;

    /// <summary>Hands the game something that only its host can supply. It is disposed with the run.</summary>
    public Run Provide<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return this;
    }

    public static T Service<T>() where T : class =>
        Current.services.GetValueOrDefault(typeof(T)) as T
        ?? throw new InvalidOperationException($"Nothing has provided this run with a {typeof(T).Name}.");

    /// <summary>Plays one frame that lasted <paramref name="seconds"/> of real time.</summary>
    public void Tick(float seconds)
    {
        MakeCurrent();
        Clock.BeginFrame(seconds);
        Inbox.Drain();
        Input.Dispatch();

        while (Clock.BeginFixedStep())
        {
            Callbacks.Call(Callback.FixedStep);
            Tweens.Step(TweenPhase.Fixed);
        }

        Callbacks.Call(Callback.Frame);
        Routines.Resume(endOfFrame: false);
        Tweens.Step(TweenPhase.Normal);
        Callbacks.Call(Callback.LateFrame);
        Tweens.Step(TweenPhase.Late);
        Routines.Resume(endOfFrame: true);
        Stage.EndFrame();
        Sounds.Step(seconds);
    }

    /// <summary>Tells the game that it left the foreground, or came back.</summary>
    public void SetPaused(bool paused)
    {
        MakeCurrent();
        Callbacks.Call(paused ? Callback.AppPaused : Callback.AppResumed);
    }

    public void Dispose()
    {
        MakeCurrent();
        Stage.DestroyEverything();
        Sounds.Mixer.Dispose();
        foreach (var owned in locals.Concat(services.Values).OfType<IDisposable>().Distinct().ToList())
            owned.Dispose();
        locals = [];
        services.Clear();
    }

    internal ref object? Local(int slot)
    {
        if (slot >= locals.Length)
            Array.Resize(ref locals, slot * 2 + 1);
        return ref locals[slot];
    }
}
