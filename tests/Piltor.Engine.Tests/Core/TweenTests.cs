/*
 * Checks how tweens loop, replace one another, stop and follow game or real time. Most tests start
 * a Slide, let the driver wait, then read X and the completions counter that Slide's callback
 * raises. Because a Slide is linear and lasts one second, X can be worked out from the time
 * waited.
 */
namespace Piltor.Engine.Tests.Core;

public sealed class TweenTests : IDisposable
{
    readonly Driver game = new();
    readonly GameObject target = new("target");
    int completions;

    float X => target.LocalPosition.X;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_ease_runs_from_start_to_end() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        Assert.Equal(0, ease.Apply(0), 1e-4);
        // Measured just short of 1, so that an ease treating exactly 1 as a special case cannot
        // hide a jump at its end.
        Assert.Equal(1, ease.Apply(0.9999f), 1e-2);
    });

    [Theory]
    [InlineData(LoopType.Restart, 2.5, 10)]
    [InlineData(LoopType.Yoyo, 7.5, 0)]
    [InlineData(LoopType.Incremental, 12.5, 20)]
    public void A_delayed_tween_loops_and_completes_once(LoopType type, double inSecondLap, double atEnd)
    {
        // After the 0.5 s delay, 1.75 s is a quarter into the second lap: 2.5 when restarting, 10
        // - 2.5 = 7.5 when going back, 10 + 2.5 = 12.5 when adding up.
        Slide(10).Delayed(0.5f).Looped(2, type);

        game.Wait(1.75);
        Assert.Equal(inSecondLap, X, 1e-2);
        game.Wait(2);
        Assert.Equal((atEnd, 1), (X, completions));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_later_tween_of_the_same_value_takes_over_from_where_it_is(bool withId)
    {
        var first = withId ? Slide(10).WithId("slide") : Slide(10);
        var fade = target.FadeTo(0, 1);
        game.Wait(0.5);

        // X is 5 by now, so half of the way to 0 leaves 2.5. The fade runs on because it drives
        // another value.
        Slide(0);
        Assert.Equal((false, true), (first.IsRunning, fade.IsRunning));
        game.Wait(0.5);
        Assert.Equal(2.5, X, 1e-2);
        game.Wait(1);
        Assert.Equal((0, 1), (X, completions));
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("killed by target")]
    [InlineData("killed by id")]
    public void An_interrupted_tween_stays_where_it_is_and_never_completes(string fate)
    {
        var tween = Slide(10).WithId("slide");
        game.Wait(0.5);

        if (fate == "destroyed")
            target.DestroyNow();
        else
            Tween.KillAll(fate == "killed by id" ? "slide" : target);
        game.Wait(1);
        // Completing a tween that is already dead must neither move the target nor call
        // OnComplete.
        tween.Complete();

        Assert.Equal(5, X, 1e-2);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void A_tween_killed_as_it_starts_does_nothing()
    {
        // Even with a duration of 0, a kill from OnStart comes before the value is set.
        target.ShiftTo(10, 0, 0).OnStart(() => Tween.KillAll(target)).OnComplete(() => completions++);
        game.Step();

        Assert.Equal((0, 0), (X, completions));
    }

    [Fact]
    public void Only_real_time_tweens_play_while_the_game_stands_still()
    {
        Time.Scale = 0;
        Slide(10);
        target.FadeTo(0, 1).InRealTime();
        game.Wait(1);

        Assert.Equal((0, 0), (X, target.Opacity));
    }

    Tween Slide(float x) => target.ShiftTo(x, 0, 1).Eased(Ease.Linear).OnComplete(() => completions++);
}
