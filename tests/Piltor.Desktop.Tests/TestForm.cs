using System.Text;
using Piltor.Desktop.Windowing;
using Piltor.Game.Core.Look;
using Piltor.Game.Core.Widgets;

namespace Piltor.Desktop.Tests;

/// <summary>The program that the window tests start: a button and a field, which print what happens to them.</summary>
static class TestForm
{
    /// <param name="arguments">"capture" has it also say, once drawn, whether a capture of the screen shows the button.</param>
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
}
