/*
 * Buys a carrier package in the shop, breaks the purchase off at a chosen step, and checks that
 * the pistachios arrive once on the device and in the backend. BuyAndWaitForTheCode brings the
 * purchase to the open code panel, and Send types the code and sends it. Between the two, a test
 * sets rules on game.Network that delay, lose or replace an answer, so a rule must stand before
 * the request it is meant for. The end is awaited on the player's coins, and a further wait lets a
 * second grant show itself.
 */
using Piltor.Game.Commerce.Carrier;
using Piltor.Game.Commerce.Purchases;
using Piltor.Platform.Sms;

namespace Piltor.Playthroughs.Commerce;

/// <summary>A carrier purchase from the shop, stopped at each of its steps: what was charged is granted once.</summary>
public sealed class CarrierInterruptionTests
{
    const string Panel = "VasPurchaseVerifyPanel";
    const string Status = "VAS/GetOtpStatus";
    const string Charge = "VasProxy/otpcharge";
    const string PayRequest = "VasProxy/payrequest";
    const string Confirmation = "CafeBazaar/GetResult";

    /// <summary>
    /// The sums below start from these 1000 coins: a package of 50 pistachios, say, must leave
    /// 1050, and a second grant would make it 1100.
    /// </summary>
    static readonly Profile Customer = Players.Veteran.WithCoins(1000).WithWheelTurned();

    public enum Stop { PanelClosedAfterTheCode, TabLeftWhilePolling, ConfirmationLost, KilledWhilePolling, KilledBeforeTheCode }

    [Theory]
    [InlineData(Stop.PanelClosedAfterTheCode)]
    [InlineData(Stop.TabLeftWhilePolling)]
    [InlineData(Stop.ConfirmationLost)]
    [InlineData(Stop.KilledWhilePolling)]
    [InlineData(Stop.KilledBeforeTheCode)]
    public void A_charge_is_granted_once_however_the_purchase_is_stopped(Stop stop)
    {
        // A restart puts another playthrough into this variable, which a using variable would not
        // allow, so the world is what is disposed at the end. It also outlives the restart, and
        // the payments are read from it.
        var game = Playthrough.Start(Customer, StoresName.VAS);
        var world = game.World;
        using var owned = world;
        var pistachios = game.Ask(() => ShopPackage().PistachioCount);
        var code = BuyAndWaitForTheCode(game);

        switch (stop)
        {
            case Stop.PanelClosedAfterTheCode:
                // The proxy's answer comes after the player has closed the panel.
                game.Network.Delay(Charge, 2);
                Send(game, code);
                game.Tap($"{Panel}/Close");
                game.Until(() => !game.Shows(Panel));
                break;

            case Stop.TabLeftWhilePolling:
                game.Network.Answer(Status, "41");
                Send(game, code);
                game.Until(() => game.Network.Sent(Status).Count == 1);
                game.Tap($"{Panel}/Close");
                game.Tap("Tabs/Cards");
                // The shop's button must be gone before the real answers return, so that the
                // purchase finishes while the screen that began it is out of view.
                game.Until(() => !game.Shows("Package0/Buy"));
                game.Network.Restore(Status);
                break;

            case Stop.ConfirmationLost:
                // The backend grants the first confirmation, and its answer is lost on the way back.
                game.Network.DropReply(Confirmation);
                Send(game, code);
                game.Until(() => game.Network.Sent(Confirmation).Count == 1, 20);
                // The backend already has the pistachios while the game still shows the old 1000.
                // The confirmation sent after Restore must bring the game level without granting
                // again.
                Assert.Equal(1000 + pistachios, game.Stored.Coins);
                Assert.Equal(1000, ValueUtility.Player.Coins);
                game.Network.Restore(Confirmation);
                break;

            case Stop.KilledWhilePolling:
                game.Network.Drop(Status);
                Send(game, code);
                // One status question sent means that the code has gone out, so the game is killed
                // after the charge and before any answer to the polling.
                game.Until(() => game.Network.Sent(Status).Count == 1);
                game = game.Restart().UntilScene(Scenes.scn_main);
                break;

            case Stop.KilledBeforeTheCode:
                game = game.Restart().UntilScene(Scenes.scn_main);

                // The charge is still open: pressed again, the package takes it up, and asks the carrier nothing new.
                game.OpenShop();
                game.Tap("Package0/Buy");
                game.Until(() => game.Shows("PermissionQuestion"));
                game.Tap("PermissionQuestion/Deny");
                game.Until(() => game.Shows(Panel));
                // The restarted game's network record begins empty, so the pay request sent before
                // the restart is not counted here.
                Assert.Empty(game.Network.Sent(PayRequest));
                Send(game, code);
                break;
        }

        game.Until(() => ValueUtility.Player.Coins == 1000 + pistachios, 40);
        game.UntilUncovered();
        // The coins have reached the right sum by now. The extra time lets a late second grant or
        // a returning panel appear before the checks.
        game.Wait(12);
        Assert.Equal((1000 + pistachios, 1000 + pistachios), (ValueUtility.Player.Coins, game.Stored.Coins));
        Assert.Null(game.Ask(PurchaseJournal.First));
        Assert.False(game.Shows(Panel));
        // Counts payment rows with a receiver in the backend. The coins alone would not show a
        // payment that was marked as granted twice over in two rows.
        var granted = world.Visit(game.PlayerId, visit => visit.Db.Payments.Count(payment => payment.GrantedTo != null));
        Assert.Equal(1, granted);
    }

