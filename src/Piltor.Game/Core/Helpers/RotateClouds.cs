namespace Piltor.Game.Core.Helpers;

/// <summary>Turns its object slowly about its vertical axis.</summary>
public sealed class RotateClouds : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed { get; set; } = 1;

    protected override void OnLateFrame() => GameObject.LocalRotation += Vector3.UnitY * speed * Time.Delta;
}
