/*
 * Checks when a state machine runs its actions, handles events and changes state. Machines are
 * built fluently from states, actions and transitions, then driven by Send, Broadcast or the
 * driver's steps. Actions leave notes in the shared trace list, so a test can compare both the
 * order of work and the state the machine rests in.
 */
using static Piltor.Engine.Machines.Steps;

namespace Piltor.Engine.Tests.Machines;

public sealed class StateMachineTests : IDisposable
{
    readonly Driver game = new();
    readonly List<string> trace = [];

    public void Dispose() => game.Dispose();

    StateAction Note(string what) => Call(() => trace.Add(what));

    [Fact]
    public void AnEventRightAfterActivationFindsTheVariablesSetAndTheMachineAtRest()
    {
        var machine = new StateMachine()
            .Variable("Title", out Variable<string> title)
            .State("Setup", Call(() => trace.Add(title.Value!))).OnFinished("Idle")
            .State("Idle").On("Start", "Going")
            .State("Going");
        // The machine built without a name is found as "FSM", even with another machine on the
        // same object.
        var board = Scene.Add(new GameObject("Board").With(new StateMachine("Other"), machine).Hidden());

        foreach (var round in new[] { "first", "second" })
        {
            board.IsActive = true;
            // No step has run since activation, so Send has to bring the machine through Setup to
            // Idle before it delivers the event. Setup must read the title set just before, not
            // the one from the previous round.
            board.Machine("FSM")!.Set("Title", round).Send("Start");
            Assert.Equal("Going", machine.Current);
            board.IsActive = false;
        }

        // An event sent to an inactive machine is dropped, not kept: after activation it rests in
        // Idle. The title stays, hence "second" twice in the trace.
        machine.Send("Start");
        board.IsActive = true;
        game.Step();
        Assert.Equal("Idle", machine.Current);
        Assert.Equal(["first", "second", "second"], trace);
    }

    [Fact]
    public void EventsWaitForTheStatesActionsAndComeBeforeFinishingAndGlobalTransitions()
    {
        // Both events wait until "rest of A" is noted. Then "go" takes A's own transition to B,
        // ahead of the global one and of OnFinished, and "again", which B does not handle itself,
        // leads through the global transition to C.
        var machine = game.Add(new StateMachine()
            .State("A", Send("go"), Send("again"), Note("rest of A")).On("go", "B").OnFinished("Wrong")
            .State("B", Note("B"))
            .State("C", Note("C"))
            .State("Wrong")
            .FromAny("go", "Wrong").FromAny("again", "C"));

        game.Step();

        Assert.Equal(["rest of A", "B", "C"], trace);
        Assert.Equal("C", machine.Current);
    }

    [Theory]
    [InlineData("A", "loops without end")]
    [InlineData("Typo", "has no state 'Typo'")]
    public void AFaultyDiagramIsReportedOnceAndTheGameGoesOn(string target, string complaint)
    {
        game.ExpectsExceptions = true;
        // A either finishes into itself for ever or names a missing state. Over three steps the
        // complaint must be logged once.
        game.Add(new StateMachine().State("A").OnFinished(target));

        game.Step(3);

        Assert.Contains(complaint, Assert.Single(game.Logged).Message);
    }

    [Fact]
    public void AStateFinishesWithItsSlowestActionAndLeavingItStopsItsWork()
    {
        var lid = Scene.Add(new GameObject("Lid"));
        // The three actions run side by side and last 1 s, 0.5 s and 1 + 1 = 2 s, so Busy ends
        // after 2 s.
        var machine = game.Add(new StateMachine()
            .State("Busy", Play(() => lid.FadeTo(0, 1)), Perform(Later), Sequence(Delay(1), Note("one"), Delay(1)))
            .OnFinished("Done").On("stop", "Done")
            .State("Done").On("again", "Busy"));

        game.Wait(1.9);
        Assert.Equal(("Busy", 0f), (machine.Current, lid.Opacity));
        game.Wait(0.2);
        Assert.Equal("Done", machine.Current);

        lid.Opacity = 1;
        machine.Send("again");
        game.Wait(0.2);
        StateMachine.Broadcast("stop");
        game.Wait(3);
        // Stopped after 0.2 s, the fade stays near 0.8. The second visit also ended before its
        // notes at 0.5 s and 1 s, so the trace holds those of the first visit alone.
        Assert.InRange(lid.Opacity, 0.5f, 0.9f);
        Assert.Equal(["later", "one"], trace);

        IEnumerable<Wait> Later()
        {
            yield return Wait.Seconds(0.5f);
            trace.Add("later");
        }
    }

    [Fact]
    public void AnActionThatSwitchesTheMachineOffEndsItsState()
    {
        var machine = game.Add(new StateMachine()
            .State("Open").On("close", "Closing")
            .State("Closing", HideOwner(), Note("too late")));

        machine.Send("close");
        machine.GameObject.IsActive = true;
        game.Step();

        // Hiding the owner ends Closing before its next action, and activation starts again from
        // the first state.
        Assert.Equal("Open", machine.Current);
        Assert.Empty(trace);
    }

    [Fact]
    public void VariablesOfDifferentTypesMayShareAName()
    {
        // The type is part of a variable's key, so the second Set does not overwrite the 5.
        var machine = new StateMachine().Set("Number", 5).Set("Number", DayOfWeek.Monday);

        Assert.Equal((5, DayOfWeek.Monday), (machine.Get<int>("Number"), machine.Get<DayOfWeek>("Number")));
    }

    [Fact]
    public void ARunningMachineAllocatesNothing()
    {
        game.Add(new StateMachine().State("A", Sequence(Delay(0.1f), Send("on"))).On("on", "A"));
        // Lets the machine go round first, so that one-time allocations fall outside the measured
        // ticks.
        game.Step(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 60; frame++)
            game.Run.Tick(Time.FixedStep);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
