/*
 * Plays the leaderboard through whole playthroughs, from the tap on its tab to the texts in its
 * rows and popups. OpenBoard is the common way in and returns once the first row is shown and the
 * cover is gone. The screen is then compared with the lists the game holds in the static
 * ValueUtility.Instance, so TopPlayers and MyScore are read after the board has loaded. Own turns
 * the player's place in MyScore into the number of the Mine row to tap or read.
 */
namespace Piltor.Playthroughs.Menus;

public sealed class LeaderboardTests
{
    const string LongName = "عبدالرحمان خان‌زاده‌ها";
    const string Board = "Leaderboard";

    static ConfigModel Config => ValueUtility.Instance.Config;

    [Fact]
    public void The_best_and_the_players_around_are_listed_and_each_opens_a_profile()
    {
        using var world = new World();
        // Trophies run from 99,000 to 99,230 in steps of ten, so the player's 99,095 falls between
        // the tenth and the eleventh of these, with fourteen of them above. The names are cut to
        // 20, 19, 18 and 17 characters in turn, so LongName must keep at least 20.
        foreach (var i in Enumerable.Range(0, 24))
            world.AddPlayer(Players.Veteran.WithName(LongName[..(20 - i % 4)]).WithTrophies(99_000 + i * 10));
        using var game = world.Start(Players.Veteran.WithName(LongName[..20]).WithTrophies(99_095)
            .With(player => (player.ChangeRank, player.SeasonTrophy) = (-3, 12)));
        var me = ValueUtility.Player;

        OpenBoard(game);
        game.Screenshot("leaderboard");

        var top = ValueUtility.Instance.TopPlayers!;
        Assert.Equal(20, top.Count);
        Assert.Equal(Enumerable.Range(1, 20).Select(rank => $"{rank}"),
            Enumerable.Range(0, 20).Select(i => game.Text($"Top{i}/Rank")));
        Assert.Equal((top[0].Name, $"{top[0].Trophy}"), (game.Text("Top0/Name"), game.Text("Top0/Trophies")));

        // The list index is also the number in the row's name: an index of 3 means the texts are
        // under Mine3.
        var mine = ValueUtility.Instance.MyScore!.FindIndex(row => row.PlayerId == me.PlayerId);
        // The change of -3 is shown as a bare 3, and the Down arrow checked next carries the sign.
        Assert.Equal(($"{me.Rank}", "3"), (game.Text($"Mine{mine}/Rank"), game.Text($"Mine{mine}/ChangeRank")));
        Assert.True(game.Shows($"Mine{mine}/Down") && !game.Shows($"Mine{mine}/Up") && !game.Shows($"Mine{mine}/Equal"));
        // Ranks in this list must be consecutive: a player ranked 15 at index 3 puts rank 12 in
        // Mine0.
        Assert.Equal($"{me.Rank - mine}", game.Text("Mine0/Rank"));

        game.Tap("Top0");
        // Waits for a filled text and not just for the popup, because the checks below read what
        // the profile has loaded.
        game.Until(() => game.Text("Popups/Profile/Favourite") is { Length: > 0 });
        game.Wait(0.5);
        game.Screenshot("profile-of-another");
        // The expected total comes from the configuration: child cards are left out, and a name
        // that occurs several times counts once.
        var collectible = Config.CardsConfig.AllCards.Where(card => !card.IsChild).Select(card => card.CardName)
            .Distinct().Count();
        Assert.Equal((top[0].Name, $"{top[0].PlayerId}"), (game.Text("Popups/Profile/Name"), game.Text("Popups/Profile/Id")));
        Assert.Equal($"{top[0].CardsFound.Count} از {collectible}", game.Text("Popups/Profile/CardsFound"));
        Assert.True(collectible < 38, "Only the cards that the configuration holds are counted.");
        game.Press(Key.Back);
        game.Until(() => !game.Shows("Popups/Profile"));

        game.Tap("Header/Profile");
        game.Until(() => game.Shows("Popups/Profile"));
        game.Wait(0.5);
        game.Screenshot("profile-own");
        var row = ValueUtility.Instance.LevelRow(me.Level)!;
        Assert.Equal($"{me.CurrentExperience} از {row.Total}", game.Text("Popups/Profile/XpText"));
        Assert.Equal(($"{me.CardsFound.Count} از {collectible}", $"{row.KingeTower.Hitpoint}"),
            (game.Text("Popups/Profile/CardsFound"), game.Text("Popups/Profile/KingHitpoints")));
        game.Tap("Popups/Profile/Close");
        game.Until(() => !game.Shows("Popups/Profile"));
    }

