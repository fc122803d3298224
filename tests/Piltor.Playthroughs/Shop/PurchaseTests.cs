/*
 * Plays purchases in the shop and the card popup from the tap to the coins or cards that follow,
 * in editions for different stores. A game is started for one store, something is bought, and the
 * store dialog or payment page is answered. The tests then compare the client's player, the player
 * stored on the server, the purchase journal and the requests sent. Faults and restarts are put
 * between these steps to show that a payment is neither lost nor granted twice. An empty journal
 * at the end means that no purchase is still waiting to be confirmed.
 */
using Piltor.Game.Commerce.Purchases;
using Piltor.Game.Commerce.Shop;
using Piltor.Game.Menus.Cards.Information;
using Piltor.Platform.Preferences;

namespace Piltor.Playthroughs.Shop;

public sealed class PurchaseTests
{
    /// <summary>
    /// The confirmation request, counted under this one path for all the stores played here,
    /// whether paid in a dialog or on a page.
    /// </summary>
    const string Check = "CafeBazaar/GetResult";

    /// <summary>
    /// Round starting values make the sums easy to follow. The knight is owned so that it can be
    /// upgraded, while Ghost is not, and the wheel is already turned so that it does not open over
    /// the menu.
    /// </summary>
    static readonly Profile Buyer = Players.Veteran.WithCoins(1000).WithCard(CardName.knight).WithWheelTurned();

    [Theory]
    [InlineData(StoresName.Cafebazaar)]
    [InlineData(StoresName.GooglePlay)]
    [InlineData(StoresName.VAS)]
    public void A_package_a_locked_card_and_a_full_upgrade_are_bought_and_granted_once(StoresName store)
    {
        using var game = Playthrough.Start(Buyer, store);
        var package = Packages(store)[0];
        game.OpenShop();
        game.Tap("Package0/Buy");

        // The tile's machine takes the carrier's way in the carrier edition and the store's in the others.
        Assert.Equal(store == StoresName.VAS ? "Charging" : "Purchasing", TileState(game, 0));
        game.Pay(store, $"{store}-package");
        game.UntilUncovered();
        game.Until(() => TileState(game, 0) == "Ready");
        // Client and server are compared together, because coins added on one side alone would be
        // lost or would appear at the next login.
        Assert.Equal((1000 + package.PistachioCount, 1000 + package.PistachioCount),
            (ValueUtility.Player.Coins, game.Stored.Coins));
        // Comparing the whole list also proves that the purchase was reported once, not just that
        // a report exists.
        Assert.Equal([$"Pistachio {package.OffPrice} Pistachios {package.GetSKU()} Shop"], Reported.Of("business"));

        Open(game, CardName.Ghost);
        game.Tap("CardInfo/Buy");
        game.Pay(store, $"{store}-card");
        game.Until(() => !game.Shows("CardInfo"));
        game.UntilUncovered();
        Assert.Contains(ValueUtility.Player.CardsFound, card => card.CardName == CardName.Ghost);

        Open(game, CardName.knight);
        game.Tap("CardInfo/FullUpgrade");
        game.Pay(store, $"{store}-upgrade");
        game.Until(() => !game.Shows("CardInfo"));
        // The expected level is read from the configured knight rows, so a change of the level cap
        // does not break the test.
        var highest = ValueUtility.Instance.Config.CardsConfig.AllCards
            .Where(card => card.CardName == CardName.knight).Max(card => card.Level);
        Assert.Equal((highest, highest), (Own(CardName.knight).Level, game.Stored.Cards.Single(
            card => card.Name == CardName.knight).Level));
        game.Until(() => game.Shows("LevelUp"));
        game.Wait(1.5);
        game.Screenshot($"{store}-level-up");
        Assert.Equal((ValueUtility.Player.Level, ValueUtility.Player.CurrentExperience),
            (game.Stored.Level, game.Stored.Experience));

        // Three purchases make three confirmations. A higher count would mean that one was
        // confirmed again although its verdict had arrived.
        Assert.Equal(3, game.Network.Sent(Check).Count);
        Assert.Empty(Journal(game));
        Assert.Single(game.Stored.Cards, card => card.Name == CardName.Ghost);
    }

