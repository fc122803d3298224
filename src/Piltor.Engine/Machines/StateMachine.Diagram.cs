namespace Piltor.Engine.Machines;

public sealed partial class StateMachine
{
    readonly List<Node> states = [];
    readonly Dictionary<string, string> globalTransitions = [];

    /// <summary>Adds a state, whose actions start in this order and then run side by side.</summary>
    public StateMachine State(string stateName, params StateAction[] actions)
    {
        if (Find(stateName) is not null)
            throw new ArgumentException($"The machine '{Name}' already has a state '{stateName}'.");

        states.Add(new(stateName, actions));
        return this;
    }

    /// <summary>Leads from the state just added to <paramref name="target"/> on an event.</summary>
    public StateMachine On(string eventName, string target)
    {
        states[^1].Transitions.Add(eventName, target);
        return this;
    }

    /// <summary>Leads from the state just added to <paramref name="target"/> once all its actions finish.</summary>
    public StateMachine OnFinished(string target)
    {
        states[^1].WhenFinished = target;
        return this;
    }

    /// <summary>Leads to <paramref name="target"/> from every state that has no use of its own for the event.</summary>
    public StateMachine FromAny(string eventName, string target)
    {
        globalTransitions.Add(eventName, target);
        return this;
    }

    Node? Find(string? stateName)
    {
        foreach (var state in states)
        {
            if (state.Name == stateName)
                return state;
        }

        return null;
    }

    void CheckTargets()
    {
        var targets = states.SelectMany(state => state.Transitions.Values.Append(state.WhenFinished));
        foreach (var target in targets.Union(globalTransitions.Values))
        {
            if (target is not null && Find(target) is null)
                Complain($"has no state '{target}'");
        }
    }

    sealed record Node(string Name, StateAction[] Actions)
    {
        public Dictionary<string, string> Transitions { get; } = [];

        public string? WhenFinished { get; set; }

        public void Exit() => Array.ForEach(Actions, static action => action.Exit());
    }
}
