using System.Xml;
using System.Xml.Linq;

namespace Piltor.Engine.Rigs;

/// <summary>A cut-out figure and its animations: an SVG picture and the ".anim" file beside it.</summary>
public sealed class RigData : IResource<RigData>
{
    // Pieces are nearly always turned, which would blur a raster of their own size.
    internal const float Oversampling = 1.3f;

    readonly RigPicture picture;
    readonly RigAnimation[] animations;
    readonly Lazy<Piece[]> pieces;
    readonly Lazy<Rect> bounds;
    readonly ScaleCache<Atlas> blue, red;

    RigData(string name, RigPicture picture, RigAnimation[] animations)
    {
        (Name, this.picture, this.animations) = (name, picture, animations);
        pieces = new(() => picture.Cut([.. animations.SelectMany(each => each.Tracks).Select(track => track.Bone)]));
        bounds = new(MeasureBounds);
        blue = new(scale => Atlas.Of(Pieces.Select(piece => piece.Blue), scale));
        red = new(scale => Pieces.All(piece => piece.Red == piece.Blue)
            ? blue.For(scale)
            : Atlas.Of(Pieces.Select(piece => piece.Red), scale));
    }

    public static string[] Extensions => [".svg"];

    public string Name { get; }

    public IReadOnlyList<RigAnimation> Animations => animations;

    public IEnumerable<string> MarkerNames => picture.Markers.Keys;

    /// <summary>The picture's view box. Like every rectangle here it is in art pixels, from the feet.</summary>
    public Rect Frame => picture.Frame;

    /// <summary>What the figure covers at rest. Finding it cuts the pieces, so it is for drawing only.</summary>
    public Rect Bounds => bounds.Value;

    /// <summary>The part of the picture that makes its portrait: its "data-portrait" attribute.</summary>
    public Rect? Portrait => picture.Portrait;

    /// <summary>In world units, up to the "HeadEdge" marker or else to the top of the frame.</summary>
    public float Height => Marker("HeadEdge")?.Y ?? ToWorld(Frame.Min).Y;

    /// <summary>The most pictures that drawing the figure can take.</summary>
    public int PieceCount => Pieces.Length;

    internal Piece[] Pieces => pieces.Value;

    internal List<Bone> Bones => picture.Bones;

    internal Dictionary<string, (int Bone, Vector2 Point)> Markers => picture.Markers;

    public static RigData Read(string file)
    {
        var picture = ReadPicture(file);
        var script = Path.ChangeExtension(file, ".anim");
        var animations = File.Exists(script) ? new AnimationScript(picture.Bones).Read(script) : [];
        return new(Path.GetFileNameWithoutExtension(file), picture, animations);
    }

    public void Prepare(float screenScale)
    {
        AtlasFor(SideColor.Blue, screenScale * Renderer.WorldScale);
        AtlasFor(SideColor.Red, screenScale * Renderer.WorldScale);
    }

    /// <summary>The share of the world's scale at which the figure at rest fits a box of an interface.</summary>
    public float ShareFitting(Vector2 box) =>
        Math.Min(box.X / Bounds.Width, box.Y / Bounds.Height) / Renderer.WorldScale;

    /// <summary>The animation of that name, ignoring case.</summary>
    public RigAnimation? Animation(string name)
    {
        foreach (var animation in animations)
        {
            if (animation.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
                return animation;
        }

        return null;
    }

    /// <summary>Where a marker is at rest, in world units from the feet, with y running up.</summary>
    public Vector2? Marker(string name) => Markers.TryGetValue(name, out var marker) ? ToWorld(marker.Point) : null;

    /// <summary>The pieces, in their order, for showing at this many device pixels to the art pixel.</summary>
    internal Atlas AtlasFor(SideColor side, float scale) =>
        (side == SideColor.Red ? red : blue).For(Math.Max(scale * Oversampling, 0.02f));

    internal static Vector2 ToWorld(Vector2 point) => new Vector2(point.X, -point.Y) / Renderer.PixelsPerUnit;

    static RigPicture ReadPicture(string file)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(File.ReadAllText(file)));
            return new(XElement.Load(reader));
        }
        catch (Exception error) when (error is XmlException or FormatException)
        {
            throw new InvalidDataException($"{Path.GetFileName(file)}: {error.Message}");
        }
    }

    Rect MeasureBounds() => Pieces
        .Where(piece => ShowsAtRest(piece.Bone))
        .Select(piece => piece.Blue.Bounds)
        .DefaultIfEmpty(Frame)
        .Aggregate((a, b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

    internal bool ShowsAtRest(int bone) =>
        bone == 0 || (!Bones[bone].IsHidden && ShowsAtRest(Bones[bone].Parent));
}
