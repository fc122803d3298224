using System.Text;
using Piltor.Desktop.Windowing;

namespace Piltor.Desktop.Tests;

/// <summary>The program that the window tests start: a button and a field, which print what happens to them.</summary>
static class TestForm
{
    static void Main()
    {
        Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        using var window = new GameWindow();
        Scene.Add(new GameObject("Form").With(new Canvas(), new Reporter()).Holding(
            Corner(new GameObject("Button").With(new Target()), Anchor.TopLeft)));
        window.Play();
        Console.WriteLine("quit");
    }

    static GameObject Corner(GameObject target, Vector2 corner)
    {
        target.Box.AnchorMin = target.Box.AnchorMax = target.Box.Align = corner;
        (target.Box.Width, target.Box.Height) = (200, 80);
        return target;
    }

    sealed class Target : PointerTarget
    {
        public override void OnClick(PointerEvent eventData) => Console.WriteLine("clicked");
    }

    sealed class Reporter : Component
    {
        float? scale;

        protected override void OnFrame()
        {
            if (scale != Screen.PixelScale)
                Console.WriteLine($"drawn at {scale = Screen.PixelScale}");
            if (Input.WentDown(Key.Back))
                App.Quit();
        }
    }
}
