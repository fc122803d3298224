/*
 * Drives the card request screen, from the list of cards to the request message sent for the
 * picked one. Open puts the screen on a canvas of its own, and the tests then read the list
 * controller, its state machine's values and the visible texts. Expected values are worked out
 * from the player's cards and the config. Anything that touches game objects goes through
 * game.Ask, which hands back the result.
 */
using Piltor.Game.Menus.Cards.Requests;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Playthroughs.Social;

/// <summary>
/// Picking one of the player's common or rare cards to request. No one receives a request yet, so no page offers the
/// screen: these tests put it over the menu themselves.
/// </summary>
public sealed class CardRequestTests
{
    /// <summary>
    /// Looked up anew at each use. Single throws when there is no list or more than one, so Open
    /// has to come first.
    /// </summary>
    static CardRequestListController List => Scene.FindComponents<CardRequestListController>().Single();

    [Fact]
    public void The_social_page_offers_no_card_requests()
    {
        using var game = Playthrough.Start(Players.Veteran);
        game.Tap("Tabs/Social");
        game.Until(() => game.Shows("Social/ChatTab"));
        Assert.True(game.Shows("Social/InvitationsTab"));
        Assert.False(game.Shows("Social/RequestsTab"));
        Assert.Empty(game.Ask(() => Scene.FindComponents<CardRequestListController>()));
    }

    [Fact]
    public void Only_common_and_rare_cards_are_listed_and_picking_one_previews_and_requests_it()
    {
        // The veteran has the starting deck and spares, all common or rare; the epic cards must stay out.
        using var game = Playthrough.Start(Players.Veteran.WithCard(CardName.pekka).WithCard(CardName.GodFather)
            .WithCard(CardName.Shepherd).WithCard(CardName.GoatFlock).WithCopies(CardName.knight, 3)
            .WithCard(CardName.Guitarist, 7));
        List<CardMessage> requested = [];
        game.Ask(() =>
        {
            // Stands in for the receiver of the request, so that the test can count the messages
            // and see which card they carry.
            Message.AddListener<CardMessage>(StaticValue.Donate, requested.Add);
            return 0;
        });
        Open(game);
        game.Until(() => game.Reads("کارت معمولی و "));
        // Filters the player's cards in the order they are held, which is also the order the list
        // has to keep.
        var cards = game.Ask(() => ValueUtility.Player.CardsFound
            .Where(card => card.Rarity is CardRarity.Common or CardRarity.Rare).ToList());
        // Inactive items may remain among the list's items, so just the active ones count as
        // shown.
        var shown = game.Ask(() => List.CardRequestItem.Where(item => item.GameObject.IsActive)
            .Select(item => item.CardModel.CardName).ToList());
        Assert.Equal(cards.Select(card => card.CardName), shown);
        // The state machine holds a count and an array of its own, and both have to agree with
        // what is on screen.
        Assert.Equal(cards.Count, game.Ask(() => List.ListFSM.Get<int>(StaticValue.CardReqCount)));
        Assert.Equal(cards.Count, game.Ask(() => List.ListFSM.Get<GameObject[]>(StaticValue.CardRequestObjectList))!.Length);
        var arena = game.Ask(() => ValueUtility.Instance.Config.ArenaConfig
            .First(row => row.Level == ValueUtility.Player.ArenaLevel));
        Assert.Equal($"در این میدان می‌توانی {arena.CommonRequestCount}  کارت معمولی و {arena.RareRequestCount}  "
            + "کارت کمیاب درخواست کنی.", game.Text("CardRequests/Stats"));
        // Before a card is picked, the hint stands where the request button will be.
        Assert.True(game.Shows("CardReqPopup/Hint") && !game.Shows("CardReqPopup/Request"));
        game.Screenshot("card-requests");

        var knight = cards.Single(card => card.CardName == CardName.knight);
        Assert.Equal(($"3 از {knight.UpgradeMaxProgress}", $"سطح {knight.Level}"),
            (game.Seen("CardList/knight/Copies"), game.Seen("CardList/knight/Level")));
        game.Tap("CardList/knight");
        Assert.Equal($"سطح {knight.Level}", game.Seen("CardReqPopup/Level"));
        game.Screenshot("card-request-picked");
        game.Tap("CardReqPopup/Request");
        // A second tap must not send a second request, which Assert.Single proves just below.
        game.Tap("CardReqPopup/Request");
        Assert.Equal(knight.CardId, Assert.Single(requested).Card.CardId);
        Assert.Equal(knight.CardId, game.Ask(() => List.Choice!.CardId));
    }

