using System.Text;
using Piltor.Desktop.Windowing;
using Piltor.Game.Core.Look;
using Piltor.Game.Core.Widgets;

namespace Piltor.Desktop.Tests;

/// <summary>The program that the window tests start: a button and a field, which print what happens to them.</summary>
static class TestForm
{
    /// <param name="arguments">
    /// "capture" has it also say, once drawn, whether a capture of the screen shows the button; "pages" has it show
    /// small pictures too, and say whether a capture shows them where they belong.
    /// </param>
    static void Main(string[] arguments)
    {
        Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        using var window = new GameWindow();
        var form = new GameObject("Form").With(new Canvas()).Holding(
            Place(Kit.Button("Button", "بزن", Theme.Primary), Anchor.TopLeft).As(out ZarnButton button),
            Place(Kit.Field("Field", "نام"), Anchor.Centre).As(out InputField field));
        button.ClickDelay = 0;
        button.Clicked += () => Console.WriteLine("clicked");
        field.Submitted += text => Console.WriteLine($"submitted {text}");
        Scene.Add(form.With(new Reporter(field) { Captures = arguments is ["capture"] }));
        if (arguments is ["pages"])
            form.With(new PagedPictures());

        window.Play();
        Console.WriteLine("quit");
    }

    static GameObject Place(GameObject target, Vector2 anchor)
    {
        target.Box.AnchorMin = target.Box.AnchorMax = target.Box.Align = anchor;
        (target.Box.Width, target.Box.Height) = (200, 80);
        return target;
    }

    sealed class Reporter(InputField field) : Component
    {
        float? scale;
        bool editing;

        public bool Captures { get; init; }

        protected override void OnFrame()
        {
            if (scale != Screen.PixelScale)
            {
                Console.WriteLine($"drawn at {scale = Screen.PixelScale}");
                if (Captures)
                    Console.WriteLine(ShowsTheButton(Screen.Capture()) ? "captured the button" : "captured no button");
            }

            if (field.IsEditing && !editing)
                Console.WriteLine("editing");
            editing = field.IsEditing;
            if (Input.WentDown(Key.Back))
                App.Quit();
        }

        // A point of the button, to the left of its word, on a screen that is otherwise black.
        static bool ShowsTheButton(byte[] png)
        {
            using var picture = SkiaSharp.SKBitmap.Decode(png);
            return picture.GetPixel(30, 40) is { Alpha: 255 } colour && colour != SkiaSharp.SKColors.Black;
        }

        protected override void OnAppPause(bool paused) => Console.WriteLine(paused ? "paused" : "resumed");
    }

    /// <summary>
    /// Squares of a colour with a white stripe down their left side, small enough to share a texture page: two in
    /// the first frame, a third once the page has gone up, and the first again as a sector, which needs a texture
    /// of its own.
    /// </summary>
    sealed class PagedPictures : Component
    {
        const int Side = 40, Top = 600;
        static readonly string[] Colours = ["c8373f", "1d4e89", "93c054"];

        readonly Sprite[] squares = [.. Colours.Select(Square)];
        int frames;

        protected override void OnCreate()
        {
            Show(new Image(squares[0]), left: 300);
            Show(new Image(squares[1]), left: 400);
        }

        protected override void OnFrame()
        {
            if (++frames == 3)
            {
                Show(new Image(squares[2]), left: 500);
                Show(new Image(squares[0]) { Fill = Filling.Clockwise, FillAmount = 0.99f }, left: 600);
            }
            else if (frames == 6)
            {
                using var screen = SkiaSharp.SKBitmap.Decode(Screen.Capture());
                var wrong = Colours.Append(Colours[0]).Index()
                    .Where(each => !Shows(screen, 300 + 100 * each.Index, SkiaSharp.SKColor.Parse(each.Item)))
                    .Select(each => each.Index);
                Console.WriteLine($"pictures wrong: [{string.Join(' ', wrong)}]");
            }
        }

        void Show(Image image, int left)
        {
            var place = new GameObject(image.Sprite!.Name).With(image);
            (place.Box.AnchorMin, place.Box.AnchorMax, place.Box.Align) = (Anchor.TopLeft, Anchor.TopLeft, Anchor.TopLeft);
            (place.Box.OffsetMin, place.Box.OffsetMax) = (new(left, Top), new(left, Top));
            (place.Box.Width, place.Box.Height) = (Side, Side);
            GameObject.AddChild(place);
        }

        // Its colour in the middle, its stripe at the left, and nothing of it beside it.
        static bool Shows(SkiaSharp.SKBitmap screen, int left, SkiaSharp.SKColor colour) =>
            screen.GetPixel(left + 25, Top + 20) == colour
            && screen.GetPixel(left + 4, Top + 20) == SkiaSharp.SKColors.White
            && screen.GetPixel(left + Side + 4, Top + 20) == SkiaSharp.SKColors.Black;

        static Sprite Square(string colour) => Sprite.FromSvg(colour, $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Side} {Side}">
              <rect width="{Side}" height="{Side}" fill="#{colour}"/><rect width="10" height="{Side}" fill="#ffffff"/>
            </svg>
            """);
    }
}
