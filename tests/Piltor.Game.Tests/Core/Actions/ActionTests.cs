/*
 * Runs state actions inside small state machines and reads the result from the state the machine
 * ends in, the objects changed or the errors logged. Start builds the usual machine, puts the
 * action in its "Working" state and steps one frame. Actions that need time are then driven with
 * Wait, Step or Until. The alias at the top keeps the button component apart from the action of
 * the same name, ResourcesLoadAsync.
 */
using LoadingButton = Piltor.Game.Core.Actions.Buttons.ResourcesLoadAsync;

namespace Piltor.Game.Tests.Core.Actions;

public sealed class ActionTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>A machine whose state afterwards names what the action did.</summary>
    StateMachine Start(StateAction action)
    {
        // An action that just ends leads to "Finished", while one that sends "Success" or "Failed"
        // lands in the state for it. "again" enters "Working" anew, so an action can be run twice.
        var machine = game.Add(new StateMachine()
            .State("Working", action).OnFinished("Finished")
            .State("Finished").State("Succeeded").State("Failed")
            .FromAny("Success", "Succeeded").FromAny("Failed", "Failed").FromAny("again", "Working"));
        game.Step();
        return machine;
    }

    [Fact]
    public void AnErrorInAnActionsWorkIsLoggedKeptAndFailsIt()
    {
        Variable<string> message = "";

        Assert.Equal("Failed", Start(new Throwing { ErrorMessage = message }).Current);
        // The stack trace follows this prefix and varies, so only the start is compared. The
        // variable and the error log must hold the same full text.
        Assert.StartsWith("Error Message Is : broken In StateMachine Stack Is : ", message.Value);
        Assert.Equal([message.Value!], game.Errors);
    }

    /// <summary>
    /// Start runs the action once and "again" a second time, so a web address is opened twice and a
    /// file address not at all.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/", 2)]
    [InlineData("file:///bin/sh", 0)]
    public void AWebAddressOpensEveryTime(string address, int opened)
    {
        Start(new OpenUrlAction { url = address }).Send("again");

        Assert.Equal(opened, game.Shell.Opened.Count);
    }

    /// <summary>
    /// After 1.1 seconds one whole second is gone: 3600 becomes 3599, or 00:59:59. 86401 becomes
    /// 86400 and shows 24:00:00, as hours do not roll over into days. With no part chosen, the
    /// caption becomes empty and does not keep its "?".
    /// </summary>
    [Theory]
    [InlineData(3600, "hms", "00:59:59")]
    [InlineData(86401, "hms", "24:00:00")]
    [InlineData(3600, "ms", "59:59")]
    [InlineData(5, "", "")]
    public void TheTimerShowsSecondsMinutesAndTotalHours(int seconds, string parts, string caption)
    {
        var label = game.Add(new Label { Text = "?" });
        Start(new FillTimer
        {
            TimeText = label.GameObject,
            SecondsRemainig = seconds,
            ShowSeconds = parts.Contains('s'),
            ShowMinutes = parts.Contains('m'),
            ShowHours = parts.Contains('h'),
        });

        game.Wait(1.1);

        Assert.Equal(caption, label.Text);
    }

    [Fact]
    public void TheTimerEndsOnceForEachCountdown()
    {
        var ends = 0;
        Variable<int> left = 0;
        // Counts how often the target hears "EndTime": the event leads to "Ended" from any state,
        // and entering that state runs the call.
        var listener = game.Add(new StateMachine()
            .State("Idle").State("Ended", Steps.Call(() => ends++)).FromAny("EndTime", "Ended"));
        // The action gets the variable itself, not its number, so setting left below starts a new
        // countdown within the same running action.
        Start(new FillTimer { SecondsRemainig = left, FsmTarget = listener.GameObject });

        game.Wait(0.9);
        Assert.Equal(0, ends);
        // Far longer than the countdown needs, so a timer that repeats its end event would be
        // caught.
        game.Wait(4);
        Assert.Equal(1, ends);
        left.Value = 1;
        game.Wait(4);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void ACopyAppearsBesideItsSpawnPointWhateverItsParent()
    {
        var copy = new Variable<GameObject>();
        var parent = Scene.Add(new GameObject("Parent").At(5, 5).Scaled(2));

        // The spawn point (1, 2) plus the offset (0, 1) gives (1, 3). The parent's place (5, 5)
        // and scale 2 must not shift that.
        var machine = Start(new CreateAndSetParent
        {
            gameObject = new Template(() => new GameObject("Spark").Scaled(3)),
            spawnPoint = Scene.Add(new GameObject("Spawn").At(1, 2).Turned(30)),
            position = Vector3.UnitY,
            parent = parent,
            storeObject = copy,
        });

        var spark = Assert.Single(parent.Children);
        Assert.Same(spark, copy.Value);
        Assert.Equal(new(1, 3, 0), spark.Position);
        // The turn of 30 degrees comes from the spawn point. The local scale is 1, neither the
        // template's 3 nor a value that makes up for the parent's 2.
        Assert.Equal((30f, Vector3.One), (spark.LocalRotation.Z, spark.LocalScale));
        Assert.Equal("Finished", machine.Current);
        // Without a template the action must still finish, or its machine would hang.
        Assert.Equal("Finished", Start(new CreateAndSetParent()).Current);
    }

    [Fact]
    public void AnchorParametersThatAreNoneChangeNothing()
    {
        var panel = new GameObject("Panel");
        // Gives OffsetMax a value other than its default, so that a null parameter that overwrote
        // it would show.
        panel.Box.OffsetMax = new(7);

        Start(new SetAnchorAction
        {
            gameObject = panel,
            anchorMax = null,
            anchorMin = null,
            offsetMax = null,
            offsetMin = Vector2.One,
        });

        var box = panel.Box;
        Assert.Equal([Anchor.Centre, Anchor.Centre, Vector2.One, new(7)],
            [box.AnchorMin, box.AnchorMax, box.OffsetMin, box.OffsetMax]);
    }

    [Fact]
    public void AMoveEndsWhereAndHowItsParametersSay()
    {
        // The mover starts at x = 2. A goal object wins over to, so it ends at 6. A relative move
        // also ends at 2 + 4 = 6. With setSpeedBased the duration 2 is a speed, so the 2 units to
        // 4 take one second. In reverse the relative move runs from 6 back to 2. finishImmediately
        // leaves the state at once without sending finishEvent, yet the move still reaches 4.
        var (goal, east) = (Scene.Add(new GameObject("Goal").At(6, 0)), new Vector3(4, 0, 0));
        (TweenTransformMove_v2 Move, float Halfway, float End, string State)[] cases =
        [
            (new() { to = east, toGameObject = goal, duration = 1 }, 4, 6, "Finished"),
            (new() { to = east, setRelative = true, duration = 1, finishEvent = "Success" }, 4, 6, "Succeeded"),
            (new() { to = east, setSpeedBased = true, duration = 2 }, 3, 4, "Finished"),
            (new() { to = east, playInReverse = true, setReverseRelative = true, duration = 1 }, 4, 2, "Finished"),
            (new() { to = east, duration = 1, finishImmediately = true, finishEvent = "Success" }, 3, 4, "Finished"),
        ];

        foreach (var (move, halfway, end, state) in cases)
        {
            var machine = game.Add(new StateMachine()
                .State("Moving", move).OnFinished("Finished")
                .State("Finished").State("Succeeded").FromAny("Success", "Succeeded"));
            var mover = machine.GameObject.At(2, 0);

            // Half of the one-second move; the later 0.6 takes the total to 1.1, just past its
            // end.
            game.Wait(0.5);
            Assert.Equal(halfway, mover.Position.X, 0.01);
            game.Wait(0.6);
            Assert.Equal((end, state), (mover.Position.X, machine.Current));
        }
    }

    [Theory]
    [InlineData("Props/{0}", "Succeeded", 1)]
    [InlineData("Missing", "Failed", 0)]
    public void ALoadTellsItsMachineHowItWent(string path, string state, int copies)
    {
        // The scene's name fills the {0} in the path, so "Props/{0}" becomes "Props/Desert".
        // "Missing" matches no resource, so that load fails and adds no copy.
        Scene.Define("Desert", () => [new GameObject("Ground")]);
        Scene.Load("Desert");
        game.Step();
        Resource.Define("Props/Desert", () => new GameObject("Cactus"));
        var ground = Scene.Find("Ground")!;

        var machine = Start(new ResourcesLoadAsync
        {
            assetPath = path,
            ArenaNameInPath = true,
            Parent = ground,
            successEvent = "Success",
            failureEvent = "Failed",
        });
        // The load can take several frames, so this waits for the state to change and not for a
        // fixed time.
        game.Until(() => machine.Current != "Working");

        Assert.Equal((state, copies), (machine.Current, ground.Children.Count));
    }

    [Theory]
    [InlineData("Popups", true)]
    [InlineData("Nowhere", false)]
    public void ALoadingButtonFallsBackFromTagToName(string parentName, bool found)
    {
        Resource.Define("Panels/About", () => new GameObject("About").Hidden());
        Scene.Add(new GameObject("Popups"));
        var button = game.Add(new Button());
        // Nothing in the scene carries the tag, so the parent must be found by name. The parts of
        // Path are joined to "Panels/About".
        button.GameObject.Add(new LoadingButton
        {
            ParentTag = "Unused",
            ParentName = parentName,
            Path = ["Panels", "About"],
        });
        game.Step();

        button.OnClick(default!);
        game.Step(3);

        Assert.Equal(found, Scene.Find("Popups/About") is not null);
        Assert.Equal(found ? [] : ["No Parent Find"], game.Errors);
    }

    sealed class Throwing : MyFsmStateAction
    {
        /// <summary>
        /// Attempt catches the exception, which turns it into the logged message and the "Failed"
        /// event.
        /// </summary>
        protected override void OnEnter() => Attempt(() => throw new InvalidOperationException("broken"));
    }
}
