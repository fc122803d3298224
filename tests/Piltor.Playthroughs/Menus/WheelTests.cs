/*
 * Tests the prize wheel: when it is offered, what a turn pays, the extra turn for a video and what
 * happens when a claim fails. Arrive launches a player, sets the clock and the last turn, lets the
 * test edit the configuration reply, and only then goes on to the menu. OnlyOfKind and OnlyCharge
 * use EditSectors to narrow the wheel to sectors with a known outcome. Spin waits for the prize
 * and works out from the disc's angle which sector won, which is then compared with the claim
 * sent, the server's stored player and the running game.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Piltor.Game.Commerce.Ads;
using Piltor.Game.Menus.Wheel;
using Piltor.Platform.Ads;

namespace Piltor.Playthroughs.Menus;

public sealed class WheelTests
{
    const string Wheel = "PrizeWheel";
    const string Claim = "Spinner/SpinnerReward";
    /// <summary>
    /// Eight sectors share the circle, 45 degrees each.
    /// </summary>
    const int Slots = 8;
    const int Charge = (int)SpinnerType.Charge;

    /// <summary>
    /// Comes from the main scene's container, so it can be read only once that scene is up.
    /// </summary>
    static SpinnerController Spinner => MainSceneContainer.Instance.SpinnerController!;

    /// <summary>
    /// In the default store one win is too few and two are enough, from 15:00 on but not at 14:59.
    /// The VAS store offers the wheel at 08:00 and without wins. A reward half an hour old blocks
    /// it in both, but one from 12 hours before 08:00 fell on the previous evening and does not.
    /// </summary>
    [Theory]
    [InlineData(1, "16:00", null, null, false)]
    [InlineData(2, "14:59", null, null, false)]
    [InlineData(2, "15:00", null, null, true)]
    [InlineData(2, "16:00", 0.5, null, false)]
    [InlineData(2, "16:00", 24.0, null, true)]
    [InlineData(2, "16:00", 365 * 24.0, null, true)]
    [InlineData(0, "08:00", 12.0, StoresName.VAS, true)]
    [InlineData(0, "10:00", 0.5, StoresName.VAS, false)]
    public void The_wheel_is_offered_once_a_day_in_the_afternoon_past_the_first_battles(
        int wins, string clock, double? hoursSinceReward, StoresName? store, bool offered)
    {
        using var game = Arrive(Players.Veteran.WithWins(wins), store, clock, hoursSinceReward);
        game.Wait(2);
        Assert.Equal(offered, game.Shows(Wheel));
        // Counts the wheels built under the parent, so one that exists but is hidden also fails
        // the test.
        Assert.Equal(offered, game.Ask(() => Spinner.SpinnerParents[0].Children.Count) == 1);
    }

    [Fact]
    public void A_player_out_of_the_tutorial_is_asked_the_name_first_and_offered_the_wheel_after()
    {
        // The VAS store is used because it asks for no wins or afternoon hour, which leaves the
        // name popup as the thing that holds the wheel back.
        using var game = Arrive(Players.Newcomer.WithWins(1).WithCard(CardName.musketeer, 1), StoresName.VAS, "08:00");
        game.Until(() => game.Shows("NamePopup/Save"));
        // Gives the wheel time to appear, so that its absence means something.
        game.Wait(2);
        Assert.False(game.Shows(Wheel));

        game.Fill("NamePopup/Name", "رستم دستان");
        game.Tap("NamePopup/Save");
        game.Until(() => !game.Shows("NamePopup"));
        game.Until(() => game.Shows(Wheel), 5);
    }

    [Fact]
    public void The_wheel_comes_at_three_wherever_the_player_is_in_the_menu()
    {
        using var game = Arrive(Players.Veteran, clock: "14:59");
        game.Tap("Tabs/Shop");
        game.Wait(1);
        Assert.False(game.Shows(Wheel));

        game.Clock.Advance(TimeSpan.FromMinutes(1));
        game.Until(() => game.Shows(Wheel), 3);
        Assert.False(game.Shows("CardsPage"));
    }

    [Fact]
    public void A_store_without_sectors_or_a_player_without_a_rare_card_gets_no_wheel()
    {
        // No sector is expected to have kind 0, so asking for that kind moves them all out of the
        // store.
        using var empty = Arrive(Players.Veteran, arrange: game => OnlyOfKind(game, (SpinnerType)0));
        using var common = Arrive(Players.Veteran
            .With(player => player.Cards.RemoveAll(card => card.Name == CardName.valkyrie))
            .WithDeck(CardName.archers, CardName.goblin, CardName.knight, CardName.musketeer, CardName.giant));
        foreach (var game in new[] { empty, common })
        {
            game.Wait(2);
            Assert.False(game.Shows(Wheel));
            Assert.Empty(game.Ask(() => Spinner.SpinnerParents[0].Children));
            game.Tap("Tabs/Cards");
        }
    }

    [Theory]
    [InlineData(SpinnerType.Pistachio)]
    [InlineData(SpinnerType.Chest)]
    [InlineData(SpinnerType.Card)]
    public void A_turn_stops_on_a_sector_and_pays_what_it_shows(SpinnerType kind)
    {
        using var game = Arrive(Players.Veteran, arrange: game => OnlyOfKind(game, kind));
        // Taken before the turn, so that the payment can be measured as a difference in the
        // server's record.
        var before = game.Stored;
        game.Until(() => game.Shows(Wheel), 3);
        game.Screenshot($"wheel-{kind}");
        game.Tap($"{Wheel}/Spin");
        game.Wait(0.3);
        // Checked shortly after the tap, while the turning animation is still the current one.
        Assert.True(game.Find($"{Wheel}/Father").Require<RigGraphic>().Player.IsCurrent("Spin"));
        var shown = Spin(game);
        game.Screenshot($"wheel-{kind}-won");

        // The sector under the pointer and the one claimed from the server must be the same, or
        // the player would be paid something other than the picture shows.
        Assert.Equal(shown.Id, Turn(game.Network.Sent(Claim).Single()).SpinnerId);
        Assert.Equal(kind, shown.SpinnerType);
        var after = game.Stored;
        switch (kind)
        {
            case SpinnerType.Pistachio:
                Assert.Equal($"{shown.Count}", game.Text($"{Wheel}/Amount"));
                // The crossed pairs make two checks in one: the old coins plus the prize equal the
                // stored coins, and the stored coins equal the game's.
                Assert.Equal((before.Coins + shown.Count, after.Coins), (after.Coins, ValueUtility.Player.Coins));
                break;
            case SpinnerType.Chest:
                var name = ValueUtility.Instance.PersianCardName($"{shown.ChestType}_ch");
                Assert.Equal(name, game.Text($"{Wheel}/Name"));
                game.CollectRewards();
                Assert.Equal(after.Coins, ValueUtility.Player.Coins);
                // What the chest holds is not known beforehand, so it is enough that coins were
                // added and that the game agrees with the server.
                Assert.True(after.Coins > before.Coins);
                break;
            case SpinnerType.Card:
                Assert.Equal($"{shown.Count}", game.Text($"{Wheel}/Amount"));
                // Copies requires the card in both records, so the prize must be a card that the
                // player already had.
                Assert.Equal(Copies(before, shown.CardName) + shown.Count, Copies(after, shown.CardName));
                var card = ValueUtility.Player.CardsFound.Single(card => card.CardName == shown.CardName);
                Assert.Equal(Copies(after, shown.CardName), card.UpgradeCurrentProgress);
                break;
        }

        Assert.False(game.Shows($"{Wheel}/Spin"));
        game.Tap($"{Wheel}/Collect");
        game.Until(() => !game.Shows(Wheel));
        game.Tap("Tabs/Cards");
        Assert.Equal(game.Clock.GetUtcNow().UtcDateTime, game.Stored.WheelTurned!.Value, TimeSpan.FromSeconds(30));

        // An hour later it is 16:00 on the same day, when the wheel would otherwise be offered, so
        // only the turn already taken keeps it away.
        var next = game.Restart(after: TimeSpan.FromHours(1)).UntilScene(Scenes.scn_main);
        next.Wait(2);
        Assert.False(next.Shows(Wheel));
    }

    [Fact]
    public void A_whole_video_gives_one_more_turn_and_a_closed_one_gives_none()
    {
        using var game = Arrive(Players.Veteran, arrange: game => OnlyOfKind(game, SpinnerType.Pistachio));
        game.Until(() => game.Shows(Wheel), 3);
        game.Tap($"{Wheel}/Spin");
        var first = Spin(game);

        game.Tap($"{Wheel}/Video");
        game.CloseVideo();
        Assert.Equal("ویدیو تا آخر پخش نشد؛ جایزه‌ای هم در کار نیست.", game.Text("Toast/Message"));
        // After a closed video both choices stay open: trying the video again or collecting the
        // first prize.
        Assert.True(game.Shows($"{Wheel}/Video") && game.Shows($"{Wheel}/Collect"));
        Assert.Single(game.Network.Sent(Claim));

        game.Tap($"{Wheel}/Video");
        game.WatchVideo();
        var second = Spin(game);
        game.Screenshot("wheel-video-turn");
        // The video button is gone, so a day gives at most the first turn and one more.
        Assert.False(game.Shows($"{Wheel}/Video"));
        Assert.Equal([first.Id, second.Id], game.Network.Sent(Claim).Select(claim => Turn(claim).SpinnerId));
        // Both prizes are added to the 1000 coins of the profile.
        Assert.Equal(1000 + first.Count + second.Count, game.Stored.Coins);
        Assert.Equal(game.Stored.Coins, ValueUtility.Player.Coins);

        game.Tap($"{Wheel}/Collect");
        game.Until(() => !game.Shows(Wheel));
        var tomorrow = game.Restart(after: TimeSpan.FromDays(1)).UntilScene(Scenes.scn_main);
        tomorrow.Until(() => tomorrow.Shows(Wheel), 3);
    }

    [Fact]
    public void A_video_that_never_answers_gives_the_wheel_back_after_a_while_or_at_the_back_key()
    {
        using var game = Arrive(Players.Veteran, arrange: game => OnlyOfKind(game, SpinnerType.Pistachio));
        var silent = new Unanswered();
        var networks = AdvertiseController.Instance.Networks;
        // Replaces every network, so whichever one the game picks stays silent. The keys are
        // copied to a list first because the loop assigns into the collection it walks.
        foreach (var provider in networks.Keys.ToList())
            networks[provider] = silent;
        game.Until(() => game.Shows(Wheel), 3);
        game.Tap($"{Wheel}/Spin");
        var first = Spin(game);

        game.Tap($"{Wheel}/Video");
        // One second before the limit the buttons must still be hidden, and the next wait gives
        // them two seconds to return, which pins the limit from both sides.
        game.Wait(PrizeWheel.LongestVideoWait - 1);
        Assert.False(game.Shows($"{Wheel}/Collect") || game.Shows($"{Wheel}/Video"));
        game.Until(() => game.Shows($"{Wheel}/Collect") && game.Shows($"{Wheel}/Video"), 2);
        game.Screenshot("wheel-video-unanswered");

        // What the video tells once the wheel has stopped waiting for it changes nothing.
        silent.Answer(AdResult.ViewedCompletely);
        game.Wait(6);
        Assert.True(game.Shows($"{Wheel}/Collect") && game.Shows($"{Wheel}/Video"));

        game.Tap($"{Wheel}/Video");
        game.Wait(1);
        Assert.False(game.Shows($"{Wheel}/Collect"));
        // The back key must end the wait at once, long before the limit.
        game.Press(Key.Back);
        game.Wait(0.5);
        Assert.True(game.Shows($"{Wheel}/Collect") && game.Shows($"{Wheel}/Video"));
        // A late answer to the second video must be ignored as well, so the count of claims below
        // stays at the one from the first turn.
        silent.Answer(AdResult.ViewedCompletely);
        game.Wait(6);

        Assert.Single(game.Network.Sent(Claim));
        Assert.Equal((1000 + first.Count, game.Stored.Coins), (game.Stored.Coins, ValueUtility.Player.Coins));
        game.Tap($"{Wheel}/Collect");
        game.Until(() => !game.Shows(Wheel));
    }

    [Fact]
    public void A_charge_sector_is_claimed_only_after_a_video()
    {
        using var game = Arrive(Players.Veteran, arrange: game => OnlyCharge(game, order: 3, count: 50000));
        game.Until(() => game.Shows(Wheel), 3);
        Assert.Equal("50000 تومان ", game.Text($"{Wheel}/Slot0/Description"));
        game.Tap($"{Wheel}/Spin");
        // Called for its wait alone, since the charge is the only sector left and the outcome is
        // known.
        Spin(game);
        game.Screenshot("wheel-charge-won");
        // The amount is grouped with the Arabic thousands separator, U+066C, unlike the plain
        // 50000 in the slot's description.
        Assert.Equal(("50\u066C000", "تومان شارژ"), (game.Seen($"{Wheel}/Amount"), game.Seen($"{Wheel}/Name")));
        Assert.Empty(game.Network.Sent(Claim));

        game.Tap($"{Wheel}/Video");
        game.WatchVideo();
        Spin(game);
        // Two turns but one claim: landing on the charge sends nothing until a video has been
        // watched to its end.
        Assert.Single(game.Network.Sent(Claim));

        // The server pays for the sector as it knows it; the game applies nothing for a charge.
        Assert.Equal(1000, ValueUtility.Player.Coins);
    }

    [Fact]
    public void The_carrier_edition_stops_a_new_winner_on_the_first_gift_and_offers_no_video()
    {
        // The other sectors stay on the wheel here, so landing on the gift is a choice of the game
        // and not the only possible outcome.
        using var game = Arrive(Players.Veteran.WithWins(0), StoresName.VAS, "09:00",
            arrange: game => OnlyCharge(game, order: 2000, count: 24, StoresName.VAS, others: true));
        game.Until(() => game.Shows(Wheel), 3);
        var machine = Spinner.fsm;
        // The state machine holds the slot chosen for the first gift, here the last one, index 7.
        var gift = machine.Get<int>(SpinnerController.FirstGiftIndex);
        Assert.Equal(Slots - 1, gift);
        Assert.Equal([gift], machine.Get<int[]>(SpinnerController.SpecialItems)!);
        Assert.Equal("24 ساعت ", game.Text($"{Wheel}/Slot{gift}/Description"));
        AssertNoneUpsideDown(game);

        game.Tap($"{Wheel}/Spin");
        var shown = Spin(game);
        game.Screenshot("wheel-first-gift");
        // Checked again after the turn, because the lean of a sector depends on the angle at which
        // the disc has stopped.
        AssertNoneUpsideDown(game);
        Assert.Equal((2000, "ساعت هدیه"), (shown.SpinnerOrder, game.Text($"{Wheel}/Name")));
        Assert.False(game.Shows($"{Wheel}/Video"));
        game.Tap($"{Wheel}/Collect");
        game.Until(() => !game.Shows(Wheel));
    }

    /// <summary>
    /// Without an answer the request is dropped; with one the server replies 400 and a body of
    /// null. Both must end the same way.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("null")]
    public void A_failed_claim_pays_nothing_and_leaves_the_menu_usable(string? answer)
    {
        using var game = Arrive(Players.Veteran, arrange: game => OnlyOfKind(game, SpinnerType.Pistachio));
        if (answer is null)
            game.Network.Drop(Claim);
        else
            game.Network.Answer(Claim, answer, 400);
        game.Until(() => game.Shows(Wheel), 3);
        game.Tap($"{Wheel}/Spin");
        // Nobody taps anything here: the wheel has to close by itself when the claim fails.
        game.Until(() => !game.Shows(Wheel), 10);

        Assert.StartsWith("نشد", game.Text("Toast/Message"));
        // WheelTurned is still empty, so the failed claim has not used up the day's turn.
        Assert.Equal((1000, 1000, null), (ValueUtility.Player.Coins, game.Stored.Coins, game.Stored.WheelTurned));
        game.Tap("Tabs/Cards");

        // Nothing was paid, so the next visit to the menu offers the wheel again.
        game.Network.Restore();
        var next = game.Restart().UntilScene(Scenes.scn_main);
        next.Until(() => next.Shows(Wheel), 3);
    }

    [Fact]
    public void A_chest_that_cannot_be_shown_is_a_failed_claim()
    {
        using var game = Arrive(Players.Veteran, arrange: game => OnlyOfKind(game, SpinnerType.Chest));
        var copies = ValueUtility.Player.CardsFound.Sum(card => card.UpgradeCurrentProgress);
        // Only the reply to the game is changed. Without the inner chest there is nothing to open,
        // so the game must treat the whole claim as failed and leave its coins and copies alone.
        game.Network.Edit(Claim, reply => reply["Chest"]!["Chest"] = null);
        game.Until(() => game.Shows(Wheel), 3);
        game.Tap($"{Wheel}/Spin");
        game.Until(() => !game.Shows(Wheel), 10);

        Assert.StartsWith("نشد", game.Text("Toast/Message"));
        Assert.False(game.Shows("ChestOpening"));
        Assert.Equal((1000, copies),
            (ValueUtility.Player.Coins, ValueUtility.Player.CardsFound.Sum(card => card.UpgradeCurrentProgress)));
        game.Tap("Tabs/Cards");
    }

    [Fact]
    public void Two_devices_that_claim_at_once_are_paid_two_turns_between_them()
    {
        // Arrive launches one game for one player, so this test builds the world itself and opens
        // two devices on the same account.
        using var world = new World();
        world.Clock.Advance(TimeSpan.FromHours(7));
        var account = world.AddPlayer(Players.Veteran);
        List<Playthrough> devices = [world.Open(), world.Open()];
        foreach (var device in devices)
        {
            device.SignIn(account);
            // The edit has to be in place before the game starts, because starting leads to the
            // fetch of the configuration.
            OnlyOfKind(device, SpinnerType.Pistachio);
            Game.PiltorGame.Start();
        }

        foreach (var device in devices)
            device.UntilScene(Scenes.scn_main).Until(() => device.Shows(Wheel), 3);
        devices.ForEach(device => device.Tap($"{Wheel}/Spin"));
        // Spin waits for the prize on each device, so by now both first claims have been answered
        // and both are paid.
        var prizes = devices.Select(Spin).Sum(sector => sector.Count);
        Assert.Equal(1000 + prizes, devices[0].Stored.Coins);

        devices.ForEach(device => device.Tap($"{Wheel}/Video"));
        devices[0].WatchVideo();
        devices.ForEach(device => device.Until(() => !device.Shows(Wheel), 10));
        // The two paid claims have used up the free turn and the video turn, so the second claim
        // of each device adds nothing.
        Assert.Equal(1000 + prizes, devices[0].Stored.Coins);
        Assert.All(devices, device => Assert.Equal(2, device.Network.Sent(Claim).Count));
    }

    /// <summary>
    /// The order is fixed: the clock, the stored turn and the edits of the test must be settled
    /// before the main scene loads, since the offer is decided from them.
    /// </summary>
    static Playthrough Arrive(
        Profile player,
        StoresName? store = null,
        string clock = "15:00",
        double? hoursSinceReward = null,
        Action<Playthrough>? arrange = null)
    {
        var game = Playthrough.Launch(player, store);
        var time = TimeSpan.Parse(clock, System.Globalization.CultureInfo.InvariantCulture);
        var start = game.Clock.GetUtcNow().TimeOfDay;
        // The clock only goes forward: if the launch is at 08:00 and 07:00 is asked for, it moves
        // 23 hours, to the next day.
        game.Clock.Advance(time >= start ? time - start : time - start + TimeSpan.FromDays(1));
        if (hoursSinceReward is { } hours)
        {
            // Counted back from the clock as already moved: 12 hours at 08:00 is 20:00 on the day
            // before.
            var turned = game.Clock.GetUtcNow().UtcDateTime - TimeSpan.FromHours(hours);
            game.World.Arrange(game.PlayerId, stored => stored.WheelTurned = turned);
        }

        arrange?.Invoke(game);
        return game.UntilScene(Scenes.scn_main);
    }

    /// <summary>Leaves the build's store only the sectors of one kind.</summary>
    static void OnlyOfKind(Playthrough game, SpinnerType kind) => EditSectors(game, StoresName.Cafebazaar, sector =>
    {
        // Unwanted sectors are handed to another store instead of being deleted, so the list
        // itself stays whole while the game finds fewer for its own store.
        if (Number(sector, "SpinnerType") != (int)kind)
            sector["Store"] = (int)StoresName.HamrahPay;
    });

    /// <summary>Makes the store's first sector pay a charge, and by default leaves the store no other.</summary>
    static void OnlyCharge(
        Playthrough game, int order, int count, StoresName store = StoresName.Cafebazaar, bool others = false) =>
        EditSectors(game, store, sector =>
        {
            // The first sector is the one with order 0, including one whose order the reply leaves
            // out, because Number reads a missing value as zero.
            if (Number(sector, "SpinnerOrder") == 0)
                (sector["SpinnerType"], sector["SpinnerOrder"], sector["Count"]) = (Charge, order, count);
            else if (!others)
                sector["Store"] = (int)StoresName.HamrahPay;
        });

    static void EditSectors(Playthrough game, StoresName store, Action<JsonNode> change) =>
        game.Network.Edit("config/config", reply =>
        {
            // OfType passes over null entries. The changes are made inside the sectors and not to
            // the array, so it can be walked at the same time.
            foreach (var sector in reply["Config"]!["Spinners"]!.AsArray().OfType<JsonNode>())
            {
                if (Number(sector, "Store") == (int)store)
                    change(sector);
            }
        });

    /// <summary>Waits for the prize, and gives the sector that lies under the pointer.</summary>
    // Whichever way the disc has turned, each sector's picture and label lean at most a quarter turn.
    static void AssertNoneUpsideDown(Playthrough game)
    {
        // A sector turns with the disc, so its lean on the screen is its own angle plus the
        // disc's.
        var disc = game.Find($"{Wheel}/Disc").LocalRotation.Z;
        // Brings the sum into the range from -180 up to 180: 300 becomes -60, and -200 becomes
        // 160.
        var leans = Enumerable.Range(0, Slots)
            .Select(slot => ((game.Find($"{Wheel}/Slot{slot}").LocalRotation.Z + disc) % 360 + 540) % 360 - 180);
        // The extra half degree leaves room for rounding at exactly a quarter turn.
        Assert.All(leans, lean => Assert.InRange(lean, -90.5f, 90.5f));
    }

    /// <summary>
    /// The Collect button is the sign that the disc has come to rest; reading the angle earlier
    /// would give a sector that is only passing by.
    /// </summary>
    static Spinner Spin(Playthrough game)
    {
        game.Until(() => game.Shows($"{Wheel}/Collect"), 10);
        var turned = game.Find($"{Wheel}/Disc").LocalRotation.Z;
        // Turns the disc's angle into a slot number, for negative angles too: at 90 the remaining
        // 270 degrees make slot 6, and at -90 it is slot 2. At 10 the 350 degrees round to 8,
        // which the last remainder brings back to 0.
        var under = (int)MathF.Round((360 - turned % 360) % 360 / (360f / Slots)) % Slots;
        return game.Find($"{Wheel}/Slot{under}/Item").Require<SpinnerItemController>().Model;
    }

    // The server leaves out values that are zero.
    static int Number(JsonNode node, string key) => node[key]?.GetValue<int>() ?? 0;

    static SpinnerPostData Turn(Exchange claim) => JsonSerializer.Deserialize<SpinnerPostData>(claim.Body)!;

    /// <summary>
    /// Single throws unless the player has exactly one entry for the card, so a missing card fails
    /// the test instead of counting as zero.
    /// </summary>
    static int Copies(Server.Storage.Player player, CardName name) =>
        player.Cards.Single(card => card.Name == name).Copies;

    /// <summary>A network whose video stays on until the test answers for it.</summary>
    sealed class Unanswered : IAdNetwork
    {
        /// <summary>
        /// Callback of the latest video shown; null before the first one and after it has been
        /// answered.
        /// </summary>
        Action<AdResult>? ended;

        /// <summary>
        /// Loading succeeds at once, so the silence starts only when the video is shown.
        /// </summary>
        public void Load(string unitCode, Action<VideoAd?> loaded) => loaded(new(unitCode));

        public void Show(VideoAd ad, Action<AdResult> ended) => this.ended = ended;

        public void Answer(AdResult result)
        {
            // The field is emptied before the call, so a callback that shows another video keeps
            // its new one, and a second answer does nothing.
            var then = ended;
            ended = null;
            then?.Invoke(result);
        }
    }
}
