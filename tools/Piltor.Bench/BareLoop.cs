/*
 * Paints one backdrop and SpriteCount turning pieces on a canvas. The pieces are gathered once, on
 * construction, from the blue atlas of each card's rig, and Paint cycles through them as often as
 * the count asks. The caller sets SpriteCount before Paint, and each call moves the animation on
 * by one frame.
 */
using Piltor.Game.Battle.Arena;
using SkiaSharp;

namespace Piltor.Bench;

/// <summary>
/// The yardstick: an arena's backdrop and turning pieces of the troops, straight on Skia, with no game behind them.
/// It reads the art for itself, so that it warms no texture for the game.
/// </summary>
sealed class BareLoop
{
    const float PieceScale = TroopTemplate.Scale / RigData.Oversampling;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKPaint opaque = new() { BlendMode = SKBlendMode.Src };
    readonly SKImage backdrop =
        Sprite.Read(FileOf(ArenaController.Backdrop)).RasterFor(Renderer.WorldScale).Image;
    readonly (SKImage Image, Rect Place)[] pieces = [.. Enum.GetValues<CardName>().SelectMany(PiecesOf)];
    int frame;

    public int SpriteCount { get; set; }

    public void Paint(SKCanvas canvas, int width, int height)
    {
        frame++;
        canvas.DrawImage(backdrop, new SKRect(0, 0, width, height), SKSamplingOptions.Default, opaque);
        for (var i = 0; i < SpriteCount; i++)
        {
            var (image, piece) = pieces[i % pieces.Length];
            // The pieces wander from 100 to 100 short of the right edge, so the width must exceed
            // 200. With i = 3, frame 10 and width 1000, x is 100 + 121 = 221 and y is 300 + 159 =
            // 459.
            var place = SKMatrix.CreateTranslation(100 + (i * 37 + frame) % (width - 200), 300 + i * 53 % 200);
            // Takes effect from the last step to the first: a piece is scaled, turned about its
            // centre, then moved.
            canvas.SetMatrix(place
                .PreConcat(SKMatrix.CreateRotation(0.4f * MathF.Sin(i + frame / 10f)))
                .PreConcat(SKMatrix.CreateScale(PieceScale, PieceScale)));
            canvas.DrawImage(image, piece.ToSkia(), new Rect(-piece.Size / 2, piece.Size).ToSkia(), Smooth);
        }

        canvas.ResetMatrix();
    }

    static IEnumerable<(SKImage, Rect)> PiecesOf(CardName card)
    {
        var rig = RigData.Read(FileOf(TroopTemplate.RigOf(card)));
        var atlas = rig.AtlasFor(SideColor.Blue, Renderer.WorldScale);
        // Places and pieces share their index, which is how a place finds its bone.
        return atlas.Places
            .Where((_, i) => rig.ShowsAtRest(rig.Pieces[i].Bone))
            .Select(place => (atlas.Raster.Image, place));
    }

    static string FileOf(string path) => Path.Combine(Run.Current.Options.AssetsDirectory, path + ".svg");
}
