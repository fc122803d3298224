using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Chests.Opening;

/// <summary>The look that rewards share: a large card, with the amount on a tag at its foot.</summary>
static class RewardFace
{
    public const float Width = 250;
    public const float Height = 300;

    public static GameObject Build(out Label count, params IEnumerable<GameObject> picture) =>
        Group("Reward", picture).Sized(Width, Height).Holding(
            Plate(Theme.Quiet.Plate,
                    Row(Number("", Theme.Outlined(50)).Named("Count").As(out count), Number("+", Theme.Outlined(42)))
                        .Spaced(4))
                .Sized(height: 78).Padded(new Edges(28, 4, 28, 10)).Pinned(Anchor.Bottom, y: 44));
}
