/*
 * Builds a fixed popup: its text starts as a layout of three numbered places, and AboutText
 * receives three strings to go with it, the second holding the version code in Persian digits.
 */
using Piltor.Game.Menus.Frame;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Settings;

/// <summary>What the game is, and who made it.</summary>
public static class AboutPopup
{
    const string Layout = "**0**\n\n**1**\n\n**2**";

    public static GameObject Build() => Popup("About", "درباره‌ی بازی",
        Column(
            Icon("info", 72),
            Text(Layout, Theme.Paragraph with { Align = TextAlign.Centre }).Named("Text").Sized(560)
                .With(new AboutText(
                    "پیلتور*نبرد کارتی پدربزرگ‌ها",
                    $"نسخه‌ی {InitMarketBehavior.Instance.VersionCode}".ToPersianNumber(),
                    "ساخته‌ی گروه پیلتور*با سپاس از همه‌ی بازیکنان")))
        .Gathered(Gather.Centre),
        width: 680);
}
