namespace Piltor.Engine.Machines;

/// <summary>
/// Something a state does. It is entered with its state, gets frames until it calls <see cref="Finish"/>, and
/// exits when the state is left. One whose callback throws is logged and counts as finished.
/// </summary>
public abstract class StateAction
{
    enum Hook { Enter, Frame, Exit }

    public StateMachine Machine { get; private set; } = null!;

    /// <summary>The object that carries the machine.</summary>
    public GameObject Owner => Machine.GameObject;

    /// <summary>Entered and not yet left. Work that ends later can ask whether it is still wanted.</summary>
    public bool IsRunning { get; private set; }

    public bool IsFinished { get; private set; }

    protected virtual void OnEnter() { }

    protected virtual void OnFrame() { }

    protected virtual void OnExit() { }

    /// <summary>
    /// Says that this action is done, which means nothing once the state has been left. An event given here is
    /// handled before the state's finished transition.
    /// </summary>
    protected void Finish(string? eventName = null)
    {
        IsFinished |= IsRunning;
        Send(eventName);
        Machine.Settle();
    }

    /// <summary>Sends an event to this action's machine; none sends nothing.</summary>
    protected void Send(string? eventName) => Machine.Send(eventName);

    internal void Enter(StateMachine machine)
    {
        (Machine, IsRunning, IsFinished) = (machine, true, false);
        Call(Hook.Enter);
    }

    internal void Frame()
    {
        if (IsRunning && !IsFinished)
            Call(Hook.Frame);
    }

    internal void Exit()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        Call(Hook.Exit);
    }

    void Call(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Enter: OnEnter(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.Exit: OnExit(); break;
            }
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Finish();
        }
    }
}
