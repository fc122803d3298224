namespace Piltor.Engine.Machines;

/// <summary>
/// Switches an object between looks. A state is a function that starts tweens; they, and those chained to
/// them, are stopped when the state is left or the animator is disabled. What is asked of an animator that
/// is not running is played when it next runs.
/// </summary>
/// <example><c>new Animator().On("Show", panel => panel.FadeTo(1, 0.2f))</c></example>
public sealed class Animator : Component
{
    readonly Dictionary<(string Name, int? Value), Action<GameObject>> states = [];
    readonly Dictionary<string, int> integers = [];
    Action<GameObject>? initial;
    (string Name, int? Value)? pending;

    /// <summary>The trigger or integer that chose the present state; none in the default state.</summary>
    public string? Current { get; private set; }

    /// <summary>The state that is played whenever the animator starts to run.</summary>
    public Animator ByDefault(Action<GameObject> play)
    {
        initial = play;
        return this;
    }

    public Animator On(string trigger, Action<GameObject> play)
    {
        states[(trigger, null)] = play;
        return this;
    }

    /// <summary>The state that is played when an integer takes a value.</summary>
    public Animator On(string integer, int value, Action<GameObject> play)
    {
        states[(integer, value)] = play;
        return this;
    }

    /// <summary>Plays a state from its start. A trigger that has no state is ignored.</summary>
    public void SetTrigger(string trigger) => Choose((trigger, null));

    public int GetInteger(string name) => integers.GetValueOrDefault(name);

    public void SetInteger(string name, int value)
    {
        if (integers.TryGetValue(name, out var former) && former == value)
            return;

        integers[name] = value;
        Choose((name, value));
    }

    protected override void OnEnable()
    {
        var wanted = pending;
        pending = null;
        if (initial is not null)
        {
            // An integer keeps its value while the animator is off, so its state must come back too.
            if (Current is not null && integers.TryGetValue(Current, out var value))
                wanted ??= (Current, value);
            Play(null, initial);
        }

        if (wanted is { } state)
            Choose(state);
    }

    protected override void OnDisable()
    {
        // On an object that is only hidden the motion plays out, so it is never shown again half-way.
        if (!Enabled || IsDestroyed)
            Tween.KillAll(this);
    }

    void Choose((string Name, int? Value) state)
    {
        if (!states.TryGetValue(state, out var play))
            return;

        if (IsRunning)
            Play(state.Name, play);
        else
            pending = state;
    }

    void Play(string? name, Action<GameObject> play)
    {
        Tween.KillAll(this);
        Current = name;

        var tweens = Run.Current.Tweens;
        var outer = tweens.Owner;
        tweens.Owner = this;
        Log.Guard(() => play(GameObject));
        tweens.Owner = outer;
    }
}
