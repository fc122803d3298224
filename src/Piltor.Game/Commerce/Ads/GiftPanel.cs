using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Ads;

/// <summary>Where the carrier edition offers the free video.</summary>
public static class GiftPanel
{
    public static GameObject Build(AdsVideoController video)
    {
        var timer = new VASGiftTimer();
        var panel = Popup("GiftPanel", "هدیه",
            Column(
                Group("Gift", Sunburst(230), Icon("gift", 140)).Padded(0, 20),
                Heading($"{AdsVideoController.Prize} پسته‌ی رایگان", 32, Theme.Saffron),
                Row(Icon("clock", 32), Text().Named("Time").As(out timer.TimeText)).Spaced(8),
                Button("Watch", "تماشای ویدیو", Theme.Positive).Sized(280).As(out timer.AdsButton)),
            width: 500).With(timer).As(out PopupWindow window);

        timer.AdsButton.Interactable = false;
        timer.AdsButton.Clicked += () =>
        {
            // The timer switches it back on at the next opening, unless the video was paid for.
            timer.AdsButton.Interactable = false;
            window.Close();
            video.VasGiftPanelAdsClick();
        };
        return panel;
    }
}
