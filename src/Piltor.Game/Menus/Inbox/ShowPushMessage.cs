/*
 * Shows one push message as a panel on the given canvas. OnStart decides whether it is due, and
 * ShowMessage then builds one of two templates, adds it hidden, waits half a second, fills in what
 * the message supplies and brings the panel to the front. The popupPanel field is shared: the
 * waiting routine and late picture replies compare it with their own panel before they go on. Both
 * templates must hold children named Title, Content, Image and OkButton, which are found by name.
 */
using Piltor.Game.Menus.Frame;
using Piltor.Platform.Http;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Inbox;

/// <summary>Shows the player's push message over the menu, once a visit, while it has showings left.</summary>
public sealed class ShowPushMessage(GameObject canvas) : Component
{
    public GameObject? popupPanel;

    Image? background, buttonImage;

    protected override void OnStart()
    {
        // The loaded test comes first, since Player is read only after it. With a ViewCount of 3
        // and a ShowNumber of 2 one showing is left; at 3 and 3 there is none.
        if (ValueUtility.InstanceOrNull?.Loaded is not true
            || ValueUtility.Player.PushMessage is not { Message: { } message } push
            || message.ViewCount - push.ShowNumber <= 0)
        {
            return;
        }

        StartRoutine(ShowMessage(message));
    }

    public IEnumerable<Wait> ShowMessage(PushMessageModel message)
    {
        var panel = popupPanel = message.IsFullScreen ? FullScreen() : Simple();
        canvas.AddChild(panel);
        panel.SendToBack();
        yield return Wait.Seconds(0.5f);
        // The panel was closed or replaced during the wait, so this routine has nothing left to
        // fill.
        if (popupPanel != panel)
            yield break;

        panel.IsActive = true;
        var title = panel.Find("Title")!.Require<Label>();
        var (content, image) = (panel.Find("Content")!, panel.Find("Image")!);
        var button = panel.Find("OkButton")!;
        (background, buttonImage) = (image.Require<Image>(), button.Require<Image>());

        // An empty or missing field leaves the template's own wording, here and for the button's
        // caption.
        if (message.Title is { Length: > 0 })
            title.Text = message.Title;
        // Text takes precedence: when the message has both, the image is switched off and its
        // picture is not fetched. With neither, the template stays as it was built.
        if (message.Text is { Length: > 0 })
        {
            content.Require<Label>().Text = message.Text;
            (content.IsActive, image.IsActive) = (true, false);
        }
        else if (message.FullScreenImage is { Length: > 0 })
        {
            // The reply comes later, so the template's picture stands in until then.
            Fetch(message.FullScreenImage, sprite => background.Sprite = sprite);
            (content.IsActive, image.IsActive) = (false, true);
        }

        if (message.ButtonText is { Length: > 0 })
            button.Find("Label")!.Require<Label>().Text = message.ButtonText;
        if (message.ButtonImage is { Length: > 0 })
            Fetch(message.ButtonImage, sprite => buttonImage.Sprite = sprite);

        var clicked = button.Require<ZarnButton>();
        // A type counts only together with the value it needs. An OpenUrl message without an
        // address falls to the default, where the button just closes the panel.
        switch (message)
        {
            case { MessageType: PushMessageType.OpenUrl, OpenUrl: { Length: > 0 } address }:
                clicked.Clicked += () => OpenUrl(address);
                break;
            case { MessageType: PushMessageType.OpenApp, AppPackageName: { Length: > 0 } package }:
                clicked.Clicked += () => OpenApk(package);
                break;
            case { MessageType: PushMessageType.Shop }:
                // The shop opens at once; the panel's own button only uncovers it.
                MainMenuController.Click(ButtonName.Shop);
                clicked.Clicked += DestroyPanel;
                break;
            default:
                clicked.Clicked += DestroyPanel;
                break;
        }

        // Comes after the shop click above, so that the panel lies over the shop.
        panel.BringToFront();
    }

