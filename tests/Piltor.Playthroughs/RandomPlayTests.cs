/*
 * Drives a seeded RandomPlayer in bursts of actions, each followed by a trip home, until the
 * action limit is reached. The network is then restored and the game closed, and the server is
 * started again to see that its data survives unchanged. Check tests the stored players against
 * the game's rules both before and after a battle played to its end. A failure along the way is
 * rethrown with the seed, recent actions, requests and errors needed to repeat it.
 */
using System.Globalization;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.DependencyInjection;
using Piltor.Playthroughs.Battle;
using Piltor.Server.Chests;
using Piltor.Server.Storage;

namespace Piltor.Playthroughs;

/// <summary>
/// A random player on a troubled network never meets an exception or a screen with no way out, and leaves the
/// server sound. For a longer run, or another seed: <c>PILTOR_RANDOM_ACTIONS=100000 PILTOR_RANDOM_SEED=7 ./test
/// RandomPlayTests</c>.
/// </summary>
public sealed class RandomPlayTests
{
    const int Actions = 600;

    /// <summary>
    /// A seed from the environment replaces all three defaults. Begin picks the start by remainder:
    /// 1 gives the newcomer, 2 the veteran in the VAS edition, and 3, with remainder 0 but odd, a
    /// first start without a store.
    /// </summary>
    public static TheoryData<int> Seeds => Environment.GetEnvironmentVariable("PILTOR_RANDOM_SEED") is { } seed
        ? [int.Parse(seed, CultureInfo.InvariantCulture)]
        : [1, 2, 3];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_random_player_on_a_troubled_network_always_finds_the_way_home_and_leaves_the_server_sound(int seed)
    {
        var actions = Environment.GetEnvironmentVariable("PILTOR_RANDOM_ACTIONS") is { } count
            ? int.Parse(count, CultureInfo.InvariantCulture)
            : Actions;
        using var world = new World();
        // One seed decides the starting player, the actions and the burst lengths, so the number
        // in a failure message is enough to ask for the same run again.
        var player = new RandomPlayer(Begin(world, seed), seed);
        try
        {
            var bursts = new Random(seed);
            while (player.Actions < actions)
            {
                // Next excludes its upper bound, so a burst is 20 to 199 turns. It is cut short
                // when the total is reached, and GoHome still follows.
                for (var burst = bursts.Next(20, 200); burst > 0 && player.Actions < actions; burst--)
                    player.Act();
                player.GoHome();
            }

            // Guards against a run that proves nothing because too few requests were troubled, or
            // too many to get anywhere. Integer division sets the bounds: 205 sent allows 20 to
            // 102.
            Assert.InRange(player.Requests.Troubled, player.Requests.Sent / 10, player.Requests.Sent / 2);
            var game = player.Game;
            game.Network.Restore();
            // The game is closed before the snapshot, so it cannot change the server's data
            // between the two readings. Holdings sorts cards and chests, which keeps their row
            // order out of the comparison.
            game.Close();
            var kept = Holdings(world);
            world.StartServer();
            Assert.Equal(kept, Holdings(world));
            Check(world);
            PlayABattle(player);
            // Check loops over the stored players and would pass on an empty store, so this makes
            // sure there is someone to check.
            Assert.NotEmpty(Everyone(world));
            Check(world);
        }
        catch (Exception failure)
        {
            // TryScreenshot returns text even when the capture fails, so the first failure is not
            // replaced by a second and stays as the inner exception.
            var screenshot = TryScreenshot(player.Game, $"random-play-{seed}");
            throw new InvalidOperationException(
                $"Seed {seed}, after {player.Actions} actions and {player.Restarts} restarts ({screenshot}). " +
                $"The last were:\n{player.Recent}\nthe last requests but checks:\n" +
                string.Join('\n', player.Game.Network.Sent().Where(sent => sent.Uri.AbsolutePath != "/check").TakeLast(8)) +
                $"\nand what was logged as an error:\n{string.Join('\n', player.Game.Errors.TakeLast(8))}",
                failure);
        }

        Console.WriteLine($"Seed {seed}: {player.Actions} actions, {player.Restarts} restarts, " +
            $"{player.Requests.Sent} requests of which {player.Requests.Troubled} were troubled, scenes {string.Join(' ', player.Seen)}; " +
            $"tapped {string.Join(", ", player.Tapped.Select(tapped => $"{tapped.Key} {tapped.Value}"))}");
    }

