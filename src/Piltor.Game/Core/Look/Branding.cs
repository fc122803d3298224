using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Core.Look;

/// <summary>The game's logo, and the wall that it hangs on.</summary>
public static class Branding
{
    public static GameObject Wall() => Backdrop(Theme.Tiles);

    public static GameObject Logo() =>
        Group("Logo",
            Picture("Sprites/Icon", 360).Pinned(Anchor.Centre),
            Plate(Theme.Ribbon, Heading("پیلتور", 44)).Sized(260, 72).Padded(new Edges(40, 0, 40, 8))
                .Pinned(Anchor.Centre).Scaled(2.3f))
        .Sized(600, 360);
}
