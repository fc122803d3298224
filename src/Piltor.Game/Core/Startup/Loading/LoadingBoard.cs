using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Core.Startup.Loading;

/// <summary>
/// The bar with its percentage and the tip. The loading scene and the arena build the same one, so that the
/// change between them cannot be seen.
/// </summary>
static class LoadingBoard
{
    /// <summary>The length of the bar on the way into a battle.</summary>
    public const float BattleMaximum = 150;

    /// <summary>How much of any bar the loading scene fills.</summary>
    public const float SceneLoaded = 100;

    static readonly string[] Percentages = [.. Enumerable.Range(0, 101).Select(Utils.Percent)];

    /// <param name="tips">Puts the next tip on the board as it starts, unless its label is taken from it first.</param>
    public static GameObject Build(out Slider bar, out ZarnText percentage, out TipsController tips) =>
        Column(
            Text("", Theme.Outlined(25, Theme.Plaster) with { Weight = FontWeight.Bold, Wraps = true })
                .Named("Tip").Sized(980, 76).As(out ZarnText tip).With(tips = new() { TipText = tip }),
            Bar(Theme.Saffron, 760, 40).As(out bar),
            Text("", Theme.Caption).Named("Percentage").Sized(120).As(out percentage))
        .Gathered(Gather.End).Spaced(6).Named("Board").Pinned(Anchor.Bottom, y: -26);

    public static string Percentage(Slider bar) => Percentages[(int)(bar.Share * 100 + 0.5f)];
}