    [Theory]
    [InlineData(StoresName.Cafebazaar, "Cancel")]
    [InlineData(StoresName.Cafebazaar, "Decline")]
    [InlineData(StoresName.GooglePlay, null)]
    [InlineData(StoresName.GooglePlay, "آزمودن پرداخت ناموفق")]
    public void A_cancelled_or_failed_payment_grants_nothing_and_leaves_the_shop_usable(
        StoresName store, string? choice)
    {
        using var game = Playthrough.Start(Buyer, store);
        game.OpenShop();
        game.Tap("Package1/Buy");
        // The two kinds of store fail in different places: one in its dialog inside the game, the
        // other on a page that the player has to close before the game goes on.
        if (store == StoresName.Cafebazaar)
            game.AnswerStore(choice!);
        else
        {
            game.OnPaymentPage(choice);
            game.Screenshot($"payment-page-{(choice is null ? "open" : "refused")}");
            game.ClosePaymentPage();
        }

        game.UntilUncovered();
        game.Until(() => game.Reads(MarketUtility.FailedText));
        Assert.Equal("Ready", TileState(game, 1));
        Assert.Equal((1000, 1000), (ValueUtility.Player.Coins, game.Stored.Coins));
        Assert.Empty(Journal(game));
        // A refusal in the store dialog is final, so nothing is confirmed. Closing the page tells
        // the game nothing about the payment, so one confirmation is sent to find out.
        Assert.Equal(store == StoresName.Cafebazaar ? 0 : 1, game.Network.Sent(Check).Count);

        // Buying the same package again shows that the failure left neither the tile nor the
        // journal blocked. The total of 1000 plus one package also proves that the first attempt
        // added nothing.
        game.Tap("Package1/Buy");
        game.Pay(store);
        game.UntilUncovered();
        Assert.Equal(1000 + Packages(store)[1].PistachioCount, game.Stored.Coins);
    }

    [Fact]
    public void A_failed_card_purchase_says_so_and_leaves_the_popup_to_try_again()
    {
        using var game = Playthrough.Start(Buyer, StoresName.Cafebazaar);
        Open(game, CardName.knight);
        game.Tap("CardInfo/FullUpgrade");
        game.AnswerStore("Decline");
        game.UntilUncovered();
        game.Until(() => game.Reads(MarketUtility.FailedText));
        game.Wait(0.4);
        game.Screenshot("card-purchase-failed");
        // The popup has to outlive the failure, since the second attempt below taps the same
        // button without opening the card again.
        Assert.True(game.Shows("CardInfo/FullUpgrade"));
        Assert.Equal(1, ValueUtility.Player.CardsFound.Single(card => card.CardName == CardName.knight).Level);

        game.Tap("CardInfo/FullUpgrade");
        game.Pay(StoresName.Cafebazaar);
        game.Until(() => !game.Shows("CardInfo"));
        game.UntilUncovered();
        Assert.True(ValueUtility.Player.CardsFound.Single(card => card.CardName == CardName.knight).Level > 1);
    }

    [Theory]
    [InlineData("store's reply lost")]
    [InlineData("confirmation lost")]
    [InlineData("verdict lost")]
    [InlineData("stopped before confirming")]
    [InlineData("stopped before the verdict")]
    [InlineData("stopped in the store")]
    public void A_paid_purchase_is_granted_exactly_once_whatever_stops_it(string step)
    {
        using var first = Playthrough.Start(Buyer, StoresName.Cafebazaar);
        var count = Packages(StoresName.Cafebazaar)[2].PistachioCount;
        first.OpenShop();
        // Dropping a request keeps it from the server, while dropping a reply lets the server act
        // and leaves the client unaware. The 60 second delay holds the confirmation back until the
        // restart. "stopped in the store" needs no fault, so it has no case.
        switch (step)
        {
            case "store's reply lost": first.Network.DropReply("TrialStore/Purchase"); break;
            case "confirmation lost": first.Network.Drop(Check); break;
            case "verdict lost": first.Network.DropReply(Check); break;
            case "stopped before confirming": first.Network.Delay(Check, 60); break;
            case "stopped before the verdict": first.Network.DropReply(Check); break;
        }

        first.Tap("Package2/Buy");
        if (step == "stopped in the store")
            first.Until(() => first.Shows(ShopSteps.StoreDialog));
        else
        {
            first.AnswerStore("Pay");
            // A stopped game is given half a second to send its request and is then left in the
            // middle of the purchase. Otherwise the purchase has to end by itself and uncover the
            // shop.
            if (step.StartsWith("stopped"))
                first.Wait(0.5);
            else
                first.UntilUncovered();
        }

        // The steps named "stopped" go on in a restarted game, which knows of the purchase only
        // what was saved. The others go on in the same one.
        var game = step.StartsWith("stopped") ? first.Restart().UntilScene(Scenes.scn_main) : first;
        // Faults are lifted before the second attempt, or its confirmation would be lost as well.
        game.Network.Restore();
        game.Wait(1);
        game.OpenShop();
        game.Tap("Package2/Buy");

        // A purchase that has been paid for is confirmed again, not paid for again.
        if (step is "stopped in the store" or "store's reply lost")
            game.AnswerStore("Pay");
        else
            Assert.False(game.Shows(ShopSteps.StoreDialog));
        game.UntilUncovered();
        game.Wait(1);

        // One package's coins after two attempts: zero would mean a lost payment and twice the
        // count a double grant.
        Assert.Equal((1000 + count, 1000 + count), (ValueUtility.Player.Coins, game.Stored.Coins));
        Assert.Empty(Journal(game));
        // A third tap has to reach the store dialog again, which shows that the settled purchase
        // no longer stands in for a new one.
        game.Tap("Package2/Buy");
        game.AnswerStore("Cancel");
        game.UntilUncovered();
        Assert.Equal(1000 + count, game.Stored.Coins);
    }