    [Fact]
    public void A_purchase_pressed_while_a_charge_waits_sends_no_second_pay_request()
    {
        using var game = Playthrough.Start(Customer, StoresName.VAS);
        var code = BuyAndWaitForTheCode(game);
        // Kept from before the second press. The same id at the end shows that the first charge
        // was taken up and not replaced.
        var traceId = game.Ask(VASService.GetTraceId);
        var package = game.Ask(ShopPackage);
        Assert.Equal($"{package.PistachioCount} پسته، {package.OffPrice} تومان".ToPersianNumber(),
            game.Text($"{Panel}/Item"));
        game.Wait(0.5);
        game.Screenshot("carrier-panel-item");
        game.Tap($"{Panel}/Close");

        // Before the code: its panel comes back, for the same charge.
        game.Tap("Package1/Buy");
        game.Until(() => game.Shows(Panel));
        // Set before the code goes out, so that the first status question already gets this answer
        // and the charge stays open for the second press.
        game.Network.Answer(Status, "41");
        Send(game, code);
        game.Until(() => game.Network.Sent(Status).Count == 1);

        // After it: the player is told that it is on its way.
        game.Tap($"{Panel}/Close");
        game.Tap("Package1/Buy");
        game.Until(() => game.Reads(CarrierCharge.StillOpenText));
        Assert.Single(game.Network.Sent(PayRequest));
        Assert.Equal(traceId, game.Ask(VASService.GetTraceId));

        game.Network.Restore(Status);
        game.Until(() => ValueUtility.Player.Coins == 1000 + package.PistachioCount, 20);
        // The message gives the count of the package that was charged, although Package1 was the
        // last one pressed.
        game.Until(() => game.Reads($"خریدت انجام شد: {package.PistachioCount} پسته".ToPersianNumber()));
    }

    [Fact]
    public void A_code_typed_by_hand_and_read_from_the_inbox_goes_out_once()
    {
        using var game = Playthrough.Start(Customer, StoresName.VAS);
        game.OpenShop();
        game.Tap("Package0/Buy");
        game.Until(() => game.Shows("PermissionQuestion"));
        game.Tap("PermissionQuestion/Allow");
        game.Until(() => SmsInbox.Messages.Count == 1);

        // Typed before the reader looks, and slow to be answered, so that the reader finds it while it is on its way.
        game.Network.Delay(Charge, 25);
        Send(game, VasPurchaseVerifyPanel.GetActiveCodeFromSMS(SmsInbox.Messages[0].Body)!);
        var pistachios = game.Ask(() => ShopPackage().PistachioCount);
        // The limit has to cover the 25 seconds for which the charge request is held.
        game.Until(() => ValueUtility.Player.Coins == 1000 + pistachios, 60);
        // A second charge request would be held for 25 seconds too, so the count is taken only
        // after that time has passed again.
        game.Wait(25);
        Assert.Single(game.Network.Sent(Charge));
        Assert.Single(game.Network.Sent(Status));
        Assert.Equal(1000 + pistachios, game.Stored.Coins);
    }

    [Fact]
    public void A_code_sent_at_once_puts_away_its_messages_banner_so_that_the_purchase_is_seen_done()
    {
        using var game = Playthrough.Start(Customer, StoresName.VAS);
        var code = BuyAndWaitForTheCode(game);
        // The banner must be up before the code is sent, or its disappearance below would prove
        // nothing.
        game.Until(() => game.Shows("SmsBanner/Banner"));
        Send(game, code);
        var pistachios = game.Ask(() => ShopPackage().PistachioCount);
        game.Until(() => ValueUtility.Player.Coins == 1000 + pistachios, 10);
        game.Until(() => !game.Shows("SmsBanner"), 2);
        game.Screenshot("carrier-purchase-done");
        Assert.True(game.Reads($"خریدت انجام شد: {pistachios} پسته".ToPersianNumber()));
    }

    /// <summary>Presses the first package, refuses the inbox, and gives the code that the carrier texted.</summary>
    static string BuyAndWaitForTheCode(Playthrough game)
    {
        game.OpenShop();
        game.Tap("Package0/Buy");
        game.Until(() => game.Shows("PermissionQuestion"));
        game.Tap("PermissionQuestion/Deny");
        // Waits for both, since the message and the panel may come in either order. The count of
        // one holds only for a game's first charge, so call this once per game.
        game.Until(() => SmsInbox.Messages.Count == 1 && game.Shows(Panel));
        return VasPurchaseVerifyPanel.GetActiveCodeFromSMS(SmsInbox.Messages[0].Body)!;
    }

    /// <summary>
    /// Needs the panel to be open, and returns without waiting for the answer, so the caller waits
    /// for the effect it expects.
    /// </summary>
    static void Send(Playthrough game, string code)
    {
        game.Fill($"{Panel}/Pin", code);
        game.Tap($"{Panel}/Send");
    }

    /// <summary>
    /// Gives the first carrier package in the config, which the tests take to be the one behind
    /// Package0/Buy. It reads the running game's config, so callers go through game.Ask.
    /// </summary>
    static PistachioPackage ShopPackage() =>
        ValueUtility.Instance.Config.PistachioPlackages.First(package => package.Store == StoresName.VAS);
}
