/*
 * Checks that a battle is abandoned once the game has been in the background for ten seconds, and
 * that the tutorial is exempt. The pause is laid across midnight, so a measure that used only the
 * time of day would come out wrong.
 */
namespace Piltor.Playthroughs.Battle;

public class BackgroundTests
{
    [Theory]
    [InlineData(false, 9.9, false)]
    [InlineData(false, 10, true)]
    [InlineData(true, 60, false)]
    public void A_battle_left_for_ten_seconds_is_abandoned_even_across_midnight(
        bool isTutorial, double secondsAway, bool abandoned)
    {
        using var world = new World();
        world.Clock.Advance(new TimeSpan(14, 58, 0));
        var game = isTutorial
            ? world.Launch(Players.Newcomer).UntilDealt()
            : world.Start(Players.Veteran.WithWheelTurned()).EnterBattle();

        // The game goes into the background five seconds before midnight.
        var now = world.Clock.GetUtcNow();
        // Reaching the battle takes game time, so the remaining stretch is measured from the clock
        // as it now stands. Five seconds before midnight, an absence of 9.9 or 10 seconds ends on
        // the next day.
        var beforeMidnight = now.Date.AddDays(1) - now - TimeSpan.FromSeconds(5);
        Assert.True(beforeMidnight > TimeSpan.Zero, "The battle began after midnight.");
        world.Clock.Advance(beforeMidnight);
        game.Run.SetPaused(true);
        world.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        game.Run.SetPaused(false);

        if (abandoned)
        {
            game.UntilScene(Scenes.scn_loading, seconds: 0.5).UntilScene(Scenes.scn_main);
        }
        else
        {
            game.Wait(2);
            Assert.Equal((nameof(Scenes.scn_arena), true), (Scene.Active.Name, GameController.Instance.IsInBattle));
        }
    }
}
