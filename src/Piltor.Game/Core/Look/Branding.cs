using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Core.Look;

/// <summary>The game's logo, and the wall that it hangs on.</summary>
public static class Branding
{
    public static GameObject Wall() => Backdrop(Theme.Tiles);

    public static GameObject Logo() =>
        Group("Logo",
            Picture("Sprites/Icon", 360).Pinned(Anchor.Centre),
            Plate(Theme.Ribbon, Heading("پیلتور", 104)).Sized(560, 170).Padded(new Edges(80, 0, 80, 24))
                .Pinned(Anchor.Centre))
        .Sized(560, 360);
}
