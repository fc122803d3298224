/*
 * Builds the lost-connection panel, then on every frame shows either the retry button or the
 * waiting sign, following the watch's isConnected.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Backend.Watch;

/// <summary>The connectivity watch's panel. While the watch tries again, a rosette stands in for the button.</summary>
public sealed class NoConnectionPanel : Component
{
    GameObject retry = null!, waiting = null!;

    public static GameObject Build()
    {
        // Made before the tree, because the As calls write into its fields while the notice is
        // being built.
        var panel = new NoConnectionPanel();
        return Notice("NoConnection", "خطای اتصال", "Sprites/Startup/unplugged",
            NoticeText("ارتباط با سرور قطع شد!", "اتصال اینترنت را بررسی کن و دوباره تلاش کن."),
            Button("Retry", "تلاش دوباره", Theme.Primary, () => InternetChecker.Instance?.RestartChecking())
                .As(out panel.retry),
            Group("Retrying", Waiting(Theme.ButtonHeight)).Hidden().As(out panel.waiting))
            .With(panel);
    }

    protected override void OnFrame()
    {
        // RestartChecking sets isConnected before any check is answered, so a press swaps the
        // button for the rosette at once; the second failure brings the button back.
        waiting.IsActive = InternetChecker.Instance is { isConnected: true };
        retry.IsActive = !waiting.IsActive;
    }
}
