/*
 * Splits an SVG tree into bones, markers and shapes, and later cuts the shapes into pieces. The
 * constructor walks the tree once, with Visit carrying down the current bone and the matrix from
 * an element's coordinates to the picture's. An id makes a bone, data-marker makes a marker, and a
 * leaf that is no marker is listed as a shape. Cut then joins neighbouring shapes by the bones
 * that move, and gives Piece.From a separate document for each run. The walk changes the tree it
 * is given, and Cut copies from that same tree.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Piltor.Engine.Rigs;

/// <summary>A rig's SVG file: the bones and markers that it names, and the pieces that it is cut into.</summary>
sealed partial class RigPicture
{
    /// <summary>
    /// An element outside this list, such as defs or style, is skipped with all that it holds;
    /// DocumentOf brings in what the shapes need of those.
    /// </summary>
    static readonly string[] Drawn =
        ["g", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon", "use", "text", "image", "svg"];

    /// <summary>
    /// Compared as exact text, and only with attributes of the element that names the bone.
    /// </summary>
    static readonly (string Attribute, string Value)[] WaysToHide =
        [("display", "none"), ("visibility", "hidden"), ("opacity", "0")];

    readonly XElement root;
    /// <summary>
    /// In file order, which is the drawing order that Cut has to keep.
    /// </summary>
    readonly List<(XElement Element, int Bone)> shapes = [];

    public RigPicture(XElement root)
    {
        this.root = root;
        Frame = RectOf("viewBox") ?? throw new FormatException("it has no view box.");
        Portrait = RectOf("data-portrait");
        foreach (var child in root.Elements())
            Visit(child, 0, Matrix3x2.Identity);
    }

    public Rect Frame { get; }

    public Rect? Portrait { get; }

    /// <summary>
    /// A bone is added after its parent, so RigPlayer can place them all in one pass.
    /// </summary>
    public List<Bone> Bones { get; } = [new("root", 0, default, IsHidden: false)];

    public Dictionary<string, (int Bone, Vector2 Point)> Markers { get; } = [];

    /// <summary>Shapes that follow one another in the file and always move together become one piece.</summary>
    public Piece[] Cut(HashSet<int> animated)
    {
        // Only neighbours are joined: shapes of bones A, B, A make three runs, as joining both A's
        // would change what covers what.
        List<(int Bone, HashSet<XElement> Shapes)> runs = [];
        foreach (var (shape, owner) in shapes)
        {
            var bone = owner;
            // Climbs to the nearest bone that can differ from its parent. If only the arm is
            // animated, an unhidden hand below it goes into the arm's piece.
            while (bone > 0 && !animated.Contains(bone) && !Bones[bone].IsHidden)
                bone = Bones[bone].Parent;
            if (runs.Count == 0 || runs[^1].Bone != bone)
                runs.Add((bone, []));
            // The ancestors are kept too, since DocumentOf reaches a shape only through kept
            // groups.
            runs[^1].Shapes.UnionWith(shape.AncestorsAndSelf());
        }

        return [.. runs.Select(run => Piece.From(run.Bone, DocumentOf(run.Shapes), Frame)).OfType<Piece>()];
    }

    /// <summary>
    /// Whatever lies between numbers is passed over, and missing text gives an empty array, which
    /// callers take as "not set".
    /// </summary>
    static float[] Numbers(string? text) =>
        [.. NumberPattern().Matches(text ?? "").Select(each => float.Parse(each.Value, CultureInfo.InvariantCulture))];

    static string? Text(XElement element, string attribute) => element.Attribute(attribute)?.Value;

    static bool IsGroup(XElement element) => element.Name.LocalName == "g";

    /// <summary>
    /// SVG applies the last step first, hence inner * outer: 'translate(10 0) scale(2)' takes (1,
    /// 0) to (2, 0) and then to (12, 0).
    /// </summary>
    static Matrix3x2 TransformOf(XElement element) => TransformPattern().Matches(Text(element, "transform") ?? "")
        .Select(step => (step.Groups[1].Value, Numbers(step.Groups[2].Value)) switch
        {
            ("translate", [var x]) => Matrix3x2.CreateTranslation(x, 0),
            ("translate", [var x, var y]) => Matrix3x2.CreateTranslation(x, y),
            ("scale", [var both]) => Matrix3x2.CreateScale(both),
            ("scale", [var x, var y]) => Matrix3x2.CreateScale(x, y),
            ("rotate", [var turn]) => Matrix3x2.CreateRotation(float.DegreesToRadians(turn)),
            ("rotate", [var turn, var x, var y]) => Matrix3x2.CreateRotation(float.DegreesToRadians(turn), new(x, y)),
            ("skewX", [var slant]) => Matrix3x2.CreateSkew(float.DegreesToRadians(slant), 0),
            ("skewY", [var slant]) => Matrix3x2.CreateSkew(0, float.DegreesToRadians(slant)),
            ("matrix", [var a, var b, var c, var d, var e, var f]) => new Matrix3x2(a, b, c, d, e, f),
            _ => throw new FormatException($"'{step.Value}' is not a transform."),
        })
        .Aggregate(Matrix3x2.Identity, (outer, inner) => inner * outer);

    /// <summary>
    /// A missing attribute gives null, so the caller decides whether it is required.
    /// </summary>
    Rect? RectOf(string attribute) => Numbers(Text(root, attribute)) switch
    {
        [] => null,
        [var x, var y, > 0 and var width, > 0 and var height] => new(x, y, width, height),
        _ => throw new FormatException($"{attribute} must be \"x y width height\"."),
    };

    void Visit(XElement element, int bone, Matrix3x2 toPicture)
    {
        if (!Drawn.Contains(element.Name.LocalName))
            return;

        // The element's own transform comes first, then those of its parents.
        toPicture = TransformOf(element) * toPicture;
        // A marker belongs to the bone around it. It returns before it could become a bone or a
        // shape, so it is not drawn.
        if (Text(element, "data-marker") is { } marker)
        {
            var point = new Vector2((float?)element.Attribute("cx") ?? 0, (float?)element.Attribute("cy") ?? 0);
            if (!Markers.TryAdd(marker, (bone, Vector2.Transform(point, toPicture))))
                throw new FormatException($"there are two markers '{marker}'.");
            return;
        }

        if (Text(element, "id") is { } name)
            bone = AddBone(element, name, bone, toPicture);
        // Anything but a group is taken whole, and ids inside it make no bones.
        if (!IsGroup(element))
        {
            shapes.Add((element, bone));
            return;
        }

        foreach (var child in element.Elements())
            Visit(child, bone, toPicture);
    }

    int AddBone(XElement element, string name, int parent, Matrix3x2 toPicture)
    {
        // The built-in root is left out, so the picture may have a "root" of its own.
        if (Bones.Skip(1).Any(other => other.Name.Equals(name, StringComparison.OrdinalIgnoreCase)))
            throw new FormatException($"there are two bones '{name}'.");

        // The pivot is written in the element's own coordinates: "10 20" under 'translate(5 0)'
        // becomes (15, 20). Without one, the bone turns about its parent's pivot.
        var pivot = Numbers(Text(element, "data-pivot")) switch
        {
            [] => Bones[parent].Pivot,
            [var x, var y] => Vector2.Transform(new(x, y), toPicture),
            _ => throw new FormatException($"the data-pivot of '{name}' must be \"x y\"."),
        };

        // A hidden bone is cut out like any other; it is the pose that hides it.
        var hiding = element.Attributes().Where(way => WaysToHide.Contains((way.Name.LocalName, way.Value))).ToList();
        // Left in place, these would make the piece draw nothing, and Piece.From would drop it.
        // The list was made beforehand, so its count still tells below that the bone is hidden.
        hiding.Remove();
        Bones.Add(new(name, parent, pivot, IsHidden: hiding.Count > 0));
        return Bones.Count - 1;
    }

    // The kept shapes inside their groups, with the styles and whatever they refer to, from anywhere in the file.
    XElement DocumentOf(HashSet<XElement> kept)
    {
        var definitions = new XElement(root.Name.Namespace + "defs", root.Descendants(root.Name.Namespace + "style"));
        var document = Copy(root);
        document.AddFirst(definitions);

        // What is brought in may itself refer to more, such as a gradient to another gradient, so
        // each target is searched in its turn.
        var wanted = new Queue<XElement>([document]);
        while (wanted.TryDequeue(out var user))
        {
            foreach (Match reference in ReferencePattern().Matches(user.ToString()))
            {
                var id = reference.Groups[1].Value;
                // An id already in the document is not added again, which also ends circular
                // references.
                if (Find(document, id) is not null || Find(root, id) is not { } target)
                    continue;
                // A copy, so that the picture's own tree stays whole for the next run.
                definitions.Add(new XElement(target));
                wanted.Enqueue(target);
            }
        }

        return document;

        // Groups keep their attributes, so their transforms and styles still apply, but only the
        // kept children.
        XElement Copy(XElement element) => element == root || IsGroup(element)
            ? new(element.Name, element.Attributes(), element.Elements().Where(kept.Contains).Select(Copy))
            : new(element);

        static XElement? Find(XElement tree, string id) =>
            tree.Descendants().FirstOrDefault(element => Text(element, "id") == id);
    }

    /// <summary>
    /// A minus sign can only begin a number or its exponent, so "10-5" gives 10 and -5.
    /// </summary>
    [GeneratedRegex(@"-?(\d+\.?\d*|\.\d+)([eE]-?\d+)?")]
    private static partial Regex NumberPattern();

    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex TransformPattern();

    /// <summary>
    /// Finds the id in 'url(#id)' and 'href="#id"'; only references that begin with # match.
    /// </summary>
    [GeneratedRegex("""(?:url\(['"]?|href=")#([^'")]+)""")]
    private static partial Regex ReferencePattern();
}
