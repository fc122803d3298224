/*
 * Asks PlayerService for the player's cards on initialization and adds an item to a scrolling
 * column for each card in the answer. Build defines the pictures under the cards' bare names
 * first, because SetCard on each item loads them by that name.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Cards.Listing;

/// <summary>The player's cards as the backend has them, in a column that grows with each.</summary>
public sealed class CardListShow : Controller<CardModel>
{
    /// <summary>An item's share of the list's height.</summary>
    const float ItemShare = 0.3f;

    readonly Template CardElement = new(CardShow.Build);
    GameObject Content = null!;
    int i;

    /// <summary>The list that was received last.</summary>
    public List<CardModel> Cards { get; private set; } = [];

    public static GameObject Build()
    {
        CardShow.DefinePictures();
        var list = new CardListShow();
        return Scroll(Column().Named("Content").Padded(0, Theme.Gap).As(out list.Content))
            .Named("CardList").Sized(240, 560).With(new Image(Resource.Load<Sprite>(Theme.Well)), list);
    }

    public void SetDetaitle(List<CardModel>? listCard)
    {
        // The answer can arrive after the list is gone, as picking an item destroys it.
        if (IsDestroyed)
            return;
        if (listCard is null)
        {
            Complaints.RequestFailed();
            return;
        }

        Cards = listCard;
        foreach (var card in listCard)
        {
            var item =
                Controller.Instantiate<CardShow>(CardElement, new CardShowModel { CardElement = card }, Content)!;
            // Each item raises the top anchor by 0.3: three reach 0.9 of the height, and five
            // reach 1.5, which has to be scrolled.
            Content.Box.AnchorMax = Content.Box.AnchorMax with { Y = ItemShare * ++i };
            item.Card = card;
            item.SetCard();
        }
    }

    protected override void OnInitialize() => PlayerService.GetCards(ValueUtility.Player.PlayerId, SetDetaitle);
}
