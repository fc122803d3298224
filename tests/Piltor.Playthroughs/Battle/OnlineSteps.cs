using System.Net.WebSockets;
using System.Reflection;
using Microsoft.Extensions.DependencyInjection;
using Piltor.Game.Battle.Hud;
using Piltor.Game.Battle.Sync;
using Piltor.Platform.Online;
using Piltor.Server.Online;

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

    /// <summary>A veteran with fast troops, whose copies stray furthest from where the other side had them.</summary>
    public static readonly Profile Racer = new[] { CardName.hog_rider, CardName.barbarians, CardName.goblin,
            CardName.mini_pekka, CardName.valkyrie }
        .Aggregate(Players.Veteran.WithDeck(CardName.hog_rider, CardName.barbarians, CardName.goblin,
            CardName.mini_pekka, CardName.valkyrie), (profile, card) => profile.WithCard(card, 6));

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

    /// <summary>Both sides play a card every two seconds or so, for that long.</summary>
    public static void Skirmish(Playthrough one, Playthrough two, double seconds, int seed)
    {
        var chance = new Random(seed);
        for (var frame = 1; frame <= seconds / Time.FixedStep; frame++)
        {
            one.Step();
            one.World.SettleOnline();
            if (frame % 120 == 0)
                Array.ForEach([one, two], game => Move(game, chance));
        }
    }

    /// <summary>One side plays a card every second or so until its battle ends, but no power, which costs money.</summary>
    public static void FightAlone(Playthrough game, int seed)
    {
        var chance = new Random(seed);
        for (var frame = 1; !game.Ask(() => GamePlaySceneContainer.Instance.HasEnded); frame++)
        {
            if (frame > 200 * 60)
                throw new TimeoutException("The battle does not end.");
            game.Step();
            game.World.SettleOnline();
            if (frame % 60 == 0)
                Move(game, chance, powers: false);
        }
    }

    /// <summary>The game plays no more frames, as when it hangs or its network goes silent.</summary>
    public static void Freeze(Playthrough game, Playthrough other)
    {
        game.World.SettleOnline();
        other.Companions.Remove(game);
    }

    /// <summary>
    /// The game is killed: it plays no more frames, and its connection ends with neither a close nor a leave, as the
    /// system ends the sockets of a process that it kills. Returns once the server has seen it go.
    /// </summary>
    public static void Kill(Playthrough game, Playthrough other)
    {
        Freeze(game, other);
        var hub = game.World.Server.Services.GetRequiredService<OnlineHub>();
        var guests = hub.GuestCount;
        var connection = Field(game.Ask(() => OnlineService.Current), "socket");
        ((ClientWebSocket)Field(connection, "socket")).Abort();
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (hub.GuestCount >= guests && DateTime.UtcNow < until)
            Thread.Sleep(10);
        Assert.True(hub.GuestCount < guests, "The server has not seen the game go.");

        static object Field(object owner, string name) =>
            owner.GetType().GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(owner)!;
    }

    public static bool IsPartnerGone(Playthrough game) => game.Ask(() => RealtimeController.Instance.IsPartnerGone);

    static void Move(Playthrough game, Random chance, bool powers = true)
    {
        game.Run.MakeCurrent();
        var battle = GamePlaySceneContainer.Instance;
        if (chance.Next(6) == 0 && powers && battle.PlayerTower.Shout is { Cost: > 0 } shout
            && battle.LevelController.SpecialPowerAmount >= shout.Cost)
        {
            Tap("Powers/Shout");
            return;
        }

        var slot = 1 + chance.Next(LevelController.HandSize);
        if (battle.Cards[slot - 1].LevelCardController is { } card
            && card.Card?.ElixirCost <= battle.LevelController.ElixirValue && game.Shows($"Hand/Card{slot}"))
        {
            Tap($"Hand/Card{slot}");
        }

        // A tap waits for its button to be still, and the battle may end meanwhile under the win board.
        void Tap(string path)
        {
            try
            {
                game.Tap(path);
            }
            catch (InvalidOperationException) when (battle.HasEnded)
            {
            }
        }
    }

    static Outcome Read(Playthrough game, TimeSpan lasted) => game.Ask(() =>
    {
        var battle = GamePlaySceneContainer.Instance;
        return new Outcome(battle.PlayerStarsCount, battle.EnemyStarsCount, lasted.TotalSeconds,
            battle.MatchMakingController.IsRealTime);
    });

    /// <summary>
    /// Notes, after each frame's tweens, every troop of the other side that has come back towards its house by more
    /// than a walk or a glide takes in a frame.
    /// </summary>
    public sealed class JumpWatch : Component
    {
        const float MostBack = 0.05f;

        readonly Dictionary<CharacterModel, float> last = [];

        public List<string> Jumps { get; } = [];

        public int Frames { get; private set; }

        protected override void OnLateFrame()
        {
            foreach (var troop in CharactersList.GetList())
            {
                if (troop is not
                    { CharacterType: CharacterType.Enemy, CurrentHitPoint: > 0, CharacterObject: { } body })
                {
                    continue;
                }

                // The other side walks towards -X.
                var x = body.Position.X;
                if (last.TryGetValue(troop, out var was) && x - was > MostBack)
                    Jumps.Add($"{troop.Card.Model?.CardName} from {was} to {x} in frame {Time.Frame}");
                last[troop] = x;
                Frames++;
            }
        }
    }

    public static int LargestSync(Playthrough game) => game.Ask(() => RealtimeController.Instance.LargestSync);
}
