/*
 * Checks the order of component callbacks, the timing of destruction and the replacement of
 * scenes. Objects built by Node carry a Recorder that writes "name.callback" into the shared calls
 * list; a test steps the driver and compares the list. AssertCalls empties the list after
 * comparing, so an expectation covers just what happened since the previous one. The load tests
 * define scenes by name, ask for one and step until it takes over.
 */
namespace Piltor.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    readonly Driver game = new();
    readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Callbacks_come_phase_by_phase_and_parents_first()
    {
        var root = Node("a").Holding(Node("b"));
        AssertCalls("");

        Scene.Add(root);
        AssertCalls("a.create a.enable b.create b.enable");
        game.Step();
        // A phase runs through the whole tree before the next begins, so b.start comes before
        // a.fixed.
        AssertCalls("a.start b.start a.fixed b.fixed a.frame b.frame a.late b.late");
        game.Run.SetPaused(true);
        game.Run.SetPaused(false);
        AssertCalls("a.paused b.paused a.resumed b.resumed");
        root.DestroyNow();
        AssertCalls("a.disable b.disable a.destroy b.destroy");
    }

    [Fact]
    public void Fixed_steps_follow_game_time()
    {
        Scene.Add(Node("a"));
        // A single tick as long as three fixed steps runs the fixed phase three times, but frame
        // and late once.
        game.Run.Tick(3 * Time.FixedStep);
        AssertCalls("a.create a.enable a.start a.fixed a.fixed a.fixed a.frame a.late");

        Time.Scale = 0;
        game.Step();
        AssertCalls("a.frame a.late");
    }

    [Fact]
    public void An_object_is_created_when_first_active_and_started_once()
    {
        var root = Scene.Add(new GameObject("root").Hidden().Holding(Node("a"), Node("hidden").Hidden()));
        game.Step();
        AssertCalls("");

        // Create and start belong to the first waking alone; the second just enables. The node
        // that is hidden itself records nothing, since activating its parent does not make it
        // active.
        foreach (var waking in new[] { "a.create a.enable a.start", "a.enable" })
        {
            root.IsActive = true;
            game.Step();
            root.IsActive = false;
            game.Step();
            AssertCalls($"{waking} a.fixed a.frame a.late a.disable");
        }

        // The last round already disabled a, so no second disable comes, and the hidden node was
        // never created, so it gets no destroy.
        root.DestroyNow();
        AssertCalls("a.destroy");
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_unless_asked_for_at_once()
    {
        var (later, now) = (Scene.Add(Node("later")), Scene.Add(Node("now")));
        game.Step();
        calls.Clear();
        later.Destroy();
        later.Destroy();
        // later stands first in the scene and removes now before now's own fixed call, so
        // now.fixed is missing below. later, though marked twice, still gets frame and late and is
        // destroyed once.
        later.Require<Recorder>().During = ("fixed", now.DestroyNow);

        game.Step();

        AssertCalls("later.fixed now.disable now.destroy later.frame later.late later.disable later.destroy");
        Assert.Empty(Scene.FindAll("later"));
    }

    [Fact]
    public void What_is_destroyed_cannot_return_to_the_scene_or_gain_a_living_component()
    {
        var (list, item) = (Scene.Add(new GameObject("list")), Scene.Add(new GameObject("item")));
        item.DestroyNow();

        item.SetParent(list);

        Assert.Empty(list.Children);
        Assert.False(Component.Exists(item.Add(new Recorder())));
    }

    [Fact]
    public void An_object_cannot_be_put_under_itself()
    {
        var root = new GameObject("root").Holding(new GameObject("child").As(out var child));

        Assert.Throws<InvalidOperationException>(() => root.SetParent(child));
        Assert.Equal("root/child", child.Path);
    }

    [Theory]
    [InlineData("create")]
    [InlineData("start")]
    [InlineData("frame")]
    [InlineData("disable")]
    public void A_callback_that_throws_is_logged_and_the_rest_go_on(string callback)
    {
        game.ExpectsExceptions = true;
        var root = Node("a").Holding(Node("b"));
        root.Require<Recorder>().During = (callback, () => throw new FormatException("broken"));

        Scene.Add(root).Destroy();
        game.Step();

        // Eight callbacks for two nodes make 16: create, enable, start, fixed, frame, late,
        // disable and destroy. The one that throws is counted too.
        Assert.Equal(16, calls.Count);
        Assert.Equal("FormatException: broken", Assert.Single(game.Logged).Message);
    }

    [Fact]
    public void A_load_replaces_all_but_the_kept_objects()
    {
        var old = Scene.Add(Node("old").Holding(new GameObject("kept").As(out var kept)));
        kept.KeepAcrossScenes();
        GameObject? seen = null;
        // b comes after a in the list, yet a's create must find it, so the new objects have to be
        // in the scene before the first callback runs.
        Scene.Define("next", () =>
            [Node("a").Set<Recorder>(a => a.During = ("create", () => seen = Scene.Find("b"))), new GameObject("b")]);

        Scene.Load("next");
        Assert.False(old.IsDestroyed);
        game.Step();

        // The swap comes last in the step: a is created and enabled but not yet started.
        Assert.Equal(["old.destroy", "a.create", "a.enable"], calls[^3..]);
        Assert.Equal("next", Scene.Active.Name);
        Assert.Same(kept, Scene.Find("kept"));
        Assert.NotNull(seen);
    }

    [Fact]
    public void A_background_load_reports_progress_and_waits_for_its_resources()
    {
        Pending[] resources = [new(), new()];
        Scene.Define("next", () => [], () => resources);
        var change = Scene.LoadAsync("next");

        // With one of two resources done, progress is 0.45 rather than 0.5; it reaches 1 when the
        // scene becomes active.
        foreach (var (resource, progress) in resources.Zip([0, 0.45f]))
        {
            game.Step(3);
            Assert.Equal((progress, ""), (change.Progress, Scene.Active.Name));
            resource.IsDone = true;
        }

        game.Step();
        Assert.Equal((1, "next"), (change.Progress, Scene.Active.Name));
    }

    [Fact]
    public void The_latest_load_wins_and_an_unknown_scene_changes_nothing()
    {
        Scene.Define("first", () => [Node("first")]);
        Scene.Define("second", () => []);
        // The request below replaces this one before it takes effect, so no "first.create" is
        // recorded.
        Scene.LoadAsync("first");
        Scene.Load("second");
        game.Step(3);
        Scene.Load("unknown");
        game.Step();

        AssertCalls("");
        Assert.Equal("second", Scene.Active.Name);
        Assert.Contains("unknown", Assert.Single(game.Errors));
    }

    GameObject Node(string name) => new GameObject(name).With(new Recorder(name, calls));

    void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', calls));
        calls.Clear();
    }

    sealed class Pending : ILoading
    {
        public bool IsDone { get; set; }
    }
}
