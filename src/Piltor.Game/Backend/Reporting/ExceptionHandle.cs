using System.Text;
using Newtonsoft.Json;
using Piltor.Platform.Device;
using Piltor.Platform.Http;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Backend.Reporting;

/// <summary>Reports the log's errors and exceptions to the backend, and can show them over the game.</summary>
public sealed class ExceptionHandle() : SingleInstance<ExceptionHandle>(keptAcrossScenes: true)
{
    /// <summary>In a flood of errors it is the first that explain the rest, so later ones are dropped.</summary>
    public const int MostUnsent = 50;

    const int LongestOverlay = 2000;
    const float SendEvery = 5;

    static readonly TextStyle OverlayStyle =
        new(30, Color.Hex(0xFF0000)) { Align = TextAlign.Left, LeftToRight = true, Wraps = true };

    readonly List<ErrorModel> errorList = [];
    readonly Label overlay = new() { Style = OverlayStyle, Enabled = false };

    public bool guiDebug { get => overlay.Enabled; set => overlay.Enabled = value; }

    /// <summary>Collects entries and sends them together. Without it, each is sent at once.</summary>
    public bool StackErrors { get; init; } = true;

    /// <summary>Shows the last entry of any type.</summary>
    public Label? ErrorMessageText { get; set; }

    public Button? ClearButton { get; init; }

    public string error => overlay.Text;

    public void ToggleDebug()
    {
        guiDebug = !guiDebug;
        ClearButton?.GameObject.IsActive = guiDebug;
    }

    public void clear() => overlay.Text = "";

    protected override void OnInstanceCreate()
    {
        Log.Written += HandleException;
        ClearButton?.Clicked += clear;
        GameObject.AddChild(
            Group("ErrorOverlay", Group("Errors").Docked(Anchor.Top, y: 60).With(overlay))
                .With(new Canvas(order: 100)));
    }

    protected override void OnStart()
    {
        if (StackErrors)
            StartRoutine(SendingLoop());
    }

    protected override void OnInstanceDestroy() => Log.Written -= HandleException;

    void HandleException(LogEntry entry)
    {
        ErrorMessageText?.Text = $"Error:{entry.Message}.\tTrace:{entry.StackTrace}";
        if (entry.Type is not (LogType.Error or LogType.Exception))
            return;

        var lines = $"{error}{entry.Message}\t{entry.StackTrace}\n";
        overlay.Text = lines[Math.Max(0, lines.Length - LongestOverlay)..];

        Collect(new()
        {
            Type = entry.Type.ToString(),
            Trace = entry.StackTrace,
            Error = $"{entry.Message}\r\nmodel:{DeviceInfo.Model}",
            PlayerId = ValueUtility.InstanceOrNull?.GetPlayer.PlayerId ?? 0,
            Description = $"model:{DeviceInfo.Model}",
        });
        if (!StackErrors)
            Send();
    }

    void Collect(ErrorModel report)
    {
        if (errorList is [.., var last] && (last.Error, last.Trace) == (report.Error, report.Trace))
            last.Count++;
        else if (errorList.Count < MostUnsent)
            errorList.Add(report);
    }

    IEnumerable<Wait> SendingLoop()
    {
        while (true)
        {
            if (errorList.Count > 0)
                Send();
            yield return Wait.Seconds(SendEvery);
        }
    }

    // Not a CHTTPRequest, whose failure would be logged and so reported in its turn.
    void Send()
    {
        var body = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(errorList));
        errorList.Clear();
        if (!Uri.TryCreate(StaticValue.HostName + "api/error", UriKind.Absolute, out var address))
            return;

        var request = new HttpRequest(address, HttpMethod.Post) { Body = body };
        request.SetHeader("Content-Type", "application/json");
        request.Send();
    }
}
