using Piltor.Game.Battle.Hud;
using Piltor.Testing;

namespace Piltor.Bench;

/// <summary>
/// Rounds of the menu and a battle, as a player goes round on one virtual clock: the cards page, the battle page,
/// a crowded battle that is won, its board, and back; each of the two screens is drawn once a round. What the game
/// and its server still hold after a full collection must not grow from round to round.
/// </summary>
static class MemoryGrowth
{
    const int Settled = 5;
    const int Rounds = 30;
    const double Skirmish = 5;

    static readonly Figure GrowthPercent = new("memory_growth_percent", AtMost: 5);

    public static Trial Trial { get; } = new([GrowthPercent], Measure);

    static IEnumerable<Reading> Measure()
    {
        var clock = new VirtualClock();
        using var venue = new Venue(clock);
        using var game = new Driver(clock: clock);
        venue.Launch(game.Run);
        new Journey(() => game.Step()).ToMenu();

        long settled = 0;
        for (var round = 1; round <= Rounds; round++)
        {
            Play(game);

            // The driver's own records of what was logged and heard, which the game does not keep.
            game.Logged.Clear();
            game.Played.Clear();
            if (round == Settled)
                settled = LiveBytes();
        }

        var last = LiveBytes();
        return
        [
            (GrowthPercent, 100.0 * (last - settled) / settled),
            (new("live_mb_after_5"), settled / 1048576.0), (new("live_mb_after_30"), last / 1048576.0),
        ];
    }

    static void Play(Driver game)
    {
        game.Tap("Tabs/Cards");
        game.Until(() => game.Text("Cards/Count") is { Length: > 0 });
        Screen.Capture();
        game.Tap("Tabs/Battle");
        game.Tap("Home/StartBattle");
        game.Until(() => Scene.Active.Name == nameof(Scenes.scn_arena)
            && GamePlaySceneContainer.Instance.LevelController.CreatedCard == LevelController.HandSize);

        var battle = GamePlaySceneContainer.Instance;
        var crowd = new CrowdedBattle(battle);
        for (var frame = 0; frame < Skirmish / Time.FixedStep; frame++)
        {
            crowd.KeepUp();
            game.Step();
        }

        Screen.Capture();
        var theirs = battle.EnemyTower.TowerModel;
        theirs.Hitpoint = -1;
        theirs.NotifyChange();
        game.Until(() => game.Shows("WinBoardPanel/Continue"));
        game.Tap("WinBoardPanel/Continue");
        game.Until(() => Scene.Active.Name == nameof(Scenes.scn_main));
    }

    static long LiveBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
