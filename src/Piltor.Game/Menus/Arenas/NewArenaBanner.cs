/*
 * Compares the player's arena level with the highest one seen in this run, kept in GameController,
 * and starts a routine when it has risen. The routine slides a banner in on a canvas of its own,
 * holds it, slides it out and removes it, then makes the ladder button swell and settle.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Arenas;

/// <summary>
/// Announces a rung of the trophy ladder that the player has reached since the menu was last open in this run, then
/// points at the ladder's button, which now names it.
/// </summary>
public sealed class NewArenaBanner(GameObject ladder) : Component
{
    const float ShownSeconds = 3.5f;

    public static GameObject Build(GameObject ladder) => new GameObject("NewArena").With(new NewArenaBanner(ladder));

    protected override void OnStart()
    {
        var (game, level) = (GameController.Instance, ValueUtility.Player.ArenaLevel);
        var seen = game.ArenaLevelSeen;
        // The first visit only records the level. The highest stays on record: after 3, a fall to
        // 2 and a return to 3 announce nothing, while 4 does.
        game.ArenaLevelSeen = Math.Max(level, seen ?? level);
        if (seen is { } before && level > before && ValueUtility.Instance.Arena(level) is { } arena)
            StartRoutine(Announce(arena));
    }

    IEnumerable<Wait> Announce(ArenaModel arena)
    {
        var banner = Plate(Theme.Bubble,
                Row(
                    Picture($"{StaticValue.SprAddressArenaImage}/spr_arena{arena.Level}_preview", 170, 128),
                    Column(
                        Text("میدان تازه باز شد!", Theme.Body with { Size = 26, Color = Theme.Brick }),
                        Heading(arena.Name, 44, Theme.Lapis).Named("Name")).Spaced(4).Gathered(Gather.Start))
                .Spaced(22))
            .Named("Banner").Padded(36, 16).Pinned(Anchor.Top, y: 90);
        var layer = GameObject.AddChild(Group("NewArenaLayer", banner).With(new Canvas(order: 15)));
        Theme.Play("level_up");
        banner.At(0, -260).ShiftTo(0, 0, 0.45f).Eased(Ease.OutBack);
        // The slide in is not awaited, so its 0.45 seconds count towards these 3.5.
        yield return Wait.Seconds(ShownSeconds);
        yield return Wait.For(banner.ShiftTo(0, -260, 0.3f));
        layer.DestroyNow();

        ladder.Scaled(1).ScaleTo(1.15f, 0.2f).Eased(Ease.OutQuad)
            .OnComplete(() => ladder.ScaleTo(1, 0.3f).Eased(Ease.OutBack));
    }
}
