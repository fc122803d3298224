/*
 * Holds the screen awake from creation, until SceneChange decides again from the name of the scene
 * being entered.
 */
namespace Piltor.Game.Core.Application;

/// <summary>Keeps the screen from going to sleep.</summary>
public sealed class ScreenDarknessManager() : SingleInstance<ScreenDarknessManager>(keptAcrossScenes: true)
{
    /// <summary>
    /// Matched as prefixes without regard to case, so "arena_2" would count.
    /// </summary>
    static readonly string[] WakefulScenes = ["Arena", "scn_loading", "scn_intro"];

    public void SceneChange(Scene scn1, Scene scn2) => App.KeepScreenAwake =
        WakefulScenes.Any(prefix => scn2.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase));

    protected override void OnInstanceCreate() => App.KeepScreenAwake = true;
}
