namespace Piltor.Engine.Rigs;

/// <summary>A rig in an interface. The figure at rest is fitted to the box, and may move beyond it.</summary>
public sealed class RigGraphic(RigData rig) : Graphic
{
    public RigPlayer Player { get; } = new(rig);

    /// <summary>Shows only this part of the picture, such as its <see cref="RigData.Portrait"/>.</summary>
    public Rect? Crop { get; init; }

    protected override void OnFrame() => Player.Advance(Time.Delta);

    protected override void OnDisable() => Player.Interrupt();

    protected internal override Vector2 Measure(float room) => (Crop ?? Player.Rig.Frame).Size;

    protected internal override void Draw(Painter painter, Rect area)
    {
        var own = Player.Tint;
        if (Color != Color.White)
            Player.Tint = own with { Multiply = Color };

        if (Crop is { } crop)
        {
            painter.PushClip(area.Fit(crop.Size));
            Player.Draw(painter, area, crop);
            painter.PopClip();
        }
        else
        {
            Player.Draw(painter, area, Player.Rig.Bounds);
        }

        Player.Tint = own;
    }
}
