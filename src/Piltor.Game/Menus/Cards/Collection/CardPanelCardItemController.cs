/*
 * Builds a collection tile and keeps it in step with its card. Two mechanisms divide the work: a
 * state machine shows or hides the not-found label by ownership, and the animator's triggers pick
 * which bar lies under the face. SetDetail drives both when the card changes, and an AnimReload
 * message refreshes the bar alone.
 */
using Piltor.Game.Menus.Cards.Information;
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Cards.Collection;

/// <summary>A tile of the collection: a card outside the deck, greyed when the player has yet to find it.</summary>
public sealed class CardPanelCardItemController : CardTile
{
    public const string IsOwnerName = "is_owner";
    public const string InArenaName = "in_arena";

    const string Bound = "Bound";

    Animator animator = null!;

    public bool IsOwner { get; set; }

    public static GameObject Build()
    {
        var tile = new CardPanelCardItemController();
        // The label takes its own click, marking the card as not owned before handing it to the
        // information popup.
        var missing = Row(Icon("lock", 24), Heading("پیدا نشده", 17, Theme.Plaster)).Spaced(4)
            .Sized(height: 28).Pinned(Anchor.Bottom).Clickable("Missing", () =>
            {
                CardInfoPopupContainer.Instace.IsOwner = false;
                tile.Infoclick();
            });
        // Bound is accepted from any state, so a tile given another card looks at ownership
        // afresh.
        var machine = new StateMachine().Variable<bool>(IsOwnerName, out var owned).FromAny(Bound, "Looking")
            .State("Looking", If(() => owned.Value, "Yes", "No")).On("Yes", "Owned").On("No", "Missing")
            .State("Owned", Hide(missing))
            .State("Missing", Show(missing));
        tile.animator = new Animator()
            .On("Normal", _ => tile.ShowFoot(tile.CardProgress.GameObject))
            .On("Upgrade", _ => tile.ShowFoot(tile.CardUpgradeProgress.GameObject))
            .On("Full", _ => tile.ShowFoot(tile.FullUpgradeImage))
            .On("Disabled", _ => tile.ShowFoot(null));
        return tile.BuildTile(machine).Holding(missing).With(tile.animator);
    }

    public override void SetDetail(bool loadAsync)
    {
        ShowCard(Card.IsOwner, loadAsync);
        // The ownership is set before Bound is sent, since Looking branches on it.
        FsmTarget.Set(IsOwnerName, Card.IsOwner).Set(InArenaName, true).Send(Bound);
        if (Card.IsOwner)
        {
            // A full card has 0 of 0 copies; it is passed on as 0 of 1, which keeps the total
            // above zero.
            var needed = Math.Max(1, Card.UpgradeMaxProgress);
            CardProgress.Show(Card.UpgradeCurrentProgress, needed);
            CardUpgradeProgress.Show(Card.UpgradeCurrentProgress, needed);
        }

        AnimReload();
    }

    /// <summary>
    /// With 3 of 10 copies the trigger is Normal, with 10 of 10 it is Upgrade, and with 0 of 0 it
    /// is Full.
    /// </summary>
    public void SetAnimation()
    {
        if (IsFull)
            CardProgress.Caption.Text = CardUpgradeProgress.Caption.Text = "";
        animator.SetTrigger(NeedsCopies ? "Normal" : IsFull ? "Full" : "Upgrade");
    }

    /// <summary>
    /// The message can arrive before the tile has been dealt a card, hence the null check; nothing
    /// changes then.
    /// </summary>
    public void AnimReload()
    {
        if (Card is { IsOwner: true })
            SetAnimation();
        else if (Card is not null)
            animator.SetTrigger("Disabled");
    }

    public override void OnClick()
    {
        CardPanelController.ViewMoode = true;
        Message.Send(StaticValue.CardPanelPopupMessage,
            new CardMessage { Card = Card, IsOwner = Card.IsOwner, CardObjet = GameObject });
    }

    public void Infoclick() => CardInfoPopupContainer.Instace.Model = Card;

    protected override void OnCreate() => this.Listen(StaticValue.AnimReload, AnimReload);

    protected override void OnModelChanged() => SetDetail(true);
}
