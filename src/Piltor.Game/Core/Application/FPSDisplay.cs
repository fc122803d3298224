/*
 * Puts a label on its own canvas and rewrites it each frame from a running average.
 */
namespace Piltor.Game.Core.Application;

/// <summary>A developer's overlay: the smoothed frame time, along the bottom of the screen.</summary>
public sealed class FPSDisplay : Component
{
    /// <summary>
    /// The product comes first because 4 / 100 alone is zero in whole numbers.
    /// </summary>
    const int Height = Screen.Height * 4 / 100;

    static readonly TextStyle Style = new(Height, new(0, 0, 128)) { Align = TextAlign.Left, LeftToRight = true };

    Label label = null!;
    float deltaTime;

    protected override void OnCreate() => GameObject.With(new Canvas(order: 100))
        .Holding(Kit.Text(style: Style).Sized(height: Height).Docked(Anchor.Bottom).As(out label));

    protected override void OnFrame()
    {
        // Each frame closes a tenth of the gap: an average of 0.020 and a frame of 0.030 give
        // 0.021, shown as 21.0 ms (48 fps).
        deltaTime += (Time.RealDelta - deltaTime) * 0.1f;
        label.Text = FormattableString.Invariant($"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)");
    }
}
