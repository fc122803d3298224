/*
 * Plays one whole battle in virtual time and reports how many game seconds pass for each real one.
 * The server and the game share one clock. The venue starts the game and the journey brings it to
 * the battle before timing begins, so start-up is left out of the figure.
 */
using System.Diagnostics;
using Piltor.Game.Battle.Hud;
using Piltor.Testing;

namespace Piltor.Bench;

/// <summary>A whole battle against the computer with no drawing, by a player who taps the cards in turn.</summary>
static class UnseenBattle
{
    static readonly Figure Speedup = new("battle_speedup", AtLeast: 200);

    public static Trial Trial { get; } = new([Speedup], Measure);

    static IEnumerable<Reading> Measure()
    {
        var clock = new VirtualClock();
        using var venue = new Venue(clock);
        using var game = new Driver(clock: clock);
        venue.Launch(game.Run);
        var battle = new Journey(() => game.Step()).ToBattle();

        var (start, wall) = (Time.Elapsed, Stopwatch.StartNew());
        for (var turn = 0; !battle.HasEnded; turn++)
        {
            // The battle can end within this wait, so it is asked again before the tap.
            game.Wait(1);
            if (!battle.HasEnded)
                game.Tap($"Hand/Card{turn % LevelController.HandSize + 1}");
        }

        // If 180 game seconds took 0.9 real ones, the speedup would be 200, the least that passes.
        var seconds = Time.Elapsed - start;
        return [(Speedup, seconds / wall.Elapsed.TotalSeconds), (new("battle_game_seconds"), seconds)];
    }
}
