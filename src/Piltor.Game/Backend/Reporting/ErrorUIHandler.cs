namespace Piltor.Game.Backend.Reporting;

/// <summary>Has failed requests logged without any panel: they are logged only while somebody listens.</summary>
public sealed class ErrorUIHandler : Component
{
    protected override void OnStart() => CHTTPRequest.OnError += _ => { };
}
