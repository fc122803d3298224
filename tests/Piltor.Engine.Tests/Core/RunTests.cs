/*
 * Checks that two runs built from the same seed keep separate run-local values, frame counts,
 * scenes, random draws and logs, and which addresses App.OpenUrl hands to the shell.
 */
namespace Piltor.Engine.Tests.Core;

public sealed class RunTests
{
    static readonly RunLocal<int> frames = new();

    [Fact]
    public void Two_runs_take_turns_and_share_nothing()
    {
        using var one = new Driver(seed: 7);
        var counter = one.Add(new Recorder { During = ("frame", () => frames.Value++) });
        var draw = Chance.Range(0, int.MaxValue);
        using var two = new Driver(seed: 7);
        two.Companions.Add(one);

        one.Step(2);
        two.Step(3);
        Log.Error("only in the second");

        // The second run is current here. Its draw equals the first run's because both start from
        // seed 7 and this is its first.
        Assert.Equal((0, 3, draw), (frames.Value, Time.Frame, Chance.Range(0, int.MaxValue)));
        Assert.Empty(Scene.FindComponents<Recorder>());
        one.Run.MakeCurrent();
        // The first run took 2 steps of its own and 3 more as a companion of the second: 2 + 3 =
        // 5.
        Assert.Equal((5, 5), (frames.Value, Time.Frame));
        Assert.Equal([counter], Scene.FindComponents<Recorder>());
        Assert.Empty(one.Logged);
    }

    [Theory]
    [InlineData("https://example.com/a?b=c", true)]
    [InlineData("HTTP://example.com", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.com", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_are_opened(string? address, bool opens)
    {
        using var game = new Driver();

        Assert.Equal(opens, App.OpenUrl(address));
        Assert.Equal(opens ? [new Uri(address!)] : [], game.Shell.Opened);
    }
}
