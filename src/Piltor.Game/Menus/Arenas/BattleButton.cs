/*
 * Builds the battle button around a small state machine. It starts in Inviting, where the emblem
 * pulses without end; a click moves it to Leaving, which calls for the fade and then loads
 * scn_arena.
 */
using Piltor.Game.Core.Application;
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Arenas;

/// <summary>The way from the menu into an ordinary battle.</summary>
public static class BattleButton
{
    public static GameObject Build()
    {
        var machine = new StateMachine();
        var face = Column(
            Icon("battle", 96).As(out var emblem),
            Text("نبرد", Theme.Outlined(54) with { Outline = Theme.Primary.Ink }).Sized(height: 70))
            .Spaced(0).Gathered(Gather.Centre);

        // Leaving has no transition for Click, so a second click does not start the load again.
        return Button("StartBattle", face, Theme.Primary, () => machine.Send("Click")).Sized(280, 200).With(machine
            .State("Inviting", Play(() => emblem.Scaled(1).ScaleTo(1.12f, 0.7f).Eased(Ease.InOutSine)
                .Looped(-1, LoopType.Yoyo)))
            .On("Click", "Leaving")
            .State("Leaving",
                Call(() => MainSceneContainer.Instance.ShowFade()),
                new LoadSceneByName { SceneName = Scenes.scn_arena }));
    }
}
