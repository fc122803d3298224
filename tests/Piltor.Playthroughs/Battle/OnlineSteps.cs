using Piltor.Game.Battle.Hud;
using Piltor.Game.Battle.Sync;

namespace Piltor.Playthroughs.Battle;

/// <summary>Two players who meet on the server, and fight.</summary>
static class OnlineSteps
{
    public static readonly (string Name, object? Value) RealTime = ("InitialConfig:UseRealTime", true);

    /// <summary>What one side saw of a battle that has ended.</summary>
    public sealed record Outcome(int PlayerStars, int EnemyStars, double Seconds, bool Online);

    /// <summary>A veteran with strong cards, whose houses fall.</summary>
    public static readonly Profile Fighter = new[] { CardName.giant, CardName.hog_rider, CardName.valkyrie,
            CardName.musketeer, CardName.barbarians }
        .Aggregate(Players.Veteran.WithDeck(CardName.giant, CardName.hog_rider, CardName.valkyrie,
            CardName.musketeer, CardName.barbarians), (profile, card) => profile.WithCard(card, 6));

    /// <summary>
    /// Both players tap the battle button, and play until both battles have started. What the second is sent from
    /// the match on comes late by <paramref name="apart"/> seconds, so that its battle starts so much later.
    /// </summary>
    public static void Meet(Playthrough one, Playthrough two, double apart = 0)
    {
        var delayed = false;
        foreach (var game in new[] { one, two })
        {
            game.UntilScene(Scenes.scn_main);
            game.Tap("Home/StartBattle");
        }

        for (var frame = 0; !(HasBegun(one) && HasBegun(two)); frame++)
        {
            if (frame > 40 * 60)
                throw new TimeoutException("The battles do not begin.");
            one.Step();
            one.World.SettleOnline();
            if (!delayed && two.Ask(() => GamePlaySceneContainer.InstanceOrNull?.MatchMakingController.IsRealTime)
                == true)
            {
                two.Network.DelayOnline(apart, apart);
                delayed = true;
            }
        }
    }

    public static bool HasBegun(Playthrough game) => game.Ask(() =>
        Scene.Active.Name == nameof(Scenes.scn_arena)
        && GamePlaySceneContainer.InstanceOrNull is { MatchMakingController.IsBattleStarted: true } battle
        && battle.Countdown.Enabled);

    /// <summary>
    /// Plays both sides to the end: each taps a card of its hand that it can pay for, now and then, and sometimes a
    /// power. A calm side plays seldom, so that its house stands to the end.
    /// </summary>
    public static (Outcome One, Outcome Two) Fight(Playthrough one, Playthrough two, int seed, bool calm)
    {
        var chance = new Random(seed);
        var games = new[] { one, two };
        var began = new DateTimeOffset?[2];
        var ended = new DateTimeOffset?[2];
        var nextMove = new[] { chance.NextDouble() * 3, chance.NextDouble() * 3 };
        for (var frame = 0; ended.Any(end => end is null); frame++)
        {
            if (frame > 200 * 60)
                throw new TimeoutException("The battles do not end.");
            one.Step();
            one.World.SettleOnline();
            for (var side = 0; side < 2; side++)
            {
                var game = games[side];
                if (ended[side] is not null)
                    continue;

                // The clock shows itself at its first tick, a second into the battle.
                if (began[side] is null && game.Text("Clock") != "")
                    began[side] = game.Clock.GetUtcNow() - TimeSpan.FromSeconds(1);
                if (game.Ask(() => GamePlaySceneContainer.Instance.HasEnded))
                {
                    ended[side] = game.Clock.GetUtcNow();
                    continue;
                }

                if ((nextMove[side] -= Time.FixedStep) > 0)
                    continue;
                nextMove[side] = (calm ? 60 : 2) + chance.NextDouble() * 3;
                Move(game, chance);
            }
        }

        return (Read(one, ended[0]!.Value - began[0]!.Value), Read(two, ended[1]!.Value - began[1]!.Value));
    }

    static void Move(Playthrough game, Random chance)
    {
        game.Run.MakeCurrent();
        var battle = GamePlaySceneContainer.Instance;
        if (chance.Next(6) == 0 && battle.PlayerTower.Shout is { Cost: > 0 } shout
            && battle.LevelController.SpecialPowerAmount >= shout.Cost)
        {
            game.Tap("Powers/Shout");
            return;
        }

        var slot = 1 + chance.Next(LevelController.HandSize);
        if (battle.Cards[slot - 1].LevelCardController is { } card
            && card.Card?.ElixirCost <= battle.LevelController.ElixirValue && game.Shows($"Hand/Card{slot}"))
        {
            game.Tap($"Hand/Card{slot}");
        }
    }

    static Outcome Read(Playthrough game, TimeSpan lasted) => game.Ask(() =>
    {
        var battle = GamePlaySceneContainer.Instance;
        return new Outcome(battle.PlayerStarsCount, battle.EnemyStarsCount, lasted.TotalSeconds,
            battle.MatchMakingController.IsRealTime);
    });

    public static int LargestSync(Playthrough game) => game.Ask(() => RealtimeController.Instance.LargestSync);
}
