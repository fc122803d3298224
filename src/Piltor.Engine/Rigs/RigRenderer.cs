namespace Piltor.Engine.Rigs;

/// <summary>A rig in the world, with its feet on the object.</summary>
public sealed class RigRenderer(RigData rig) : Renderer
{
    public RigPlayer Player { get; } = new(rig);

    protected override void OnFrame() => Player.Advance(Time.Delta);

    protected override void OnDisable()
    {
        base.OnDisable();
        Player.Interrupt();
    }

    protected override void Draw(Painter painter)
    {
        // Whole steps from the prepared size upwards, so that a figure that pops in or swells needs no new rasters.
        var steps = MathF.Ceiling(painter.Transform.Y.Length() / RigData.WorldScale - 0.4f);
        Player.Draw(painter, RigData.WorldScale * Math.Clamp(steps, 1, 4));
    }
}
