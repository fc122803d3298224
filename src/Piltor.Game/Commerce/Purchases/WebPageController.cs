using Piltor.Platform.WebView;

namespace Piltor.Game.Commerce.Purchases;

/// <summary>A page of the web, shown in the window under the address that it is at.</summary>
public sealed class WebPageController : Component
{
    public WebView? webView;

    public ZarnText? UrlText;

    public WebView WebView => webView!;

    public void ClosePopup() => GameObject.Destroy();

    protected override void OnCreate()
    {
        webView ??= GameObject.GetInChildren<WebView>();
        UrlText ??= GameObject.GetInChildren<ZarnText>();
    }
}
