/*
 * Tests when a routine goes on after a wait, and what ends it early. Each test starts routines on
 * a Recorder that serves as their host, lets time pass with the Driver's Wait, and then looks at
 * local variables that the routines have written to.
 */
namespace Piltor.Engine.Tests.Core;

public sealed class RoutineTests : IDisposable
{
    readonly Driver game = new();
    readonly Recorder host;

    public RoutineTests() => host = game.Add(new Recorder());

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_wait_ends_in_its_own_frame()
    {
        List<long> frames = [];
        host.StartRoutine(Steps());
        Time.Scale = 0.5f;
        game.Wait(2);

        // At 60 frames a second and half speed, 0.3 s of game time takes 0.6 s, or 36 frames, from
        // 1 to 37; 0.3 real seconds take 18, to 55. EndOfFrame stays within frame 1.
        Assert.Equal([0, 1, 1, 37, 55, 60], frames);

        IEnumerable<Wait> Steps()
        {
            // Functions, so that each wait is made only when its turn comes.
            Func<Wait>[] waits =
            [
                () => Wait.NextFrame, () => Wait.EndOfFrame, () => Wait.Seconds(0.3f), () => Wait.RealSeconds(0.3f),
                () => Wait.Until(() => Time.Frame >= 60),
            ];
            frames.Add(Time.Frame);
            foreach (var wait in waits)
            {
                yield return wait();
                frames.Add(Time.Frame);
            }
        }
    }

    [Theory]
    [InlineData("disabled", true)]
    [InlineData("hidden for a moment", false)]
    [InlineData("destroyed", false)]
    [InlineData("removed", false)]
    [InlineData("stopped", false)]
    public void A_routine_ends_with_its_host(string fate, bool finishes)
    {
        var finished = false;
        host.After(0.1f, () => finished = true);

        switch (fate)
        {
            case "disabled": host.Enabled = false; break;
            // Shown again before a frame has passed, but hiding has already ended the routine;
            // disabling the host does not.
            case "hidden for a moment": host.GameObject.Hidden().IsActive = true; break;
            case "destroyed": host.GameObject.Destroy(); break;
            case "removed": host.Remove(); break;
            case "stopped": host.StopRoutines(); break;
        }

        game.Wait(1);
        Assert.Equal(finishes, finished);
    }

    [Fact]
    public void A_routine_that_throws_ends_alone()
    {
        game.ExpectsExceptions = true;
        var finished = false;
        // Both fall due together and the failing one was started first, so the other finishes only
        // if the exception is contained.
        var failing = host.After(0.1f, () => throw new FormatException());
        host.After(0.1f, () => finished = true);

        game.Wait(1);

        Assert.True(finished);
        Assert.False(failing.IsRunning);
        Assert.Single(game.Logged);
    }
}