    /// <summary>
    /// Setting the field to null is what tells a waiting routine and pending pictures that the
    /// panel is gone. A second call does nothing.
    /// </summary>
    public void DestroyPanel()
    {
        popupPanel?.Destroy();
        popupPanel = null;
    }

    public void OpenUrl(string url)
    {
        App.OpenUrl(url);
        DestroyPanel();
    }

    // Another application cannot be opened from here.
    public void OpenApk(string appPackageName) => DestroyPanel();

    // A plain request, without the backend's headers. Anything but a picture of a sensible size leaves the
    // template's picture; so does a reply that comes after the panel has gone.
    void Fetch(string address, Action<Sprite> show)
    {
        // Only absolute web addresses pass; "banner.png" or a file address ends here, and no
        // request is sent.
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
            return;

        // Kept now, because by the time of the reply the field may be null or hold another panel.
        var panel = popupPanel;
        new HttpRequest(uri, HttpMethod.Get, (_, reply) =>
        {
            // The null test matters when no panel was up at the start: after a close both sides
            // would be null and would match.
            if (panel is not null && popupPanel == panel && reply is { IsSuccess: true, Bytes.Length: > 0 }
                && Sprite.FromImage(uri.AbsolutePath, reply.Bytes) is { } sprite)
            {
                show(sprite);
            }
        }).Send();
    }

    /// <summary>
    /// Stays hidden until ShowMessage switches it on. The close picture and the back key work from
    /// the start, but OkButton does nothing until ShowMessage gives it an action.
    /// </summary>
    GameObject Simple() =>
        Cover("NotificationSimplePanel",
            Plate(Theme.Panel,
                Column(
                    Picture("Sprites/Icons/bell", 420, 220).Named("Image"),
                    Paragraph().Named("Content").Sized(520).Hidden(),
                    Button("OkButton", Text("باشه", Theme.Caption).Named("Label"), Theme.Primary)
                        .Sized(260))
                .Spaced(16).Gathered(Gather.Centre, across: null))
                .Named("MainPanel").Sized(640).Padded(new Edges(50, 66, 50, 54)).Pinned(Anchor.Centre, y: 10)
                .With(new PointerTarget())
                .Holding(
                    Plate(Theme.Ribbon, Text("خبر تازه", Theme.Title).Named("Title"))
                        .Sized(420, 72).Padded(new Edges(66, 2, 66, 10)).Pinned(Anchor.Top, y: -26),
                    Picture("Sprites/Ui/close").Pinned(Anchor.TopLeft, -5, -4).Clickable("Close", DestroyPanel)))
            .Stretched().Hidden().Set<BackKey>(key => key.Pressed = DestroyPanel);

    /// <summary>
    /// Image is the stretched backdrop here, so a fetched picture fills the screen, while in Simple
    /// it sits inside the plate.
    /// </summary>
    GameObject FullScreen() =>
        Cover("NotificationFullScreenPanel",
            Picture("Sprites/Menu/backdrop").Named("Image").Stretched().Floating().Set<Image>(image => image.Covers = true),
            Plate(Theme.Ribbon, Text("خبر تازه", Theme.Title).Named("Title"))
                .Sized(520, 72).Padded(new Edges(66, 2, 66, 10)).Pinned(Anchor.Top, y: 24),
            Plate(Theme.Panel, Paragraph().Named("Content")).Sized(760).Padded(40, 40).Pinned(Anchor.Centre).Hidden(),
            Button("OkButton", Text("باشه", Theme.Caption).Named("Label"), Theme.Primary)
                .Sized(300).Pinned(Anchor.Bottom, y: -40),
            Picture("Sprites/Ui/close", 64).Pinned(Anchor.TopLeft, 24, 24).Clickable("Close", DestroyPanel))
            .Stretched().Hidden().Set<BackKey>(key => key.Pressed = DestroyPanel);
}
