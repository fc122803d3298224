using Piltor.Game.Battle.Arena;
using SkiaSharp;

namespace Piltor.Bench;

/// <summary>
/// The yardstick: an arena's backdrop and turning pieces of the troops, straight on Skia, with no game behind them.
/// It reads the art for itself, so that it warms no texture for the game.
/// </summary>
sealed class BareLoop
{
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKPaint opaque = new() { BlendMode = SKBlendMode.Src };
    readonly SKImage backdrop = Sprite.Read(FileOf(ArenaController.Backdrop)).RasterFor(1).Image;
    readonly SKImage[] pieces =
    [
        .. Enum.GetValues<CardName>()
            .SelectMany(card => RigData.Read(FileOf($"Rigs/{card}")).Pieces)
            .Select(piece => piece.Blue.RasterFor(RigData.WorldScale * RigData.Oversampling).Image),
    ];
    int frame;

    public int SpriteCount { get; set; }

    public void Paint(SKCanvas canvas, int width, int height)
    {
        frame++;
        canvas.ResetMatrix();
        canvas.DrawImage(backdrop, new SKRect(0, 0, width, height), Smooth, opaque);
        for (var i = 0; i < SpriteCount; i++)
        {
            var piece = pieces[i % pieces.Length];
            var place = SKMatrix.CreateTranslation(100 + (i * 37 + frame) % (width - 200), 300 + i * 53 % 200);
            canvas.SetMatrix(place
                .PreConcat(SKMatrix.CreateRotation(0.4f * MathF.Sin(i + frame / 10f)))
                .PreConcat(SKMatrix.CreateScale(1 / RigData.Oversampling, 1 / RigData.Oversampling)));
            canvas.DrawImage(piece, -piece.Width / 2f, -piece.Height / 2f, Smooth);
        }

        canvas.ResetMatrix();
    }

    static string FileOf(string path) => Path.Combine(Run.Current.Options.AssetsDirectory, path + ".svg");
}