    /// <summary>
    /// With nothing needed, the text and the bar's maximum fall back to ten, yet the bar is the
    /// ready one even at 0 copies. With 3 of 10 the ordinary progress bar shows.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0 از 10", "Ready")]
    [InlineData(3, 10, "3 از 10", "Progress")]
    public void An_item_shows_its_progress_out_of_ten_when_the_next_level_takes_nothing(
        int copies, int needed, string caption, string bar)
    {
        using var game = Playthrough.Start();
        Open(game);
        var item = game.Ask(() => List.CardRequestItem[0]);
        // Assigning the model is enough to redraw the item. The value of the assignment also
        // serves as the result that Ask needs.
        game.Ask(() => item.CardModel = new CardModel
        {
            CardName = CardName.knight,
            Rarity = CardRarity.Common,
            Level = 3,
            UpgradeCurrentProgress = copies,
            UpgradeMaxProgress = needed,
        });
        game.Wait(0.1);
        Assert.Equal((caption, caption),
            game.Ask(() => (Reading.Of(item.CardProgressText), Reading.Of(item.CardUpgradeProgressText))));
        Assert.Equal(10, game.Ask(() => item.CardProgress.Max));
        Assert.True(game.Ask(() => item.GameObject.Find(bar)!.IsActive));
    }

    [Fact]
    public void A_player_without_a_common_or_rare_card_sees_a_note_and_a_card_found_later_is_listed()
    {
        // The cards are cleared before the deck is set, or the veteran's common and rare ones
        // would remain and the list would not be empty.
        using var game = Playthrough.Start(Players.Veteran.With(player => player.Cards.Clear())
            .WithDeck(CardName.pekka, CardName.GodFather, CardName.Shepherd, CardName.GoatFlock, CardName.Ghost));
        var screen = Open(game);
        game.Until(() => game.Shows("CardRequests/None"));
        Assert.False(game.Shows("CardList/Item"));
        Assert.Empty(game.Ask(() => List.ListFSM.Get<GameObject[]>(StaticValue.CardRequestObjectList))!);
        game.Screenshot("card-requests-none");

        game.Ask(() =>
        {
            // Adds the card to the client's player alone, behind the screen's back, so the list
            // can pick it up no sooner than the next visit.
            ValueUtility.Player.CardsFound.Add(ValueUtility.Instance.GetCard(CardName.archers, 1, null)!);
            return 0;
        });
        Revisit(game, screen);
        game.Until(() => game.Shows("CardList/archers"));
        Assert.False(game.Shows("CardRequests/None"));
    }

    static GameObject Open(Playthrough game)
    {
        // Order 5 lifts the canvas above the menu, and the backdrop covers what lies behind it.
        var screen = game.Ask(() => Scene.Add(new GameObject("CardRequestsHost").With(new Canvas(order: 5))
            .Holding(Cover("Backdrop", CardRequestListController.Build().Stretched(new(40, 90, 40, 90))))));
        game.Until(() => game.Shows("CardRequests/CardList"));
        game.Wait(0.3);
        return screen;
    }

    /// <summary>Takes the screen away and brings it back, as a new visit.</summary>
    static void Revisit(Playthrough game, GameObject screen)
    {
        // The screen stays hidden for a moment before it returns, so that it goes through both
        // changes instead of ending where it began.
        game.Ask(() => screen.IsActive = false);
        game.Wait(0.3);
        game.Ask(() => screen.IsActive = true);
        game.Wait(0.3);
    }
}
