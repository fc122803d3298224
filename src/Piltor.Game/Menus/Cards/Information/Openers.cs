namespace Piltor.Game.Menus.Cards.Information;

/// <summary>Tells the machine on <see cref="PopUpInfoFsm"/> that a card's popup may open. It opens nothing.</summary>
public class OpenCardPopUp : StateAction
{
    /// <summary>The object whose machine hears the outcome; the action's own when none is given.</summary>
    public Variable<GameObject>? PopUpInfoFsm { get; init; }

    public string SuccessEventName { get; init; } = "Success";

    public string FailedEventName { get; init; } = "Failed";

    protected virtual bool TryOpen() => true;

    protected sealed override void OnEnter()
    {
        var outcome = TryOpen() ? SuccessEventName : FailedEventName;
        (PopUpInfoFsm?.Value ?? Owner).Machine()?.Send(outcome);
    }
}

/// <summary>Opens a card's information: the player's own copy, or the card at its first level.</summary>
public sealed class OpenCardInfoPopup : OpenCardPopUp
{
    public required Variable<CardName> cardName { get; init; }

    public Variable<bool> IsOwner { get; init; } = false;

    protected override bool TryOpen()
    {
        var (name, isOwner) = (cardName.Value, IsOwner.Value);
        var own = isOwner ? ValueUtility.Player.CardsFound.Find(card => card.CardName == name) : null;
        if ((isOwner && own is null)
            || CardInfoPopupContainer.InstanceOrNull is not { } container
            || ValueUtility.Instance.GetCard(name, own?.Level ?? 1, own) is not { } shown)
        {
            return false;
        }

        container.IsOwner = isOwner;
        container.Model = shown;
        return true;
    }
}
