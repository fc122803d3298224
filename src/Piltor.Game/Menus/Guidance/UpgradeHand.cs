using Piltor.Game.Menus.Cards;
using Piltor.Game.Menus.Cards.Collection;
using Piltor.Game.Menus.Cards.Upgrade;
using Piltor.Game.Menus.Frame;
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Guidance;

/// <summary>
/// Points the way to the first upgrade on the cards page: the card, then its button. It shows on no other page, only
/// ever points, takes no click and never turns the page, so the player is free to ignore it.
/// </summary>
public sealed class UpgradeHand : Component
{
    const float Reach = 14;

    readonly StateMachine machine = new();
    GameObject pointer = null!, finger = null!;
    TilePopup[] tilePopups = [];
    GameObject? target, pointedAt;
    CardModel? card;
    bool onCardsPage;

    public static GameObject Build()
    {
        var hand = new UpgradeHand();
        return Layer("Guidance",
                Group("Hand", Picture("Sprites/Hand", 72, 90).Pinned(Anchor.Bottom).As(out hand.finger))
                    .Sized(0, 0).Pinned(Anchor.TopLeft).Hidden().As(out hand.pointer))
            .With(hand, hand.Diagram());
    }

    protected override void OnCreate() => this.Listen<ClickMessage>(message =>
    {
        // The search announces the cards page itself, which must not start it over.
        onCardsPage = message.ButtonClickedName == ButtonName.Card;
        if (!onCardsPage || machine.Current != "Searching")
            machine.Send("PageChanged");
    });

    protected override void OnStart()
    {
        tilePopups = [.. GameObject.Parent!.GetAllInChildren<TilePopup>()];
        finger.ShiftTo(0, -18, 0.45f).Eased(Ease.InOutSine).Looped(-1, LoopType.Yoyo);
    }

    protected override void OnLateFrame()
    {
        var next = Aim();
        pointer.IsActive = next is not null;
        if (next is not null)
        {
            var area = next.Box.OnScreen;
            pointer.At(area.Centre.X, area.Max.Y - Reach).Turned(180);
            if (next != pointedAt)
                pointer.Scaled(0).ScaleTo(1, 0.35f).Eased(Ease.OutBack);
        }

        pointedAt = next;
    }

    // The search deals the cards anew, so it runs only as their page opens, never under the player's fingers.
    StateMachine Diagram() => machine
        .Variable<GameObject>("CardObject", out var tile).FromAny("PageChanged", "Checking")
        .State("Checking", new CheckUpgrade()).On("Success", "Resting").On("Failed", "Choosing")
        .State("Choosing", If(() => onCardsPage, "Here", "Away")).On("Here", "Looking").On("Away", "Resting")
        .State("Looking", If(CanUpgrade, "Ready", "NotYet")).On("Ready", "Searching").On("NotYet", "Resting")
        .State("Searching", Call(() => target = null), new FirstCardUpgrade { CardObject = tile })
            .On("Yes", "AtCard").On("No", "Resting").On("Failed", "Resting")
        .State("AtCard", Call(() => PointAt(tile.Value!)), Until(() => !FirstCardUpgrade.IsReady(card!)))
            .OnFinished("Resting")
        .State("Resting", Call(() => target = null));

    static bool CanUpgrade() => ValueUtility.Player.CardsFound.Find(FirstCardUpgrade.IsReady) is { } ready
        && ValueUtility.Instance.NextUpgrade(ready)?.Gold <= ValueUtility.Player.Coins;

    void PointAt(GameObject tile) =>
        (target, card) = (tile, CardPanelController.objCards.First(entry => entry.Value == tile).Key);

    /// <summary>
    /// What to point at now; nothing while the card is out of view, or one that is not ready is picked.
    /// </summary>
    GameObject? Aim()
    {
        if (target is null)
            return null;

        foreach (var popup in tilePopups)
        {
            if (popup.Face.GameObject.IsActiveInScene)
                return popup.UpgradeButton.IsRunning ? popup.UpgradeButton.GameObject : null;
        }

        return target.IsActiveInScene && target.Box.OnScreen.Centre.Y > Header.Height ? target : null;
    }
}
