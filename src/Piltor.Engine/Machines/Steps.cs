namespace Piltor.Engine.Machines;

/// <summary>The everyday actions, for <c>using static Piltor.Engine.Machines.Steps;</c>.</summary>
public static class Steps
{
    public static StateAction Call(Action action) => new Calling(_ => action());

    public static StateAction Send(string eventName) => new Calling(machine => machine.Send(eventName));

    /// <summary>Sends one of two events, by a condition that is read when the state is entered.</summary>
    public static StateAction If(Func<bool> condition, string? then, string? otherwise = null) =>
        new Calling(machine => machine.Send(condition() ? then : otherwise));

    public static StateAction Show(params GameObject[] targets) =>
        Call(() => Array.ForEach(targets, target => target.IsActive = true));

    public static StateAction Hide(params GameObject[] targets) =>
        Call(() => Array.ForEach(targets, target => target.IsActive = false));

    /// <summary>Switches off the object that carries the machine, and so the machine.</summary>
    public static StateAction HideOwner() => new Calling(machine => machine.GameObject.IsActive = false);

    public static StateAction Trigger(Animator animator, string trigger) => Call(() => animator.SetTrigger(trigger));

    public static StateAction Delay(float seconds) => new Waiting(() => Wait.Seconds(seconds));

    public static StateAction RealDelay(float seconds) => new Waiting(() => Wait.RealSeconds(seconds));

    public static StateAction Until(Func<bool> condition) => new Waiting(() => Wait.Until(condition));

    /// <summary>Starts a tween and finishes with it. Leaving the state stops it.</summary>
    public static StateAction Play(Func<Tween> start) => new Playing(start);

    /// <summary>Starts a routine and finishes with it. Leaving the state stops it.</summary>
    public static StateAction Perform(Func<IEnumerable<Wait>> routine) => new Performing(routine);

    /// <summary>Starts each action when the one before it has finished.</summary>
    public static StateAction Sequence(params StateAction[] actions) => new InTurn(actions);

    sealed class Calling(Action<StateMachine> action) : StateAction
    {
        protected override void OnEnter()
        {
            action(Machine);
            Finish();
        }
    }

    /// <summary>Work that takes time, and is asked every frame whether it is over.</summary>
    abstract class Lasting : StateAction
    {
        protected abstract bool IsOver { get; }

        protected abstract void Begin();

        protected sealed override void OnEnter()
        {
            Begin();

            // The work itself may have switched the machine off, before there was anything to stop.
            if (IsRunning)
                OnFrame();
            else
                OnExit();
        }

        protected sealed override void OnFrame()
        {
            if (IsOver)
                Finish();
        }
    }

    sealed class Waiting(Func<Wait> start) : Lasting
    {
        Wait wait;

        protected override bool IsOver => wait.IsOver;

        protected override void Begin() => wait = start();
    }

    sealed class Playing(Func<Tween> start) : Lasting
    {
        Tween? tween;

        protected override bool IsOver => tween is not { IsRunning: true };

        protected override void Begin() => tween = start();

        protected override void OnExit() => tween?.Kill();
    }

    sealed class Performing(Func<IEnumerable<Wait>> steps) : Lasting
    {
        Routine? routine;

        protected override bool IsOver => routine is not { IsRunning: true };

        protected override void Begin() => routine = Machine.StartRoutine(steps());

        protected override void OnExit() => routine?.Stop();
    }

    sealed class InTurn(StateAction[] actions) : StateAction
    {
        int entered;

        protected override void OnEnter()
        {
            entered = 0;
            Advance();
        }

        protected override void OnFrame()
        {
            actions[entered - 1].Frame();
            Advance();
        }

        protected override void OnExit() => Array.ForEach(actions, static action => action.Exit());

        void Advance()
        {
            while (IsRunning && !IsFinished && (entered == 0 || actions[entered - 1].IsFinished))
            {
                if (entered == actions.Length)
                    Finish();
                else
                    actions[entered++].Enter(Machine);
            }
        }
    }
}
