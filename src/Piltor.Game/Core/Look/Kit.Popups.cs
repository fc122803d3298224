namespace Piltor.Game.Core.Look;

public static partial class Kit
{
    /// <summary>Dims everything behind it, and keeps clicks and the back key from it.</summary>
    public static GameObject Cover(string name, params IEnumerable<GameObject?> children) =>
        Layer(name, children).With(new Shape { Color = Theme.Shade }, new PointerTarget(), new BackKey());

    /// <summary>A popup that the player can close: by its cross, by a click beside it, or by the back key.</summary>
    public static GameObject Popup(string name, string title, GameObject content, float width = 620)
    {
        var popup = Dialog(name, title, content, width).As(out PopupWindow window);
        popup.Require<BackKey>().Pressed = window.Close;
        popup.Add<Button>().Clicked += window.Close;
        window.Window.AddChild(
            Picture("Sprites/Ui/close").Pinned(Anchor.TopLeft, -5, -4).Clickable("Close", window.Close));
        return popup;
    }

    /// <summary>A popup that only its own buttons can close. Like any popup, it starts hidden.</summary>
    public static GameObject Dialog(string name, string title, GameObject content, float width = 620) =>
        Cover(name,
            Plate(Theme.Panel, content).Named("Window").Sized(width).Padded(new Edges(50, 66, 50, 54))
                .Pinned(Anchor.Centre, y: 10).With(new PointerTarget())
                .Holding(Plate(Theme.Ribbon, Text(title, Theme.Title).Named("Title").As(out Label heading))
                    .Sized(Math.Clamp(width * 0.62f, 320, 480), 72).Padded(new Edges(66, 2, 66, 10))
                    .Pinned(Anchor.Top, y: -26))
                .As(out var window),
            Layer("Closing").With(new PointerTarget()).Hidden().As(out var shield))
            .With(new PopupWindow(window, heading) { Shield = shield })
            .Hidden();
}
