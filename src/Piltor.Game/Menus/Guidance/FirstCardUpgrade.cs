/*
 * A machine step that leads a player with no card above level 1 to a deck card that can be
 * upgraded. On entry it announces the cards page and waits; then FindTile searches the tiles in
 * CardPanelController.objCards and finishes the step.
 */
using Piltor.Game.Menus.Cards.Collection;

namespace Piltor.Game.Menus.Guidance;

/// <summary>For a player who has never upgraded, opens the cards page and finds a deck card that is ready.</summary>
public sealed class FirstCardUpgrade : StateAction
{
    const float DealSeconds = 0.5f;

    Routine? waiting;

    public string? Yes { get; init; } = "Yes";
    public string? No { get; init; } = "No";
    public string? Failed { get; init; } = "Failed";

    public Variable<string> Exception { get; init; } = new();

    /// <summary>Where <see cref="CardObject"/> is.</summary>
    public Variable<Vector3> Postion { get; init; } = new();

    /// <summary>The tile that was found.</summary>
    public Variable<GameObject> CardObject { get; init; } = new();

    /// <summary>
    /// Progress equal to the maximum is enough. The price is not looked at here; UpgradeHand
    /// compares it with the player's coins.
    /// </summary>
    public static bool IsReady(CardModel card) =>
        card is { IsOwner: true, IsBattleCard: true } && card.UpgradeCurrentProgress >= card.UpgradeMaxProgress;

    protected override void OnEnter()
    {
        // A missing player ends in No as well; Failed is kept for an exception during the search.
        if (ValueUtility.InstanceOrNull?.GetPlayer is not { } player || player.CardsFound.Any(card => card.Level > 1))
        {
            Finish(No);
            return;
        }

        Message.Send(new ClickMessage { ButtonClickedName = ButtonName.Card });
        waiting = Machine.After(DealSeconds, FindTile);
    }

    /// <summary>
    /// Stops the wait, so that a search whose state was left early cannot finish a later one.
    /// </summary>
    protected override void OnExit() => waiting?.Stop();

    void FindTile()
    {
        try
        {
            // Without a match the default entry has a null Value, which ends in No and leaves the
            // output variables as they were.
            var tile = CardPanelController.objCards.FirstOrDefault(entry => IsReady(entry.Key)).Value;
            if (tile is not null)
                (Postion.Value, CardObject.Value) = (tile.Position, tile);
            Finish(tile is null ? No : Yes);
        }
        catch (Exception error)
        {
            Exception.Value = error.Message;
            Finish(Failed);
        }
    }
}