    [Fact]
    public void An_unreadable_journal_is_set_aside_and_the_purchase_goes_on()
    {
        // Launch is used instead of Start so that the broken text is in place before the main menu
        // is reached.
        using var game = Playthrough.Launch(Buyer, StoresName.Cafebazaar);
        game.Ask(() =>
        {
            SaveLibrary.Save(PurchaseJournal.Key, "{ not json");
            return 0;
        });
        game.UntilScene(Scenes.scn_main).OpenShop();
        game.Tap("Package0/Buy");
        game.Pay(StoresName.Cafebazaar);
        game.UntilUncovered();

        Assert.Equal(1000 + Packages(StoresName.Cafebazaar)[0].PistachioCount, game.Stored.Coins);
        // The unreadable text is kept word for word under its own key, while the journal itself
        // starts afresh.
        Assert.Equal(["{ not json"], game.Ask(() => SaveLibrary.Load<List<string>>(PurchaseJournal.SetAsideKey)));
        Assert.Empty(Journal(game));
    }

    [Theory]
    [InlineData("""{"error":false,"status":"ON_HOLD","pay_code":"abc"}""", 200, true)]
    [InlineData("""{"error":true,"status":"FAILED","message":"no"}""", 200, false)]
    [InlineData("""not json""", 200, false)]
    [InlineData("""{"error":false,"status":"READY_TO_PAY","pay_code":"abc"}""", 500, false)]
    public void A_gateway_answer_that_opens_no_page_ends_the_purchase(string answer, int status, bool complains)
    {
        using var game = Playthrough.Start(Buyer, StoresName.GooglePlay);
        game.OpenShop();
        game.Network.Answer("rest-api/pay-request", answer, status);
        game.Tap("Package0/Buy");
        game.UntilUncovered();

        Assert.False(game.Shows(ShopSteps.PaymentPage));
        // Without a toast the text is null and counts as no complaint. Of these answers, just the
        // well-formed one with an unexpected status has to name the gateway.
        Assert.Equal(complains, game.Text("Toast/Message")?.Contains("درگاه") ?? false);
        // No page was opened, so there is no payment to confirm.
        Assert.Empty(game.Network.Sent(Check));
        Assert.Equal(1000, game.Stored.Coins);
    }

    [Fact]
    public void A_pay_code_paid_before_is_confirmed_without_a_page_and_a_ready_one_in_any_case_opens_it()
    {
        using var game = Playthrough.Start(Buyer, StoresName.GooglePlay);
        game.OpenShop();
        game.Network.Edit("rest-api/pay-request", json => json["status"] = "ready_to_pay");
        game.Tap("Package0/Buy");
        game.OnPaymentPage("پرداخت");
        // Piece 7 between the quotes is the code as long as two text fields come first in the
        // reply: {"a":"b","c":"d"} gives d. Another order of fields would pick something else.
        var code = game.Network.Sent("rest-api/pay-request")[0].Reply!.Split('"')[7];
        game.Screenshot("payment-page-paid");
        game.ClosePaymentPage();
        game.UntilUncovered();
        var once = game.Stored.Coins;

        game.Network.Answer(
            "rest-api/pay-request", $$"""{"error":false,"status":"BEFORE_PAID","pay_code":"{{code}}"}""");
        game.Tap("Package0/Buy");
        game.UntilUncovered();
        Assert.False(game.Shows(ShopSteps.PaymentPage));
        Assert.Equal(2, game.Network.Sent(Check).Count);
        // The same code is confirmed twice but granted once, so the coins stay as they were after
        // the first purchase.
        Assert.Equal(once, game.Stored.Coins);
    }

    /// <summary>
    /// Keeps the order of the config, which is why an index here matches the tile of the same
    /// number.
    /// </summary>
    static List<PistachioPackage> Packages(StoresName store) =>
        ValueUtility.Instance.Config.PistachioPlackages.FindAll(package => package.Store == store);

    static string? TileState(Playthrough game, int tile) =>
        game.Ask(() => game.Find($"Package{tile}").Require<PistachioPackageController>().TargetFsm!.Current);

    static CardModel Own(CardName name) => ValueUtility.Player.CardsFound.Single(card => card.CardName == name);

    /// <summary>
    /// Nothing saved, an empty text and "{}" all come back as "". Any other text is returned whole,
    /// so a failing Assert.Empty shows what was left in the journal.
    /// </summary>
    static string Journal(Playthrough game) => game.Ask(() =>
        SaveLibrary.Load<string>(PurchaseJournal.Key) is { Length: > 0 } text && text != "{}" ? text : "");

    /// <summary>
    /// Sets the popup's model directly instead of tapping a card, so it also works for a card that
    /// the player does not own yet.
    /// </summary>
    static void Open(Playthrough game, CardName name)
    {
        game.Tap("Tabs/Cards");
        game.Wait(0.6);
        CardInfoPopupContainer.Instace.IsOwner = true;
        CardInfoPopupContainer.Instace.Model = ValueUtility.Instance.GetCard(name, 1);
        game.Wait(0.7);
    }
}
