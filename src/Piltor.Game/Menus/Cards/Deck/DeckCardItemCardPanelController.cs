/*
 * Shows a deck card and carries out its exchange with a collection card. ChangeDeckSender stores
 * NextModel and starts the trembling, which lasts until ViewMoode is true again. A tap meanwhile
 * asks the service to save the change and sends Chosen, whose state runs SwitchSprites; a tap at
 * another time opens the popup.
 */
using Piltor.Game.Menus.Cards.Collection;
using static Piltor.Engine.Machines.Steps;

namespace Piltor.Game.Menus.Cards.Deck;

/// <summary>A slot of the deck. It trembles while the player chooses the one that a new card is to take.</summary>
public sealed class DeckCardItemCardPanelController : CardTile
{
    const string Offered = "Offered";
    const string Chosen = "Chosen";
    const int NeededWhenUnknown = 10;

    /// <summary>The card of the collection that is to come into the deck.</summary>
    public CardModel? NextModel { get; private set; }

    public static GameObject Build()
    {
        var tile = new DeckCardItemCardPanelController();
        return tile.BuildTile(new StateMachine().FromAny(Chosen, "Swapping")
            .State("Resting", Call(() => tile.Face.GameObject.TurnTo(0, 0.1f))).On(Offered, "Trembling")
            .State("Trembling", Call(tile.Tremble), Until(() => CardPanelController.ViewMoode)).OnFinished("Resting")
            .State("Swapping", Call(tile.SwitchSprites), Call(tile.Flip)).OnFinished("Resting"));
    }

    public override void SetDetail(bool loadAsync)
    {
        ShowCard(owned: true, loadAsync);
        if (IsFull)
        {
            ShowFoot(FullUpgradeImage);
            return;
        }

        var bar = NeedsCopies ? CardProgress : CardUpgradeProgress;
        ShowFoot(bar.GameObject);
        bar.Show(Card.UpgradeCurrentProgress,
            Card.UpgradeMaxProgress == 0 ? NeededWhenUnknown : Card.UpgradeMaxProgress);
    }

    public void ChangeFullUpgradeActive(bool active) => FullUpgradeImage.IsActive = active;

    public override void OnClick()
    {
        // NextModel stays set after a swap, so ViewMoode is what tells the choice of a slot from
        // an ordinary tap.
        if (CardPanelController.ViewMoode || NextModel is null)
        {
            Message.Send(StaticValue.DeckCardPanelPopupMessage,
                new CardMessage { Card = Card, CardObjet = GameObject });
            return;
        }

        // The ids are read before Chosen is sent, because the swap exchanges them between the two
        // records.
        PlayerService.ChangeBattelDeck(Card.CardId, NextModel.CardId, answer =>
        {
            if (answer <= 0)
                Complaints.Show("تغییر دسته ذخیره نشد! اتصالت را نگاه کن.");
        });
        FsmTarget.Send(Chosen);
    }

    public void SwitchSprites()
    {
        if (NextModel is not { } other)
            return;

        // Change swaps the flags too, so they are first set the wrong way round, and the slot's
        // record ends as the deck card. If the slot holds 3 and 8 arrives, the slot's record then
        // has id 8 and the other has 3, which is why the vacated tile is found by the leaving id.
        var (arriving, leaving) = (other.CardId, Card.CardId);
        (Card.IsBattleCard, other.IsBattleCard) = (false, true);
        CardChange.Change(Card, other);
        SetDetail(false);

        var vacated = CardPanelController.objCards.First(entry => entry.Key.CardId == leaving)
            .Value.Require<CardTile>();
        vacated.SetDetail(false);
        vacated.Flip();
        Theme.Play("card_flip");

        CardPanelController.ViewMoode = true;
        // Sent after the exchange, since the panel recomputes the average from the swapped cards
        // on receiving it.
        Message.Send(StaticValue.ChangeDeckCardPanel, new DeckChangeMessage { OldId = arriving, NewId = leaving });
    }

    protected override void OnCreate() => this.Listen<CardMessage>(StaticValue.ChangeDeckSender, message =>
    {
        NextModel = message.Card;
        FsmTarget.Send(Offered);
    });

    void Tremble()
    {
        var lean = GameObject.SiblingIndex % 2 == 0 ? 2.5f : -2.5f;
        Face.GameObject.Turned(-lean).TurnTo(lean, 0.14f).Looped(-1, LoopType.Yoyo);
    }
}