    /// <summary>A first start, a new player before the tutorial, or a veteran with something to spend.</summary>
    static Playthrough Begin(World world, int seed) => (seed % 3) switch
    {
        0 => world.Launch(store: seed % 2 == 0 ? StoresName.VAS : null),
        1 => world.Launch(Players.Newcomer),
        _ => world.Launch(
            Players.Veteran.WithCopies(CardName.knight, 40).WithCoins(50_000).WithWinChest().WithCrowns(9),
            seed % 2 == 0 ? StoresName.VAS : null),
    };

    /// <summary>The game starts again on what the server kept, and a battle can be played and won.</summary>
    static void PlayABattle(RandomPlayer player)
    {
        player.Restart(TimeSpan.FromMinutes(1));
        // Read after the restart, because restarting may give the player a different Playthrough.
        var game = player.Game;
        game.Network.Restore();
        player.GoHome();
        Assert.Equal(game.Stored.Coins, game.Ask(() => ValueUtility.Player.Coins));

        game.Tap("Home/StartBattle");
        game.UntilScene(Scenes.scn_arena).UntilDealt();
        // Cycles through Card1 to Card5: tap 4 gives Card5 and tap 5 gives Card1 again. Only the
        // end of the battle stops the loop.
        for (var tap = 0; !game.Battle.HasEnded; tap++)
        {
            game.Tap($"Hand/Card{tap % 5 + 1}");
            game.Wait(0.7);
        }

        player.GoHome();
        Assert.Equal(game.Stored.Coins, game.Ask(() => ValueUtility.Player.Coins));
    }

    /// <summary>Everything the server holds of its players, as text.</summary>
    static string Holdings(World world) => string.Join('\n', Everyone(world).Select(player =>
        string.Join(' ', player.Id, player.Name, player.Coins, player.Level, player.Experience, player.Wins,
            player.Trophy, player.WinChestCount, player.OpenedWinChestCount, player.TutorialStatus,
            string.Join(',', player.Cards.OrderBy(card => card.Name)
                .Select(card => $"{card.Name}:{card.Level}:{card.Copies}:{card.InDeck}")),
            string.Join(',', player.Chests.OrderBy(chest => chest.Id)
                .Select(chest => $"{chest.Source}:{chest.Type}:{chest.Slot}:{chest.Started:O}:{chest.Crowns}")))));

    /// <summary>What must hold of every player, whatever was lost on the way.</summary>
    static void Check(World world)
    {
        var data = world.Server.Services.GetRequiredService<Piltor.Server.Data.GameData>();
        // Uses the world's clock, since playthroughs skip ahead and the real time would misjudge
        // which chests are ready.
        var (deck, now) = (data.Rules.Starter.Deck.Count, world.Clock.GetUtcNow().UtcDateTime);
        foreach (var player in Everyone(world))
        {
            var who = $"player {player.Id}";
            Assert.True(player is { Coins: >= 0, Level: >= 1, Experience: >= 0, Wins: >= 0, Trophy: >= 0 }, who);
            Assert.True(player.OpenedWinChestCount <= player.WinChestCount, who);
            Assert.Equal(player.Cards.Count, player.Cards.DistinctBy(card => card.Name).Count());
            Assert.All(player.Cards, card => Assert.True(
                card.Copies >= 0 && data.Card(card.Name, card.Level) is not null, $"{who}: {card.Name}"));
            Assert.Equal(deck, player.Cards.Count(card => card.InDeck));

            var win = player.Chests.Where(chest => chest.Source == ChestSource.Win).ToList();
            Assert.True(win.All(chest => chest.Slot is >= 0 and < 4), who);
            Assert.Equal(win.Count, win.DistinctBy(chest => chest.Slot).Count());
            // Only one chest may be counting down. A started chest whose time is up no longer
            // counts, so several ready ones may sit beside it.
            Assert.True(win.Count(chest => chest.Started is not null && !chest.IsReady(now)) <= 1, who);
            Assert.Single(player.Chests, chest => chest.Source == ChestSource.Crown);
            Assert.True(player.Chests.Count(chest => chest.Source == ChestSource.Free) <= 2, who);
        }
    }

    /// <summary>
    /// ToList runs the query inside the callback, with cards and chests included, so callers can
    /// use the players after Read returns. Split queries avoid multiplying each player's cards by
    /// their chests.
    /// </summary>
    static List<Player> Everyone(World world) => world.Server.Services.GetRequiredService<Store>().Read(db =>
        db.Players.Include(player => player.Cards).Include(player => player.Chests).AsSplitQuery().ToList());

    static string TryScreenshot(Playthrough game, string name)
    {
        try
        {
            return game.Screenshot(name);
        }
        catch (Exception failure)
        {
            return $"no screenshot: {failure.Message}";
        }
    }
}
