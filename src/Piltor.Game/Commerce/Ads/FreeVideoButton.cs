/*
 * Builds the video button and the state machine behind it. From Idle, Watch leads to Checking,
 * which goes on to UsedUp or Showing; a watched video leads to Granting, and the server's answer
 * to Granted or Refused. AdsVideoController does the work of several of these states and sends
 * Rewarded and Unrewarded back. Its ShowCoin event starts Celebrating from any state.
 */
using Piltor.Game.Menus.Chests;
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Ads;

/// <summary>
/// The menu's video button. It shows the prize, and under it the wait while there is one. Its machine checks
/// today's count before it shows a video, and asks the server for the prize once the video has been watched.
/// </summary>
public static class FreeVideoButton
{
    public const string Watch = "Watch";
    public const string Rewarded = "Rewarded";
    public const string Unrewarded = "Unrewarded";

    /// <summary>
    /// One event serves all three networks, because AdvertiseController picks the network itself.
    /// </summary>
    const string Chosen = "ProviderChosen";

    public static GameObject Build(out AdsVideoController controller)
    {
        var video = controller = new();
        // Read once for the label; Granting reads Prize again when it asks for the payment.
        var prize = $"+{AdsVideoController.Prize}";
        var face = ChestBanner.Face(
            Group("Picture", Icon("video", 76).Pinned(Anchor.Centre, y: -6),
                Icon("pistachio", 42).Pinned(Anchor.BottomLeft, 2, -2)),
            $"{AdsVideoController.Prize} پسته",
            Group("Status",
                Plate(Theme.Pill, Heading("رایگان", 21, Theme.Saffron)).Named("Ready").Padded(0, 0).Stretched()
                    .As(out video.ActiveImage),
                ChestBanner.Clock(out video.TimeText).As(out video.TimeObject)));

        // Checking can also finish without an event, when the configured provider has none, and
        // still goes to Showing. In Granting the amount is set before IncreaseCoin, which takes it
        // from the variable.
        return Group("FreeVideo",
                Button("Watch", face, Theme.Positive, video.AdsClick).Stretched()
                    .Sized(ChestBanner.Width, ChestBanner.Height).Padded(ChestBanner.Padding).As(out video.AdsButton),
                Row(Icon("pistachio", 44), Number(prize, Theme.Outlined(36, Theme.Saffron))).Named("Gain").Spaced(4)
                    .Pinned(Anchor.Centre).Hidden().As(out var gain))
            .With(video, new StateMachine()
                .Variable<int>("Prize", out var granted)
                .State("Idle", Hide(gain)).On(Watch, "Checking")
                .State("Checking",
                        new DetectVideoProvider { ProviderEvents = (Chosen, Chosen, Chosen), EventDontShow = "UsedUp" })
                    .On(Chosen, "Showing").On("UsedUp", "UsedUp").OnFinished("Showing")
                .State("UsedUp", Call(DailyVideos.TellUsedUp)).OnFinished("Idle")
                .State("Showing", Call(video.ShowVideo)).On(Rewarded, "Granting").On(Unrewarded, "Idle")
                .State("Granting", Call(() => granted.Value = AdsVideoController.Prize),
                        new IncreaseCoin { CoinCount = granted })
                    .On("Success", "Granted").On("Failed", "Refused")
                .State("Granted", Call(AdsVideoController.Granted)).OnFinished("Idle")
                .State("Refused", Call(AdsVideoController.Refused)).OnFinished("Idle")
                .State("Celebrating", Show(gain), Play(() => Rise(gain))).OnFinished("Idle")
                .FromAny("ShowCoin", "Celebrating"));
    }

    /// <summary>
    /// Returns the fade because it ends last, at 0.9 + 0.4 = 1.3 seconds against 0.7 for the rise,
    /// so Celebrating lasts until the gain has gone.
    /// </summary>
    static Tween Rise(GameObject gain)
    {
        Theme.Play("coins");
        // Starts from the resting place each time, since the last run left the gain raised.
        gain.At(0, 0).ShiftTo(0, -84, 0.7f).Eased(Ease.OutBack);
        return gain.Faded(1).FadeTo(0, 0.4f).Delayed(0.9f);
    }
}
