/*
 * Builds the hidden panel that introduces both sides once an opponent is known. Matchmaking writes
 * the names into the labels made here and then activates the panel, and a state machine carries it
 * from Closing through Facing and Opening to Gone. Only Gone starts the level, so the fight waits
 * for the doors. Building also fills fields of the matchmaking controller and the scene container,
 * so it has to happen before the battle is started.
 */
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Battle.Hud;

/// <summary>Two doors close on the search with the grandfathers on them, and open again on the battle.</summary>
static class StartPanel
{
    /// <summary>
    /// How far an open door stands from its closed place. It must be at least half the screen's
    /// width to take a door wholly out of view: on a screen 1280 wide a door is 640, which 700
    /// clears.
    /// </summary>
    const float Away = 700;

    public static GameObject Build(GamePlaySceneContainer battle)
    {
        var match = battle.MatchMakingController;
        return Layer("StartPanel",
            Branding.Wall().As(out var wall),
            Door(CharacterType.Friend, Theme.Lapis, out match.PlayerDetailName).As(out var left),
            Door(CharacterType.Enemy, Theme.Pomegranate, out match.EnemyDetailName).As(out var right),
            Picture(Theme.Star, 210).Named("Versus").Tinted(Theme.Ink).Pinned(Anchor.Centre, y: -20).Scaled(0)
                .Holding(Picture(Theme.Star).Stretched(6).Tinted(Theme.Saffron),
                    Icon("battle", 116).Pinned(Anchor.Centre))
                .As(out var versus))
            .With(new PointerTarget(), new StateMachine()
                .State("Closing", Slide(left, 0, Ease.OutCubic), Slide(right, 0, Ease.OutCubic)).OnFinished("Facing")
                .State("Facing", Hide(wall), Call(() => GameSound.Effect("Audios/SFX/Battle/start")),
                    Play(() => versus.ScaleTo(1, 0.35f).Eased(Ease.OutBack)), Delay(1.5f)).OnFinished("Opening")
                .State("Opening", Slide(left, -Away, Ease.InCubic), Slide(right, Away, Ease.InCubic),
                    Play(() => versus.ScaleTo(0, 0.25f).Eased(Ease.InBack))).OnFinished("Gone")
                .State("Gone", Call(battle.LevelController.Begin), HideOwner()))
            .Hidden().As(out battle.BattleStartPanel);

        // An x of 0 is the closed place, next to the door's own edge of the screen. The left door
        // opens to -700 and the right one to 700.
        static StateAction Slide(GameObject door, float x, Ease ease) =>
            Play(() => door.ShiftTo(x, 0, 0.35f).Eased(ease));
    }

    static GameObject Door(CharacterType side, Color color, out ZarnText name)
    {
        var isPlayer = side == CharacterType.Friend;
        // The door starts open, at the same offset that Opening returns it to. Both strips are
        // docked to the inner edge, where the two doors meet.
        return Patch(color).Named(isPlayer ? "Player" : "Enemy").Sized(Screen.Width / 2).Clipping()
            .Docked(isPlayer ? Anchor.Left : Anchor.Right).At(-Away * side.Sign, 0)
            .Holding(
                Sunburst(1000, Color.White).At(0, -30).Faded(0.22f),
                Patch(Theme.Ink).Sized(12).Docked(isPlayer ? Anchor.Right : Anchor.Left),
                Patch(Theme.Saffron).Sized(6).Docked(isPlayer ? Anchor.Right : Anchor.Left),
                Branding.Grandfather(side, 430, "Talk").Pinned(Anchor.Centre, y: -50),
                Plate(Theme.Ribbon, Text("", Theme.Title).Named("Name").As(out name))
                    .Sized(460, 80).Padded(new Edges(66, 2, 66, 10)).Pinned(Anchor.Centre, y: 220));
    }
}
