using Piltor.Platform.WebView;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Purchases;

/// <summary>The frame of an in-window page: the address above, as a phone shows it, and the page below.</summary>
public static class WebPage
{
    public static GameObject Build() =>
        Cover("WebPage",
            Column(
                Patch(Color.Hex(0xDDE1E6), 10).Named("Address").Sized(height: 44).Padded(18, 0).Holding(
                    Text("", StandIn.Note with { Align = TextAlign.Left, LeftToRight = true, LatinDigits = true }).Named("Url")
                        .Stretched()),
                Group("View").With(new WebView()).Growing())
            .Spaced(8).Gathered(Gather.Start, across: null).Stretched(new(90, 24, 90, 24)))
        .Tinted(Color.Black.WithAlpha(0.6f)).With(new WebPageController());
}
