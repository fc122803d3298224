namespace Piltor.Engine.Machines;

/// <summary>
/// Named states with actions, joined by events. Each time the machine is enabled it begins again in its first
/// state: in that frame, or as soon as it is sent an event, so the first state sees the variables that were set
/// right after activation. Variables keep their values throughout.
/// </summary>
/// <example><code>
/// new StateMachine("FSM")
///     .State("Closed").On("open", "Opening")
///     .State("Opening", Show(lid), Delay(1)).OnFinished("Closed");
/// </code></example>
public sealed partial class StateMachine(string name = "FSM") : Component
{
    const int MostStepsAtOnce = 1000;

    static readonly RunLocal<List<StateMachine>> running = new(() => []);

    readonly Queue<string> events = new();

    // Events that came before the first state; they wait until the machine has come to rest.
    readonly Queue<string> earlyEvents = new();
    Node? current;
    bool finishTaken;
    bool busy;
    bool targetsChecked;

    public string Name => name;

    /// <summary>The name of the present state; none before the machine has begun and while it is off.</summary>
    public string? Current => current?.Name;

    /// <summary>Sends an event to every running machine.</summary>
    public static void Broadcast(string eventName)
    {
        foreach (var machine in running.Value.ToArray())
            machine.Send(eventName);
    }

    /// <summary>
    /// Handles an event before returning or, when it comes from one of this machine's own actions, once all the
    /// state's actions have had their turn. It is dropped if the machine is off or the state has no use for it.
    /// </summary>
    public void Send(string? eventName)
    {
        // Not IsRunning: a neighbour that comes alive a moment before the machine may already talk to it.
        if (string.IsNullOrEmpty(eventName) || !Enabled || IsDestroyed || GameObject is not { IsActiveInScene: true })
            return;

        (current is null ? earlyEvents : events).Enqueue(eventName);
        Settle();
    }

    protected override void OnEnable() => running.Value.Add(this);

    protected override void OnFrame()
    {
        Settle();
        busy = true;
        foreach (var action in current?.Actions ?? [])
            action.Frame();
        busy = false;
        Settle();
    }

    // A machine that was switched on during the frame must begin before the frame is drawn.
    protected override void OnLateFrame() => Settle();

    protected override void OnDisable()
    {
        running.Value.Remove(this);
        var left = current;
        current = null;
        events.Clear();
        earlyEvents.Clear();
        left?.Exit();
    }

    /// <summary>Takes transitions until there is none left to take.</summary>
    internal void Settle()
    {
        if (busy)
            return;

        busy = true;
        for (var steps = 1; IsRunning && Step(); steps++)
        {
            if (steps < MostStepsAtOnce)
                continue;

            Complain($"loops without end through '{Current}'");
            events.Clear();
            finishTaken = true;
            break;
        }

        busy = false;
    }

    bool Step()
    {
        if (states.Count == 0)
            return false;

        if (current is null)
        {
            // Once is enough: a machine is begun again each time it is enabled, and pooled objects often are.
            if (!targetsChecked)
                CheckTargets();
            targetsChecked = true;
            Enter(states[0]);
        }
        else if (events.TryDequeue(out var eventName))
        {
            GoTo(current.Transitions.GetValueOrDefault(eventName) ?? globalTransitions.GetValueOrDefault(eventName));
        }
        else if (!finishTaken && Array.TrueForAll(current.Actions, static action => action.IsFinished))
        {
            finishTaken = true;
            GoTo(current.WhenFinished);
        }
        else if (earlyEvents.TryDequeue(out eventName))
        {
            events.Enqueue(eventName);
        }
        else
        {
            return false;
        }

        return true;
    }

    void GoTo(string? stateName)
    {
        if (Find(stateName) is not { } next)
            return;

        current?.Exit();
        if (current is not null)
            Enter(next);
    }

    void Enter(Node state)
    {
        (current, finishTaken) = (state, false);

        // An action may switch the machine off, which ends the state.
        for (var i = 0; i < state.Actions.Length && current is not null; i++)
            state.Actions[i].Enter(this);
    }

    void Complain(string fault) =>
        Log.Exception(new InvalidOperationException($"The machine '{Name}' of {GameObject.Path} {fault}."));
}
