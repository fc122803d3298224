namespace Piltor.Game.Core.Look;

/// <summary>
/// What screens are made of, for <c>using static</c>. Each call gives a detached object in the theme's look;
/// <see cref="Placing"/> and <see cref="Building"/> say where it goes and hand its parts to a controller.
/// </summary>
public static partial class Kit
{
    /// <summary>The root of a scene's interface.</summary>
    public static GameObject SceneCanvas(params IEnumerable<GameObject?> children) =>
        new GameObject("Canvas").Tagged("Canvas").With(new Canvas()).Holding(children);

    /// <summary>Children on top of one another, as large as the largest that does not float.</summary>
    public static GameObject Group(string name, params IEnumerable<GameObject?> children) =>
        new GameObject(name).Sized().Holding(children);

    /// <summary>A group that covers its parent.</summary>
    public static GameObject Layer(string name, params IEnumerable<GameObject?> children) =>
        Group(name, children).Stretched().Floating();

    public static GameObject Row(params IEnumerable<GameObject?> children) =>
        Group("Row", children).With(new Line(vertical: false) { Spacing = Theme.Gap });

    public static GameObject Column(params IEnumerable<GameObject?> children) =>
        Group("Column", children).With(new Line(vertical: true) { Spacing = Theme.Gap });

    public static GameObject Tiles(int columns, Vector2 cell, params IEnumerable<GameObject?> children) =>
        Group("Tiles", children).With(new Grid(columns, cell, new(Theme.Gap)));

    /// <summary>Takes up the room that a row or column has left.</summary>
    public static GameObject Spacer() => Group("Spacer").Growing();

    /// <summary>Scrolls its content. It needs a size from its parent, or one of its own.</summary>
    public static GameObject Scroll(GameObject content, bool horizontal = false) =>
        Group("Scroll", content).With(new ScrollView(horizontal));

    public static GameObject Text(string text = "", TextStyle? style = null) =>
        Group("Text").With(new ZarnText { Text = text, Style = style ?? Theme.Body });

    public static GameObject Heading(string text = "", float size = 28, Color? color = null) =>
        Text(text, Theme.Outlined(size, color));

    public static GameObject Paragraph(string text = "") => Text(text, Theme.Paragraph);

    /// <summary>A figure that reads left to right, so that its sign stays in front.</summary>
    public static GameObject Number(string text = "", TextStyle? style = null) => Group("Number")
        .With(new ZarnNumText { Text = text, Style = (style ?? Theme.Caption) with { LeftToRight = true } });

    /// <summary>A picture at its own size or within the given one. With no path it is filled in later.</summary>
    public static GameObject Picture(string? path, float? width = null, float? height = null) =>
        Group("Picture").With(new Image(path is null ? null : Resource.Load<Sprite>(path)))
            .Sized(width, height ?? width);

    /// <summary>
    /// Loads a picture that is going to be fitted into a box of this size, and rasterises it for that box: the
    /// first showing of a picture that is not at its own size would otherwise stall a frame.
    /// </summary>
    public static ILoading LoadFitted(string path, Vector2 box) => Resource.LoadAsync<Sprite>(
        path, shownAt: sprite => Math.Min(box.X / sprite.Size.X, box.Y / sprite.Size.Y));

    /// <summary>Loads a rig that is going to show as a <see cref="Figure"/> of this size, ready for it.</summary>
    public static ILoading LoadFigure(string path, float size) =>
        Resource.LoadAsync<RigData>(path, shownAt: rig => rig.ShareFitting(new(size)));

    /// <summary>A rig that plays one animation over and over.</summary>
    public static GameObject Figure(string path, string animation, float? width = null, float? height = null)
    {
        var figure = Group("Figure").Sized(width, height ?? width);
        if (Resource.Load<RigData>(path) is { } rig)
            figure.Add(new RigGraphic(rig)).Player.Play(animation, loop: true);
        return figure;
    }

    /// <summary>One of the pictures of Sprites/Icons.</summary>
    public static GameObject Icon(string name, float size = 40) => Picture($"Sprites/Icons/{name}", size).Named("Icon");

    /// <summary>A picture that covers its parent.</summary>
    public static GameObject Backdrop(string path) =>
        Layer("Backdrop").With(new Image(Resource.Load<Sprite>(path)) { Covers = true });

    /// <summary>A sliced picture, such as <see cref="Theme.Card"/>, behind content that fills it.</summary>
    public static GameObject Plate(string path, GameObject? content = null) =>
        Picture(path).Named("Plate").Padded(16, 10).Holding(content?.Stretched());

    public static GameObject Patch(Color color, float radius = 0) =>
        Group("Patch").With(new Shape { Color = color, Radius = radius });

    /// <summary>A progress bar. It fills from the right, as one reads, unless told otherwise.</summary>
    public static GameObject Bar(Color color, float width, float height = 28, Filling from = Filling.FromRight) =>
        Picture("Sprites/Ui/bar_track", width, height).Named("Bar")
            .Holding(Picture("Sprites/Ui/bar_fill").Stretched().Tinted(color).Set<Image>(fill => fill.Fill = from)
                .As(out Image fill))
            .With(new Slider(fill));

    /// <summary>A turning rosette, for the time that something is awaited.</summary>
    public static GameObject Waiting(float size = 84) =>
        Picture("Sprites/Ui/spinner", size).Named("Waiting").With(ZarnRotator.Spinning(2.4f));

    /// <summary>Slowly turning rays, to go behind a prize.</summary>
    public static GameObject Sunburst(float size, Color? color = null) =>
        Picture(Theme.Rays, size).Named("Sunburst").Pinned(Anchor.Centre).Tinted(color ?? Theme.Saffron)
            .With(ZarnRotator.Spinning(24));
}
