namespace Piltor.Game.Core.Helpers;

/// <summary>Spins an upright object about its vertical axis; a tilted one tumbles.</summary>
public sealed class AnimatePrefab : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed { get; set; } = 200;

    protected override void OnFrame()
    {
        var angles = GameObject.LocalRotation;
        var turned = angles + angles with { Y = speed * Time.Delta };
        GameObject.LocalRotation = new(turned.X % 360, turned.Y % 360, turned.Z % 360);
    }
}
