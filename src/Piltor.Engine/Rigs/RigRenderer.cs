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

    protected override void Draw(Painter painter) => Player.Draw(painter, painter.Detail / painter.PixelScale);
}
