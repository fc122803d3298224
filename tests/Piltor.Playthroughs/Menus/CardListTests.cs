/*
 * Checks the card list that is placed over the menu: it fills itself from a server request,
 * announces the picked card in a "Donat" message and closes, or stays empty and says so when the
 * request is lost.
 */
using Piltor.Game.Menus;
using Piltor.Game.Menus.Cards.Listing;

namespace Piltor.Playthroughs.Menus;

public sealed class CardListTests
{
    [Fact]
    public void TheListGrowsWithEachCard_AndPickingOneOffersItAndClosesTheList()
    {
        using var game = Playthrough.Start();
        List<int> offered = [];
        Message.AddListener<CardMessage>("Donat", message => offered.Add(message.Card.CardId));
        var (list, owned) = (Place(), game.Stored.Cards);
        game.Until(() => list.Cards.Count == owned.Count);
        game.Screenshot("card-list");

        // Two more cards are added to those already listed, and each takes 0.3 of the list's
        // height: ten cards would make the content 0.3 * 12 = 3.6 times as high as the list.
        list.SetDetaitle(list.Cards[..2]);
        var content = game.Find("CardList/Content");
        Assert.Equal(0.3f * (owned.Count + 2), content.Box.Size.Y / list.GameObject.Box.Size.Y, 0.01f);
        Assert.All(content.Children, item => Assert.NotNull(item.GetInChildren<Image>()!.Sprite));

        // The second row is used, so that a list which offers its first card whatever is pressed
        // would fail.
        game.TapAt(content.Children[1].Box.OnScreen.Centre);
        Assert.Equal([list.Cards[1].CardId], offered);
        Assert.False(game.Shows("CardList"));
    }

    [Fact]
    public void ALostRequestLeavesTheListEmpty_AndSaysSo()
    {
        using var game = Playthrough.Start();
        // The request goes out once the list is placed, so the loss has to be arranged first.
        game.Network.Drop("clanapi/Get");
        Place();
        game.Until(() => game.Reads("نشد!"));
        Assert.False(game.Shows("CardList/Card"));
    }

    static CardListShow Place() => Controller.Instantiate<CardListShow>(
        new Template(CardListShow.Build), new CardModel(), MainSceneContainer.Instance.Popups)!;
}