    [Fact]
    public void A_computer_players_profile_has_no_id_and_the_players_own_has_it_again()
    {
        using var game = Playthrough.Start(Players.Veteran.WithName(LongName[..12]));
        OpenBoard(game);
        Assert.True(ValueUtility.Instance.TopPlayers![0].PlayerId < 0, "The best of a new server is the computer's.");

        game.Tap("Top0");
        game.Until(() => game.Text("Popups/Profile/Favourite") is { Length: > 0 });
        game.Wait(0.5);
        game.Screenshot("profile-of-the-computer");
        Assert.False(game.Shows("Popups/Profile/Id"));
        game.Press(Key.Back);
        game.Until(() => !game.Shows("Popups/Profile"));

        game.Tap("Header/Profile");
        game.Until(() => game.Shows("Popups/Profile"));
        // The same popup has just hidden its Id for a computer player, so this shows that the
        // hiding does not stick.
        Assert.Equal($"{game.PlayerId}", game.Text("Popups/Profile/Id"));
    }

    [Fact]
    public void A_lost_fetch_lifts_the_cover_and_the_next_opening_asks_again()
    {
        using var game = Playthrough.Start();
        // The drop has to be in place before the tab is first tapped, because opening the board is
        // what sends the request.
        game.Network.Drop("api/Leaderboard");
        game.Tap("Tabs/Leaderboard");
        game.Until(() => game.Reads("نشد!"));
        Assert.False(game.Shows($"{Board}/Fade"));
        game.Until(() => game.Shows("RequestError"));
        game.Tap("RequestError/Dismiss");

        game.Network.Restore();
        // Leaving the tab and coming back makes a new opening, which is what asks the server
        // again.
        game.Tap("Tabs/Battle");
        game.Wait(0.6);
        OpenBoard(game);
        // The dropped request counts too: one lost and one answered.
        Assert.Equal(2, game.Network.Sent("api/Leaderboard").Count);

        game.Tap("Tabs/Battle");
        game.Wait(0.6);
        game.Tap("Tabs/Leaderboard");
        game.Wait(1);
        // Still two, since the earlier answer arrived and a further opening has nothing to fetch.
        Assert.Equal(2, game.Network.Sent("api/Leaderboard").Count);
    }

    [Fact]
    public void The_season_reward_adds_seven_pistachios_a_gem_and_lowers_the_season()
    {
        using var game = Playthrough.Start(Players.Veteran.WithCoins(100)
            .With(player => player.SeasonTrophy = 1000));
        var (threshold, reward) = (Config.SeasonTrophy, Config.SeasonReward);
        Assert.True(ValueUtility.Player.SeasonTrophy >= threshold);

        OpenBoard(game);
        game.Tap($"Mine{Own()}/Season");
        game.Until(() => game.Shows("Season/Claim"));
        game.Wait(0.5);
        game.Screenshot("season-reward");
        Assert.Equal($"{reward * 7}", game.Text("Season/Award"));

        // An answer of -1 is a refusal: the game must report it and leave both coins and season
        // trophies as they were.
        game.Network.Answer("player/ResetSeasonTrophy", "-1");
        game.Tap("Season/Claim");
        game.Until(() => game.Reads("نشد!"));
        Assert.Equal((100, 1000), (ValueUtility.Player.Coins, ValueUtility.Player.SeasonTrophy));

        game.Network.Restore();
        game.Tap("Season/Claim");
        game.Until(() => !game.Shows("Season/Window"));
        // The gems of the reward are paid as seven pistachios each on top of the 100 at the start,
        // so a reward of 10 would give 170.
        var coins = 100 + reward * 7;
        Assert.Equal((coins, coins), (ValueUtility.Player.Coins, game.Stored.Coins));
        Assert.Equal((1000 - threshold, 1000 - threshold), (ValueUtility.Player.SeasonTrophy, game.Stored.SeasonTrophy));
        Assert.DoesNotContain(ValueUtility.Instance.TopPlayers!, row => row.PlayerId == game.PlayerId);
        // The button stays only while the remainder still reaches the threshold: 400 out of 1000
        // leaves 600 and keeps it, 600 leaves 400 and removes it. Own is called again because the
        // row may have moved.
        Assert.Equal(1000 - threshold >= threshold, game.Shows($"Mine{Own()}/Season"));
    }

    static void OpenBoard(Playthrough game)
    {
        game.Tap("Tabs/Leaderboard");
        game.Wait(0.6);
        game.Until(() => game.Shows($"{Board}/Top0/Name") && !game.Shows($"{Board}/Fade"));
    }

    /// <summary>
    /// Gives -1 when the player is not in the list, which would make a row name that does not
    /// exist.
    /// </summary>
    static int Own() => ValueUtility.Instance.MyScore!.FindIndex(row => row.PlayerId == ValueUtility.Player.PlayerId);
}
