using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Backend.Watch;

/// <summary>Tells the player of a request that failed although the connection is up.</summary>
public sealed class DTErrorHandler() : SingleInstance<DTErrorHandler>(keptAcrossScenes: true)
{
    public const string PanelTemplate = "Prefabs/etc/DTChecker";

    Interruption? NotConnectedPanel;

    public bool isPopupShown => NotConnectedPanel is { IsShown: true };

    public static GameObject BuildPanel() =>
        Notice("RequestError", "خطا", "Sprites/Startup/broken_pot",
            NoticeText("ای وای، یک چیزی شکست!", "درخواستت به سرور نرسید.\nلطفاً دوباره امتحان کن."),
            Button("Dismiss", "باشه", Theme.Primary, () => Instance.ResetGame()));

    /// <summary>Removes the panel and lets the game go on.</summary>
    public void ResetGame() => NotConnectedPanel?.End();

    /// <summary>Shows no panel for the requests that have failed so far.</summary>
    public void ForgetFailures() => StopRoutines();

    protected override void OnStart() => CHTTPRequest.OnError += OnDtError;

    protected override void OnInstanceDestroy() => CHTTPRequest.OnError -= OnDtError;

    // Waits out one more check: if it is the connection that has gone, the watch's own panel says so.
    void OnDtError(string text)
    {
        if (InternetChecker.Instance is { isConnected: true } watch)
            After(watch.CheckEvery + 0.5f, ShowPanel);
    }

    void ShowPanel()
    {
        if (!isPopupShown && InternetChecker.Instance is { isConnected: true, isPopupShown: false })
            NotConnectedPanel = Interruption.Begin(PanelTemplate);
    }
}
