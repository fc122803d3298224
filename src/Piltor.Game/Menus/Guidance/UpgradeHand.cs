using Piltor.Game.Menus.Cards;
using Piltor.Game.Menus.Cards.Collection;
using Piltor.Game.Menus.Cards.Upgrade;
using Piltor.Game.Menus.Frame;
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Guidance;

/// <summary>
/// Points the way to the first upgrade: the cards tab, the card, its button. It only ever points: it takes no click
/// and never turns the page, so the player is free to ignore it.
/// </summary>
public sealed class UpgradeHand : Component
{
    const float LookSeconds = 0.5f;
    const float Reach = 14;

    readonly StateMachine machine = new();
    GameObject pointer = null!, finger = null!, tab = null!;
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
        var canvas = GameObject.Parent!;
        tab = canvas.Find("Tabs/Cards")!;
        tilePopups = [.. canvas.GetAllInChildren<TilePopup>()];
        finger.ShiftTo(0, -18, 0.45f).Eased(Ease.InOutSine).Looped(-1, LoopType.Yoyo);
    }

    protected override void OnLateFrame()
    {
        var next = Aim();
        pointer.IsActive = next is not null;
        if (next is not null)
        {
            // From above at the bottom bar, and from below at everything else.
            var (area, fromAbove) = (next.Box.OnScreen, next == tab);
            pointer.At(area.Centre.X, fromAbove ? area.Min.Y + Reach : area.Max.Y - Reach).Turned(fromAbove ? 0 : 180);
            if (next != pointedAt)
                pointer.Scaled(0).ScaleTo(1, 0.35f).Eased(Ease.OutBack);
        }

        pointedAt = next;
    }

    // The search deals the cards anew, so it runs only as their page opens, never under the player's fingers.
    StateMachine Diagram() => machine
        .Variable<GameObject>("CardObject", out var tile).FromAny("PageChanged", "Checking")
        .State("Checking", new CheckUpgrade()).On("Success", "Resting").On("Failed", "Choosing")
        .State("Choosing", If(() => onCardsPage, "Here", "Away")).On("Here", "Looking").On("Away", "AtTab")
        .State("AtTab", Call(() => target = CanUpgrade() ? tab : null), Delay(LookSeconds)).OnFinished("Checking")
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
        if (target is null || target == tab)
            return target;

        foreach (var popup in tilePopups)
        {
            if (popup.Face.GameObject.IsActiveInScene)
                return popup.UpgradeButton.IsRunning ? popup.UpgradeButton.GameObject : null;
        }

        return target.IsActiveInScene && target.Box.OnScreen.Centre.Y > Header.Height ? target : null;
    }
}
