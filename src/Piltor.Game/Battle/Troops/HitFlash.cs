namespace Piltor.Game.Battle.Troops;

/// <summary>Tints a rig for a moment. A hit during a flash shows no second one.</summary>
public sealed class HitFlash(RigPlayer rig) : Component
{
    const float HalfSeconds = 0.06f;

    // Every distinct tint costs the painter a colour filter.
    const float Shades = 4;

    Tint peak;
    float left;

    public void Show(Tint tint)
    {
        if (left <= 0)
            (peak, left) = (tint, 2 * HalfSeconds);
    }

    protected override void OnLateFrame()
    {
        if (left <= 0)
            return;

        left -= Time.Delta;
        var share = MathF.Round(Math.Max(0, 1 - Math.Abs(left - HalfSeconds) / HalfSeconds) * Shades) / Shades;
        rig.Tint = new(Color.Lerp(Color.White, peak.Multiply, share), Color.Lerp(Color.Clear, peak.Lift, share));
    }
}
