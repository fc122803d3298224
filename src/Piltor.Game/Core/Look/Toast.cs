using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Core.Look;

/// <summary>A line that drops in over everything, stays a moment and goes. It never takes a click.</summary>
public static class Toast
{
    static readonly RunLocal<GameObject?> shown = new();

    public static void Show(string message)
    {
        shown.Value?.DestroyNow();
        var toast = shown.Value = Group("Toast",
            Plate(Theme.Bubble, Text(message).Named("Message")).Padded(30, 16).Pinned(Anchor.Top, y: 20)
                .As(out var bubble))
            .With(new Canvas(order: 20));
        toast.KeepAcrossScenes();

        bubble.At(0, -60).ShiftTo(0, 0, 0.3f).Eased(Ease.OutBack);
        toast.Faded(0).FadeTo(1, 0.15f).OnComplete(() => toast.FadeTo(0, 0.3f).Delayed(2.8f).OnComplete(toast.Destroy));
    }
}
