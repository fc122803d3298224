using SkiaSharp;

namespace Piltor.Game.Tests.Look;

public sealed class LaunchPictureTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    // The window shows the picture until the first scene draws over it, so it has to be that scene's wall to the
    // pixel. Made again with `dotnet run --project tools/Piltor.Art -- launch assets/Launch.png`.
    [Fact]
    public void TheLaunchPictureIsTheWallOfTheFirstScreens()
    {
        Scene.Add(Kit.SceneCanvas(Branding.Wall()));
        using var drawn = SKBitmap.Decode(Screen.Capture());
        using var picture = SKBitmap.Decode(Path.Combine(game.Run.Options.AssetsDirectory, "Launch.png"));

        Assert.Equal((drawn.Width, drawn.Height), (picture.Width, picture.Height));
        Assert.Equal(0, drawn.Pixels.Zip(picture.Pixels).Count(pair => Distance(pair.First, pair.Second) > 2));
    }

    static int Distance(SKColor a, SKColor b) =>
        new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Alpha - b.Alpha }.Max(Math.Abs);
}
