/*
 * Holds small steps for the shop's state machines, along with three types that have no members.
 * GetShopData and BeginMarketPurchase do their work on entry and touch only their own machine, a
 * label and the log. OpenGemPopUp reports a failure to a machine on another object, and
 * OpenGoldPopUp changes only the name of that machine and whether the failure is logged.
 */
namespace Piltor.Game.Commerce.Shop;

/// <summary>Tells its machine that the shop's figures are ready; it reads none of them.</summary>
public sealed class GetShopData : StateAction
{
    public Variable<CardName>? CardId { get; init; }
    public Variable<int>? StepOneCount { get; init; }
    public Variable<int>? StepOnePrice { get; init; }
    public Variable<int>? StepTwoPrice { get; init; }
    public Variable<int>? StepTowCount { get; init; }
    public Variable<int>? UnitPrice { get; init; }
    public string? Success { get; init; } = "Success";
    public string? Failed { get; init; } = "Failed";

    protected override void OnEnter()
    {
        try
        {
            Finish(Success);
        }
        catch (Exception)
        {
            // Reached only when Finish(Success) throws, as the try holds nothing else.
            Finish(Failed);
        }
    }
}

/// <summary>Writes down which item a machine would buy, and buys nothing: the shop's tiles buy.</summary>
public sealed class BeginMarketPurchase : StateAction
{
    public Variable<string>? itemStoreId { get; init; }
    public string? purchaseCompleteEvent { get; init; }
    public string? purchaseFailEvent { get; init; }
    public Label? errorText { get; init; }
    public Variable<int>? PackageId { get; init; }
    public Variable<int>? ProductType { get; init; }
    public Variable<bool>? showBusyIndicator { get; init; }

    protected override void OnEnter()
    {
        try
        {
            var line = $"item store id: {itemStoreId?.Value}";
            // The label is optional and is added to, not replaced; the log gets the line either
            // way.
            errorText?.Text += line;
            Log.Error(line);
        }
        catch (Exception error)
        {
            var line = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}\t{1}", error.Message,
                error.StackTrace);
            errorText?.Text += line;
            Log.Error(line);
            // The one place where this action finishes itself: an entry that does not throw sends
            // no event.
            Finish(purchaseFailEvent);
        }
    }

    protected override void OnExit() => errorText?.Text += "onExit :|||";
}

/// <summary>Opens nothing. Only a failure to enter tells the machine on <see cref="PopUpInfoFsm"/>.</summary>
public class OpenGemPopUp : StateAction
{
    public string FsmName { get; init; } = "FSM 2";
    public Variable<int>? Id { get; init; }
    public Variable<GameObject>? PopUpInfoFsm { get; init; }
    public string SuccessEventName { get; init; } = "Success";
    public string FailedEventName { get; init; } = "Failed";

    protected virtual bool LogsFailure => false;

    /// <summary>
    /// Sealed, so that a subclass varies Open and LogsFailure but cannot bypass the catch that
    /// reports the failure.
    /// </summary>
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
            PopUpInfoFsm?.Value?.Machine(FsmName)?.Send(FailedEventName);
        }
    }

    protected virtual void Open()
    {
    }
}

public sealed class OpenGoldPopUp : OpenGemPopUp
{
    /// <summary>
    /// Runs before an object initializer, so a machine that sets FsmName itself still overrides
    /// this name.
    /// </summary>
    public OpenGoldPopUp() => FsmName = "FSMbutton";

    protected override bool LogsFailure => true;
}

public sealed class SamanKishBuyAction;

public sealed class EmptyPackageController : Component;

public sealed class OffPriceChecker : Component;
