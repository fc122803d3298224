using Piltor.Desktop.Windowing;
using SkiaSharp;

namespace Piltor.Desktop.Tests;

public class LetterboxTests
{
    // The bars go on from the picture without a seam whenever it shows the wall, as the first screens do, only if
    // the wall that they carry on is, where the picture lies, the wall itself.
    [Fact]
    public void TheWallOfTheBarsIsTheWallOfTheFirstScreensWhereThePictureLies()
    {
        using var letterbox = new Letterbox();
        using var drawn = new SKBitmap(Screen.Width, Screen.Height);
        using (var canvas = new SKCanvas(drawn))
            letterbox.DrawWall(canvas, Screen.Area, Screen.Width, Screen.Height);
        using var wall = SKBitmap.Decode(Path.Combine(AppContext.BaseDirectory, "assets", "Launch.png"));

        // Drawn apart, the tiles' edges may shade a few pixels a little otherwise.
        var apart = drawn.Pixels.Zip(wall.Pixels).Count(pair => Distance(pair.First, pair.Second) > 2);
        Assert.True(apart < drawn.Pixels.Length / 100, $"{apart} pixels are not the wall's.");
    }

    static int Distance(SKColor a, SKColor b) =>
        new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Alpha - b.Alpha }.Max(Math.Abs);
}
