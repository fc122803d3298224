using Piltor.Engine.Drawing;
using Piltor.Engine.Scenes;
using Piltor.Engine.Text;
using Piltor.Engine.Ui;
using Piltor.Engine.Ui.Controls;
using Piltor.Engine.Ui.Layouts;
using Piltor.Platform.Http;

namespace Piltor.Platform.WebView;

/// <summary>
/// A page view inside the window, in place of a phone's web view: a toolbar with a close button, and a page's text
/// and links. It reads pages (see <see cref="WebDocument"/>) and runs nothing of them. Add it to an object that has
/// a size; it fills that object.
/// </summary>
public sealed class WebView : Component
{
    /// <summary>The code of a phone's back key.</summary>
    public const int BackKeyCode = 4;

    const float ToolbarHeight = 56;

    static readonly Color Paper = Color.Hex(0xFFFFFF);
    static readonly Color Bar = Color.Hex(0xEEF0F3);
    static readonly Color Ink = Color.Hex(0x1F2328);
    static readonly Color LinkInk = Color.Hex(0x0B57D0);

    readonly List<Uri> history = [];
    GameObject toolbar = null!, page = null!, spinner = null!;
    Label title = null!;
    HttpRequest? loading;

    /// <summary>A page has started to load, at this address.</summary>
    public event Action<string>? OnPageStarted;

    /// <summary>A page has loaded, with its status; 0 when none came.</summary>
    public event Action<int, string>? OnPageFinished;

    /// <summary>A key that the page did not use, by a phone's key code.</summary>
    public event Action<int>? OnKeyCodeReceived;

    /// <summary>Asked when the toolbar's close button is pressed; the view closes itself only on yes.</summary>
    public Func<bool>? OnShouldClose { get; set; }

    /// <summary>Whether the back key goes back a page; without it, the key is passed on.</summary>
    public bool BackButtonEnabled { get; set; } = true;

    public bool ShowToolbar
    {
        get => toolbar.IsActive;
        set => toolbar.IsActive = value;
    }

    /// <summary>Whether a spinner turns while a page loads.</summary>
    public bool ShowSpinner { get; set; } = true;

    /// <summary>The address of the page shown or loading.</summary>
    public string Url { get; private set; } = "";

    /// <summary>What the page says, for whoever cannot look.</summary>
    public WebDocument? Document { get; private set; }

    public void Load(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning($"The page view refused '{address}': not a web address.");
            return;
        }

        Open(new(uri.ToString(), uri, HttpMethod.Get));
    }

    public void Close() => GameObject.Destroy();

    protected override void OnCreate()
    {
        GameObject.Add(new Shape { Color = Paper });
        GameObject.Add(new PointerTarget());
        GameObject.Add(new BackKey(Back));

        var close = Plain("بستن", new(20, LinkInk, FontWeight.Bold)).Sized(110, ToolbarHeight);
        close.Add(new Button()).Clicked += AskToClose;
        close.Name = "Close";
        toolbar = new GameObject("Toolbar").With(new Shape { Color = Bar }, new Line(vertical: false) { Spacing = 8 })
            .Sized(height: ToolbarHeight).Padded(16, 0).Docked(Anchor.Top)
            .Holding(Plain("", new(20, Ink, FontWeight.Bold)).Named("Title").Growing().As(out title), close);

        page = new GameObject("Page").With(new Line(vertical: true) { Spacing = 18, Across = null })
            .Padded(new Edges(40, 28, 40, 28)).Sized(height: 0);
        var scroll = new GameObject("Scroll").With(new ScrollView()).Holding(page)
            .Stretched(new(0, ToolbarHeight, 0, 0));
        spinner = Plain("در حال باز شدن…", new(22, Ink)).Named("Loading").Pinned(Anchor.Centre).Hidden();
        GameObject.Holding(scroll, toolbar, spinner);
    }

    protected override void OnDestroy() => loading = null;

    void Back()
    {
        if (!BackButtonEnabled)
            OnKeyCodeReceived?.Invoke(BackKeyCode);
        else if (history.Count > 1)
        {
            history.RemoveAt(history.Count - 1);
            var previous = history[^1];
            history.RemoveAt(history.Count - 1);
            Open(new(previous.ToString(), previous, HttpMethod.Get));
        }
        else
            AskToClose();
    }

    void AskToClose()
    {
        if (OnShouldClose?.Invoke() ?? true)
            Close();
    }

    void Open(WebLink link)
    {
        Url = link.Address.ToString();
        HttpRequest? request = null;
        request = loading = new(link.Address, link.Method, (_, response) =>
        {
            if (IsDestroyed || loading != request)
                return;

            loading = null;
            spinner.IsActive = false;
            Show(response, link.Address);
            OnPageFinished?.Invoke(response?.Status ?? 0, Url);
        });
        if (link.Method == HttpMethod.Post)
            request.Body = [];
        spinner.IsActive = ShowSpinner;
        OnPageStarted?.Invoke(Url);
        request.Send();
    }

    void Show(HttpResponse? response, Uri address)
    {
        // A post is not repeated on the way back.
        if (response is not null && history.LastOrDefault() != address)
            history.Add(address);
        Document = response?.Text is { } html && response.Bytes.Length > 0
            ? WebDocument.Read(html, address)
            : new("", [new("صفحه باز نشد. اتصال به اینترنت را بررسی کنید.", IsHeading: true)]);
        title.Text = Document.Title;
        foreach (var child in page.Children.ToList())
            child.DestroyNow();
        var links = 0;
        page.Holding(Document.Blocks.Select(block => Block(block, block.Link is null ? 0 : links++)));
        page.Parent?.Get<ScrollView>()?.Offset = 0;
    }

    /// <param name="index">Among the page's links.</param>
    GameObject Block(WebBlock block, int index)
    {
        if (block.Link is not { } link)
            return Plain(block.Text, new(
                block.IsHeading ? 30 : 22, Ink, block.IsHeading ? FontWeight.Black : FontWeight.Medium)
            {
                Align = TextAlign.Right,
                Wraps = true,
            }).Named(block.IsHeading ? "Heading" : "Paragraph");

        var button = new GameObject($"Link{index}")
            .With(new Shape { Color = Paper, Radius = 8, Border = LinkInk, BorderWidth = 1.5f })
            .Sized(height: 54).Padded(24, 0)
            .Holding(Plain(link.Caption, new(22, LinkInk, FontWeight.Bold)).Stretched());
        button.Add(new Button()).Clicked += () => Open(link);
        return button;
    }

    static GameObject Plain(string text, TextStyle style) =>
        new GameObject("Text").With(new Label { Text = text, Style = style });
}
