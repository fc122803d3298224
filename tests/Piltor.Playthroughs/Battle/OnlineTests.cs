using Piltor.Game.Battle.Sync;
using Piltor.Platform.Online;
using Xunit.Abstractions;

namespace Piltor.Playthroughs.Battle;

using static OnlineSteps;

public class OnlineTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0.3, 0.3, 0.9, 2)]
    [InlineData(0, 0.3, 2.6, 3)]
    [InlineData(0, 3, 0, 6)]
    public void Two_players_fight_a_full_battle_and_count_the_same_stars(
        double least, double most, double apart, int seed)
    {
        using var world = new World(RealTime);
        var (one, two) = (world.Start(), world.Start(Players.Veteran.WithName(null)));
        Meet(one, two, apart);
        Assert.Equal(("رستم", "حریف"), (two.Text("BattleHud/Enemy/Name"), one.Text("BattleHud/Enemy/Name")));
        foreach (var game in new[] { one, two })
            game.Network.DelayOnline(least, most);

        var (first, second) = Fight(one, two, seed, calm: true);
        output.WriteLine($"{first} {second}, largest sync {LargestSync(one)} characters");
        Assert.True(first.Online && second.Online);
        Assert.Equal((first.PlayerStars, first.EnemyStars), (second.EnemyStars, second.PlayerStars));

        // The clocks meet where the one that started first has got to, and a late one is never taken.
        Assert.InRange(first.Seconds, 177 - apart, 183);
        Assert.InRange(second.Seconds, 177 - apart, 183);
    }

    /// <summary>
    /// A house that falls at the last moment may be seen by one side only: each side stops its battle a little after
    /// the fall, and what the other reports after that comes too late. This counts how often.
    /// </summary>
    [Fact]
    public void In_hard_fought_battles_the_two_sides_seldom_count_different_stars()
    {
        const int Battles = 10;
        var apart = 0;
        for (var seed = 1; seed <= Battles; seed++)
        {
            using var world = new World(RealTime);
            var (one, two) = (world.Start(Fighter), world.Start(Fighter));
            Meet(one, two, seed % 3 * 0.4);
            foreach (var game in new[] { one, two })
                game.Network.DelayOnline(0, seed % 4 * 0.1);

            var (first, second) = Fight(one, two, seed, calm: false);
            var agree = (first.PlayerStars, first.EnemyStars) == (second.EnemyStars, second.PlayerStars);
            apart += agree ? 0 : 1;
            output.WriteLine($"{seed}: {first} {second}{(agree ? "" : " DIFFER")}");
        }

        output.WriteLine($"{apart} of {Battles} battles ended with different stars");
        Assert.InRange(apart, 0, Battles / 3);
    }

    /// <summary>
    /// The other player is killed, or hangs or loses the network, in the middle of a match. The one who stays hears
    /// of it from the server at once, or from the silence after a few seconds, and wins the battle on its own.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(false, 4, 5.5)]
    public void A_player_whose_partner_is_gone_brings_the_house_down_and_is_paid_the_win(
        bool killed, double soonest, double latest)
    {
        using var world = new World(RealTime);
        var (stays, goes) = (world.Start(Fighter), world.Start(Fighter));
        var wins = stays.Stored.Wins;
        Meet(stays, goes);
        Skirmish(stays, goes, seconds: 20, seed: 5);
        Assert.False(IsPartnerGone(stays));

        if (killed)
            Kill(goes, stays);
        else
            Freeze(goes, stays);
        var since = stays.Clock.GetUtcNow();
        stays.Until(() =>
        {
            world.SettleOnline();
            return IsPartnerGone(stays);
        }, seconds: 10);
        Assert.InRange((stays.Clock.GetUtcNow() - since).TotalSeconds, soonest, latest);

        var before = stays.Stored;
        FightAlone(stays, seed: 6);
        stays.Until(() => stays.Shows("WinBoardPanel/Continue"));
        stays.Wait(1);
        stays.Screenshot(killed ? "online-partner-killed" : "online-partner-silent");
        var after = stays.Stored;
        var battle = stays.Battle;
        Assert.Equal((3, true, true), (battle.PlayerStarsCount, battle.EnemyStarsCount < 3,
            battle.EnemyTower.TowerModel.Hitpoint <= 0));
        Assert.Equal(("بردی!", $"+{after.Trophy - before.Trophy}", $"{after.Coins - before.Coins}"),
            (stays.Text("WinBoardPanel/Title"), stays.Text("WinBoardPanel/Trophies/Count"),
                stays.Text("WinBoardPanel/Pistachios/Count")));
        Assert.Equal((wins + 1, true, true), (after.Wins, after.Trophy > before.Trophy, after.Coins > before.Coins));
    }

    /// <summary>
    /// Over a slow relay a troop's glide towards where the other side last had it may outlast the second between two
    /// records, and the next begins while it runs. The other side's troops never jump back towards their house for it.
    /// </summary>
    [Fact]
    public void Over_a_slow_relay_the_troops_of_the_other_side_never_jump_back()
    {
        using var world = new World(RealTime);
        var (one, two) = (world.Start(Racer), world.Start(Racer));
        Meet(one, two);
        var watches = new[] { one, two }.Select(game =>
        {
            game.Network.DelayOnline(0, 3);
            return game.Add(new JumpWatch());
        }).ToList();

        Fight(one, two, seed: 4, calm: false);
        foreach (var watch in watches)
        {
            output.WriteLine($"{watch.Frames} frames of the other side's troops, {watch.Jumps.Count} jumps back");
            watch.Jumps.ForEach(output.WriteLine);
        }

        Assert.All(watches, watch => Assert.True(watch.Frames > 1000));
        Assert.Empty(watches.SelectMany(watch => watch.Jumps));
    }

    [Fact]
    public void A_player_whom_nobody_meets_plays_the_computer()
    {
        using var world = new World(RealTime);
        var game = world.Start();
        game.Tap("Home/StartBattle");
        game.UntilScene(Scenes.scn_arena);

        // The server sweeps out late requests on a timer of its own, in real time, which a busy machine may hold
        // back: the game waits for it a second at a time, so that its own longest wait cannot overtake the sweep.
        for (var second = 0; second < 30 && !game.Battle.MatchMakingController.IsBattleStarted; second++)
        {
            world.SettleOnline();
            Thread.Sleep(100);
            game.Wait(1);
        }

        Assert.True(game.Battle.MatchMakingController.IsBattleStarted);
        Assert.False(game.Battle.MatchMakingController.IsRealTime);
        Assert.Single(game.Network.Sent(BattleSteps.OpponentRequest));
        Assert.Contains("match not found", game.Errors);
    }

    [Fact]
    public void Garbage_from_the_other_player_is_dropped_and_the_battle_goes_on()
    {
        using var world = new World(RealTime);
        var (one, two) = (world.Start(), world.Start());
        Meet(one, two);
        var (tower, clock) = one.Ask(() => (one.Battle.EnemyTower.TowerModel.Hitpoint, one.Battle.Countdown.TimeLeft));
        var id = Guid.NewGuid().ToString();
        string[] entries =
        [
            $$$"""{"{{{id}}}":{"ObjectCharacterType":0,"TowerHealth":"NaN"}}""",
            $$$"""{"{{{id}}}":{"GameTime":1e9}}""",
            $$$"""{"{{{id}}}":{"GameTime":"Infinity"}}""",
            $$$"""{"{{{id}}}":null}""",
            """{"not a guid":{}}""",
            "[1,2,3]",
            "{{{{",
            new string('[', 5000),
        ];
        List<(string, Dictionary<string, string>)> garbage =
        [
            .. entries.Select(text =>
                ("3", new Dictionary<string, string> { [RealtimeController.SyncDataReceived] = text })),
            ("0", new() { [RealtimeController.CardName] = "abc", ["SyncId"] = id }),
            ("0", new() { [RealtimeController.CardName] = "4", ["SyncId"] = "not a guid" }),
            ("0", new() { [RealtimeController.CardName] = "99999", ["SyncId"] = id }),
            ("2", new() { [RealtimeController.SpecialPowerType] = "7" }),
            ("2", new() { ["nothing"] = "" }),
            ("77", []),
        ];
        var match = new OnlineMatch { MatchId = ReadMatch(two) };
        two.Ask(() =>
        {
            var game = OnlineService.Current.CreateRealtimeGame(match);
            foreach (var (name, data) in garbage)
                game.SendGameEvent(name, data);
            return 0;
        });
        for (var frame = 0; frame < 120; frame++)
        {
            one.Step();
            world.SettleOnline();
        }

        Assert.False(one.Battle.HasEnded);
        Assert.Equal(tower, one.Ask(() => one.Battle.EnemyTower.TowerModel.Hitpoint));
        Assert.InRange(one.Ask(() => one.Battle.Countdown.TimeLeft), clock - 3, clock);
        Assert.Empty(CharactersList.GetList());
        one.Screenshot("battle-online");
    }

    static string ReadMatch(Playthrough game) =>
        game.Ask(() => game.Logged.Select(entry => entry.Message).Last(text => text.StartsWith(MatchFound))
            [MatchFound.Length..].Split(',')[0]);

    const string MatchFound = "match found: matchId: ";
}
