/*
 * Runs the overridable Open step on entry and turns an exception from it into FailedEventName,
 * sent to the machine called FsmName on another object, not to its own.
 */
namespace Piltor.Game.Commerce.Shop;

/// <summary>Opens nothing. Only a failure to enter tells the machine on <see cref="PopUpInfoFsm"/>.</summary>
public class OpenGemPopUp : StateAction
{
    public string FsmName { get; init; } = "FSM 2";
    public Variable<int>? Id { get; init; }
    public Variable<GameObject>? PopUpInfoFsm { get; init; }
    public string SuccessEventName { get; init; } = "Success";
    public string FailedEventName { get; init; } = "Failed";

    protected virtual bool LogsFailure => false;

    protected sealed override void OnEnter()
    {
        try
        {
            Open();
        }
        catch (Exception error)
        {
            if (LogsFailure)
                Log.Error($"Error Message Is : {error.Message} In {Owner.Name} Stack Is : {error.StackTrace}");
            // A missing variable, object or machine drops the event quietly instead of throwing
            // from the handler.
            PopUpInfoFsm?.Value?.Machine(FsmName)?.Send(FailedEventName);
        }
    }

    protected virtual void Open()
    {
    }
}
