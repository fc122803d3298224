namespace Piltor.Engine.Ui;

/// <summary>
/// Draws its object and everything under it from one picture while they look the same, wherever the object moves,
/// as a scroll view's content does under a finger. Whatever changes or animates is drawn as it is, at once.
/// </summary>
public sealed class StillLayer : Component
{
    // The picture holds the object's box and what may stick out of it, at most so many screens of pixels.
    const float MostScreens = 4;
    const int LongestSide = 4096;

    readonly StrokeLayer layer = new();

    /// <summary>How many pictures the last drawing took from the kept one.</summary>
    public int KeptPictures => layer.KeptPictures;

    protected override void OnEnable() => GameObject.Box.Layer = this;

    // The pixels go with the screen that showed them.
    protected override void OnDisable()
    {
        GameObject.Box.Layer = null;
        layer.Dispose();
    }

    /// <summary>Draws the object and its children, unless it is turned or stretched on the screen.</summary>
    /// <param name="matrix">The object's, to the screen.</param>
    internal bool Draw(Painter painter, Matrix3x2 matrix, float opacity, bool greyed)
    {
        var onDevice = matrix * painter.ToDevice;
        if (painter.IsRecording || onDevice is not { M12: 0, M21: 0, M11: > 0 } || onDevice.M11 != onDevice.M22)
            return false;

        // The picture's pixels are the screen's, with the object's position left out, so that moving it changes no
        // stroke.
        var unmoved = matrix with { Translation = default };
        var scale = painter.PixelScale;
        var reach = GameObject.Box.PlacedArea.Transform(unmoved).Shrink(-Canvas.Overhang)
            .Transform(Matrix3x2.CreateScale(scale));
        var corner = new Vector2(MathF.Floor(reach.Min.X), MathF.Floor(reach.Min.Y));
        var far = new Vector2(MathF.Ceiling(reach.Max.X), MathF.Ceiling(reach.Max.Y));
        var size = far - corner;
        if (size.X > LongestSide || size.Y > LongestSide
            || size.X * size.Y > MostScreens * Screen.Width * Screen.Height * scale * scale)
        {
            layer.Dispose();
            return false;
        }

        layer.Begin();
        painter.BeginRecording(layer.Strokes, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(-corner));
        Canvas.DrawObject(painter, GameObject, unmoved, opacity, Canvas.Everywhere, greyed);
        painter.EndRecording();
        layer.Show(painter, size, Painter.Snap(onDevice.Translation) + corner);
        return true;
    }
}
