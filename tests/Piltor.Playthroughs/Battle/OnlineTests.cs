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
        Assert.InRange(first.Seconds, 177, 183);
        Assert.InRange(second.Seconds, 177, 183);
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
