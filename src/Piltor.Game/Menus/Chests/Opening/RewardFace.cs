using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Chests.Opening;

/// <summary>The look that rewards share: a large card, with the amount across its foot.</summary>
static class RewardFace
{
    public const float Width = 250;
    public const float Height = 300;

    public static GameObject Build(out Label count, params IEnumerable<GameObject> picture) =>
        Group("Reward", picture).Sized(Width, Height).Holding(
            Row(Number("", Theme.Outlined(56)).Named("Count").As(out count), Number("+", Theme.Outlined(48)))
                .Spaced(2).Pinned(Anchor.Bottom, y: 26));
}
