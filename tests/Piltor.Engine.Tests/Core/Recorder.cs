/*
 * Records the order in which a component's callbacks come. Each override passes its name to Note,
 * which adds it to the list and then runs the action in During if that names the same callback.
 */
namespace Piltor.Engine.Tests.Core;

/// <summary>Writes down its callbacks as "name.callback", and can act in one of them.</summary>
sealed class Recorder(string name = "", List<string>? calls = null) : Component
{
    public (string Callback, Action Act)? During { get; set; }

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFixedStep() => Note("fixed");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnAppPause(bool paused) => Note(paused ? "paused" : "resumed");

    void Note(string callback)
    {
        // Written before the action runs, so callbacks that the action sets off come later in the
        // list. Without a list the action still runs.
        calls?.Add($"{name}.{callback}");
        if (During?.Callback == callback)
            During.Value.Act();
    }
}
