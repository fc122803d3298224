/*
 * Covers the chests of the battle page and the free video offer, with the game clock moved by hand
 * where hours have to pass. Open plays one successful opening and checks that server and client
 * agree afterwards, while Waits reads the free chests' waiting times from the state machine of the
 * scene object. Failures are staged by dropping or replacing the reply, and Restore has to come
 * before a second try.
 */
namespace Piltor.Playthroughs.Menus;

public sealed class FreeAndCrownChestTests
{
    [Fact]
    public void Free_chests_open_one_after_the_other_and_then_a_new_pair_waits()
    {
        using var game = Playthrough.Start(Players.Veteran.WithCrowns(7));
        game.Wait(1);
        game.Screenshot("free-chest-ready");
        // Waits are in seconds and run down, so each may be up to a minute below its expected
        // value but not above it.
        Assert.Equal([0, 4 * 3600], Waits(game), (expected, seen) => expected - seen is >= 0 and < 60);

        Open(game, "FreeChest");
        Assert.Equal(3 * Waits(game)[0], Waits(game)[1]);
        Assert.StartsWith("03:59:", game.Text("FreeChest/Time"));
        // The chest is waiting now, so this tap must not send a second request.
        game.Tap("FreeChest");
        Assert.Single(game.Network.Sent("OpenFreeChest"));

        // The wait goes on while another page is in view.
        game.Tap("Tabs/Cards");
        game.Until(() => !game.Shows("FreeChest"));
        game.Clock.Advance(TimeSpan.FromHours(4));
        game.Tap("Tabs/Battle");
        Open(game, "FreeChest");
        // Both chests of the pair are open, so a new pair starts at 4 and 8 hours.
        Assert.Equal([4 * 3600, 8 * 3600], Waits(game));

        var next = game.Restart(after: TimeSpan.FromHours(1)).UntilScene(Scenes.scn_main);
        // One hour of the 4 passed while the game was closed, which leaves just under 3.
        next.Until(() => next.Text("FreeChest/Time")?.StartsWith("02:59:") == true, 5);
    }

    [Fact]
    public void A_full_crown_chest_opens_and_the_next_waits_before_it_takes_stars()
    {
        using var game = Playthrough.Start(Players.Veteran.WithCrowns(13));
        game.Wait(1);
        game.Screenshot("crown-chest-ready");
        // The count stops at the 10 a chest takes, though the player has 13.
        Assert.Equal(10, game.Find("CrownChest").Machine()!.Get<int>("CountCrown"));

        Open(game, "CrownChest");
        game.Until(() => game.Shows("CrownChest/Time"));
        game.Screenshot("crown-chest-waiting");
        game.Clock.Advance(TimeSpan.FromDays(1));
        // After the day's wait the count starts from 0, so the 3 crowns over the ten are not
        // carried along.
        game.Until(() => game.Seen("CrownChest/Count") == "0 از 10", 1);

        Message.Send(StaticValue.GameFinished, new WinMessage { NumberOne = 3 });
        Assert.Equal("3 از 10", game.Seen("CrownChest/Count"));
        game.Tap("CrownChest");
        // 10 - 3 = 7 stars are missing, so the tap gives a hint and sends no request.
        Assert.True(game.Reads("7 ستارهٔ دیگر"));
        Assert.Single(game.Network.Sent("OpenCrownChest"));
    }

    /// <summary>
    /// A null answer means the request is dropped; the other two are well-formed replies that bring
    /// no reward, one with empty lists and one with a null list.
    /// </summary>
    [Theory]
    [InlineData("FreeChest", null)]
    [InlineData("FreeChest", """{"Item1":[],"Item2":[]}""")]
    [InlineData("CrownChest", null)]
    [InlineData("CrownChest", """{"Item1":[],"Item2":null}""")]
    public void A_failed_opening_says_so_and_can_be_tried_again(string chest, string? answer)
    {
        using var game = Playthrough.Start(Players.Veteran.WithCrowns(10));
        if (answer is null)
            game.Network.Drop($"Open{chest}");
        else
            game.Network.Answer($"Open{chest}", answer);
        game.Until(() => game.Shows($"{chest}/Ready"));
        game.Tap(chest);
        game.Until(() => game.Reads("دوباره امتحان کن"));
        Assert.Equal(1000, ValueUtility.Player.Coins);

        // A dropped request also raises an error panel, which is dismissed before the second try;
        // an empty reply does not take this path.
        if (answer is null)
        {
            game.Until(() => game.Shows("RequestError"));
            game.Tap("RequestError/Dismiss");
        }

        game.Network.Restore();
        Open(game, chest);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_server_decides_whether_the_free_video_is_offered(bool offered)
    {
        // Launch, unlike Start, leaves time to edit the Init reply before the main scene is
        // awaited.
        using var game = Playthrough.Launch(Players.Veteran);
        game.Network.Edit("Init", config => config["ShowFreeCoin"] = offered);
        game.UntilScene(Scenes.scn_main).Step();
        Assert.Equal(offered, game.Shows("FreeVideo"));
    }

    static int[] Waits(Playthrough game) => game.Find("FreeChest").Machine()!.Get<int[]>("FreeChestTimeStart")!;

    /// <summary>
    /// Coins are noted before the tap, since the server's store must hold more afterwards. The
    /// client's coins and its total of card copies are then compared with that store.
    /// </summary>
    static void Open(Playthrough game, string chest)
    {
        var before = game.Stored.Coins;
        game.Until(() => game.Shows($"{chest}/Ready"));
        game.Tap(chest);
        game.CollectRewards();
        Assert.True(game.Stored.Coins > before);
        Assert.Equal(game.Stored.Coins, ValueUtility.Player.Coins);
        Assert.Equal(
            game.Stored.Cards.Sum(card => card.Copies),
            ValueUtility.Player.CardsFound.Sum(card => card.UpgradeCurrentProgress));
    }
}
