namespace Piltor.Engine.Drawing;

/// <summary>Something drawn in the world: in ascending <see cref="SortingOrder"/>, then in the order enabled.</summary>
public abstract class Renderer : Component
{
    /// <summary>World art is drawn at this many of its own pixels to the unit, with y running down.</summary>
    public const float PixelsPerUnit = 100;

    /// <summary>
    /// Design pixels to the art pixel under a camera of the usual width: the share of its own size at which world
    /// art shows, and so the one to prepare it at.
    /// </summary>
    public const float WorldScale = Screen.Width / Camera.UsualViewWidth / PixelsPerUnit;

    static readonly RunLocal<List<Renderer>> visible = new(() => []);

    public int SortingOrder { get; set; }

    /// <summary>Draws in art pixels around the object's position.</summary>
    protected abstract void Draw(Painter painter);

    protected override void OnEnable() => visible.Value.Add(this);

    protected override void OnDisable() => visible.Value.Remove(this);

    internal static void DrawAll(Painter painter)
    {
        if (Camera.Main is not { } camera)
            return;

        var fromArt = Matrix3x2.CreateScale(1 / PixelsPerUnit, -1 / PixelsPerUnit);
        var toScreen = camera.WorldToScreen;
        painter.RestingScale = WorldScale;
        foreach (var renderer in Sorted())
        {
            painter.Opacity = renderer.GameObject.InheritedOpacity;
            painter.Transform = fromArt * renderer.GameObject.Matrix * toScreen;
            try
            {
                if (painter.Opacity > 0)
                    renderer.Draw(painter);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }

        painter.RestingScale = 1;
    }

    // An insertion sort: stable, free of garbage, and quick on a list that was in order a frame ago.
    static List<Renderer> Sorted()
    {
        var list = visible.Value;
        for (var i = 1; i < list.Count; i++)
        {
            for (var j = i; j > 0 && list[j - 1].SortingOrder > list[j].SortingOrder; j--)
                (list[j - 1], list[j]) = (list[j], list[j - 1]);
        }

        return list;
    }
}
