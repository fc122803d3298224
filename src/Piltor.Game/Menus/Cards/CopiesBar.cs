using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Cards;

/// <summary>How many copies of a card have been collected, out of those that its next level takes.</summary>
public sealed class CopiesBar : Component
{
    const float Height = 28;

    public Slider Slider = null!;
    public Label Caption = null!;

    public static GameObject Build(out CopiesBar bar, Color color, float width = CardFace.Width - 6)
    {
        bar = new CopiesBar();
        return Bar(color, width, Height).As(out bar.Slider).With(bar)
            .Holding(Heading(size: 17).Named("Copies").As(out bar.Caption));
    }

    /// <summary>The bar of a card that can be upgraded: green, with an arrow that hops.</summary>
    public static GameObject BuildReady(out CopiesBar bar, float width = CardFace.Width - 6) =>
        Build(out bar, Theme.Pistachio, width).Named("Ready").Holding(
            Icon("arrow_up", 32).Pinned(Anchor.Right, 10).With(new Animator().ByDefault(arrow =>
                arrow.At(0, 0).ShiftTo(0, -7, 0.4f).Eased(Ease.OutQuad).Looped(-1, LoopType.Yoyo))));

    /// <summary>What stands in a bar's place at the highest level.</summary>
    public static GameObject BuildFull(float width = CardFace.Width - 6) =>
        Bar(Theme.Saffron, width, Height).Named("Full").Set<Slider>(bar => bar.Value = 1)
            .Holding(Heading("سطح آخر", 17));

    public void Show(int copies, int needed)
    {
        Slider.Max = needed;
        Slider.Value = copies;
        Caption.Text = Utils.OutOf(copies, needed);
    }
}
