using Piltor.Game.Backend.Watch;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Core.Startup;

/// <summary>A reason why start-up cannot go on, as the player is told it.</summary>
public sealed record StartupFailure(string Title, string Picture, string Headline, string Advice)
{
    public static readonly StartupFailure NoConfiguration = new("خطای اتصال", "Sprites/Startup/unplugged",
        "به سرور بازی وصل نشدیم!", "اتصال اینترنت را بررسی کن و دوباره تلاش کن.");

    public static readonly StartupFailure NoPlayer = new("خطای ورود", "Sprites/Startup/broken_pot",
        "اطلاعات بازیکن دریافت نشد!", "سرور جواب درستی نداد. کمی صبر کن و دوباره تلاش کن.");

    public static readonly StartupFailure NoDownloadLink = new("به‌روزرسانی", "Sprites/Startup/update",
        "لینک دانلود پیدا نشد!", "نسخهٔ تازه را از فروشگاهی که بازی را از آن گرفته‌ای نصب کن.");

    public static readonly StartupFailure Downloading = new("به‌روزرسانی", "Sprites/Startup/update",
        "صفحهٔ دانلود باز شد", "نسخهٔ تازه را نصب کن و بازی را دوباره باز کن.");
}

/// <summary>Says why start-up has stopped, and offers to try again.</summary>
public sealed class StartupFailurePanel : Component
{
    public static GameObject Build() =>
        Notice("StartupFailure", "", StartupFailure.NoConfiguration.Picture, NoticeText(),
            Button("Retry", "تلاش دوباره", Theme.Primary, Retry),
            Button("Quit", "خروج", Theme.Quiet, App.Quit))
        .With(new StartupFailurePanel());

    public void Show(StartupFailure failure)
    {
        if (IsDestroyed)
            return;

        var popup = GameObject.Require<PopupWindow>();
        popup.Title.Text = failure.Title;
        Part<Image>("Illustration").Sprite = Resource.Load<Sprite>(failure.Picture);
        Part<Label>("Headline").Text = failure.Headline;
        Part<Label>("Advice").Text = failure.Advice;
        popup.Open();
    }

    T Part<T>(string name) where T : Component => GameObject.Find(name)!.Require<T>();

    // The requests that failed have been owned up to here, and need no second panel.
    protected override void OnFrame() => DTErrorHandler.InstanceOrNull?.ForgetFailures();

    // A new loading scene repeats whatever has not passed yet, under a new connectivity watch.
    static void Retry() => Scene.Load(nameof(Scenes.scn_loading));
}
