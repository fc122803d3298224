/*
 * Checks which sprite ends up on top and where the camera puts it, by reading pixels of a captured
 * screen. Square adds a sprite of one plain colour to the scene, and ColoursAt captures anew on
 * each call, so changes to order or activity show at once.
 */
using SkiaSharp;

namespace Piltor.Engine.Tests.Drawing;

public sealed class WorldTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Sprites_lie_by_their_order_then_by_when_they_came_around_the_camera_with_y_up()
    {
        // The camera's position is the screen's centre, so (640, 360) shows world (2, 0). The
        // point 160 pixels higher is two units up, at (2, 2).
        game.Add(new Camera()).GameObject.At(2, 0);
        var red = Square("c8373f", order: 1, x: 2, y: 0);
        Square("1d4e89", order: 0, x: 2, y: 0);
        var green = Square("93c054", order: 1, x: 2, y: 0);
        Square("f4b41a", order: 0, x: 2, y: 2);

        // The view is 16 units across the screen's 1280 pixels, so a unit is 80 of them.
        Assert.Equal("93c054 f4b41a 000000", ColoursAt((640, 360), (640, 200), (720, 360)));

        // Now red alone has order 1 and wins. Once it is hidden, green covers blue at equal order
        // because it was added later.
        green.SortingOrder = 0;
        Assert.Equal("c8373f", ColoursAt((640, 360)));
        red.GameObject.IsActive = false;
        Assert.Equal("93c054", ColoursAt((640, 360)));
    }

    static SpriteRenderer Square(string colour, int order, float x, float y)
    {
        var picture = Sprite.FromSvg(colour,
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><rect width="100" height="100" fill="#{colour}"/></svg>""");
        var square = new SpriteRenderer(picture) { SortingOrder = order };
        Scene.Add(new GameObject(colour).At(x, y).With(square));
        return square;
    }

    static string ColoursAt(params (int X, int Y)[] points)
    {
        using var screen = SKBitmap.Decode(Screen.Capture());
        // SKColor prints as "#aarrggbb"; dropping three characters leaves the six colour digits.
        return string.Join(' ', points.Select(point => screen.GetPixel(point.X, point.Y).ToString()[3..]));
    }
}
