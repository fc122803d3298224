using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Core.Startup.Check;

/// <summary>The two panels with which the start-up check holds the player back.</summary>
static class CheckPanels
{
    public static GameObject Maintenance(long minutes) =>
        Notice("Maintenance", "در دست تعمیر", "Sprites/Startup/tea",
            NoticeText("تا یک چای بخوری برگشته‌ایم",
                FormattableString.Invariant($"زمان تقریبی باقی مانده {minutes} دقیقه می باشد!")),
            Button("Quit", "خروج", Theme.Quiet, App.Quit));

    public static GameObject AskForUpdate(bool isOptional, Action download, Action ignore)
    {
        PopupWindow popup = null!;
        return Notice("AskForUpdate", "به‌روزرسانی", "Sprites/Startup/update",
            NoticeText("نسخهٔ تازهٔ پیلتور رسید!", isOptional
                ? "می‌توانی همین حالا آن را بگیری، یا فعلاً با همین نسخه بازی کنی."
                : "این نسخه دیگر کار نمی‌کند. برای ادامهٔ بازی، نسخهٔ تازه را بگیر."),
            Button("Download", "دانلود", Theme.Positive, () => Answer(download)),
            Button("Ignore", isOptional ? "بعداً" : "خروج", Theme.Quiet, () => Answer(ignore)))
            .As(out popup);

        // The buttons can still be hit while the panel shrinks away, and only the first answer counts.
        void Answer(Action answer)
        {
            if (!popup.IsOpen)
                return;
            popup.Close();
            answer();
        }
    }
}
