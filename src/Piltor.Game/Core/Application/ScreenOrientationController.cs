namespace Piltor.Game.Core.Application;

public enum ScreenOrientation { Landscape, Portrait }

/// <summary>Says which way up its scene wants the screen. A window cannot turn, so the wish is only kept.</summary>
public sealed class ScreenOrientationController : Component
{
    static readonly RunLocal<ScreenOrientation> current = new();

    public static ScreenOrientation Current => current.Value;

    public ScreenOrientation Orientation { get; init; }

    protected override void OnStart() => current.Value = Orientation;
}
