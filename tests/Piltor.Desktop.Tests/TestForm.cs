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
        var (button, field) = (new Button(), new InputField { Style = new(24, Color.White) });
        button.Clicked += () => Console.WriteLine("clicked");
        field.Submitted += text => Console.WriteLine($"submitted {text}");
        Scene.Add(new GameObject("Form")
            .With(new Canvas(), new Reporter(field))
            .Holding(Place(button, Anchor.TopLeft), Place(field, Anchor.Centre)));

        window.Play();
        Console.WriteLine("quit");
    }

    static GameObject Place(Component control, Vector2 anchor)
    {
        var target = new GameObject(control.GetType().Name).With(control);
        target.Box.AnchorMin = target.Box.AnchorMax = target.Box.Align = anchor;
        (target.Box.Width, target.Box.Height) = (200, 80);
        return target;
    }

    sealed class Reporter(InputField field) : Component
    {
        float? scale;
        bool editing;

        protected override void OnFrame()
        {
            if (scale != Screen.PixelScale)
                Console.WriteLine($"drawn at {scale = Screen.PixelScale}");
            if (field.IsEditing && !editing)
                Console.WriteLine("editing");
            editing = field.IsEditing;
            if (Input.WentDown(Key.Back))
                App.Quit();
        }
    }
}
