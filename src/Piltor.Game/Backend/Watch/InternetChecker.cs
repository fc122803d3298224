using Piltor.Platform.Http;

namespace Piltor.Game.Backend.Watch;

/// <summary>
/// Fetches the check address every few seconds, and stops the game at the second failure. Each scene has a watch
/// of its own, so neither a stopped watch nor its panel outlasts the scene.
/// </summary>
public sealed class InternetChecker : Component
{
    public const string PanelTemplate = "Prefabs/etc/InternetChecker";

    const int MostFailures = 2;

    static readonly RunLocal<InternetChecker?> _instance = new();

    Interruption? NotConnectedPanel;
    HttpRequest? httpRequest;
    bool restarted;
    int retriedCount;

    /// <summary>The last watch that started.</summary>
    public static InternetChecker? Instance => _instance.Value;

    public float CheckEvery { get; init; } = 3;

    public bool isConnected { get; private set; }

    public bool isPopupShown => NotConnectedPanel is { IsShown: true };

    /// <summary>Tries again. The first check that gets an answer reloads the game.</summary>
    public void RestartChecking() => RestartChecking(firstCheck: false);

    protected override void OnCreate()
    {
        HttpSettings.ConnectTimeout = TimeSpan.FromSeconds(40);
        HttpSettings.RequestTimeout = TimeSpan.FromSeconds(120);
        HttpSettings.ConnectionsPerServer = 10;
    }

    protected override void OnStart()
    {
        _instance.Value = this;
        RestartChecking(firstCheck: true);
    }

    void RestartChecking(bool firstCheck)
    {
        (isConnected, restarted, retriedCount) = (true, !firstCheck, 0);
        StopRoutines();
        StartRoutine(CheckLoop());
    }

    IEnumerable<Wait> CheckLoop()
    {
        while (isConnected)
        {
            if (httpRequest is not { State: RequestState.Processing })
                SendCheck();
            yield return Wait.Seconds(CheckEvery);
        }
    }

    // The address is read anew each time, because the first watch starts before the configuration has come.
    void SendCheck()
    {
        if (!Uri.TryCreate(StaticValue.InternetCheckerUrl, UriKind.Absolute, out var address))
            address = new(StaticValue.GoogleUrl);
        httpRequest = new(address, HttpMethod.Get, (request, _) => OnChecked(request));
        httpRequest.Send();
    }

    void OnChecked(HttpRequest request)
    {
        if (IsDestroyed)
            return;

        if (request.State == RequestState.Finished)
        {
            if (restarted)
                BringGameBack();
        }
        else if (++retriedCount >= MostFailures)
        {
            isConnected = false;
            if (restarted)
                Complaints.Show("هنوز به سرور نرسیدیم؛ کمی بعد دوباره تلاش کن.");
            ShowPanel();
        }
    }

    void ShowPanel()
    {
        if (isPopupShown || Scene.Active.Name == nameof(Scenes.scn_loading))
            return;

        // A request may have failed before the watch was sure, and one panel is enough.
        DTErrorHandler.InstanceOrNull?.ResetGame();
        NotConnectedPanel = Interruption.Begin(PanelTemplate);
    }

    void BringGameBack()
    {
        restarted = false;
        NotConnectedPanel?.End();
        GameController.Instance.ReloadGame();
    }
}
