namespace Piltor.Engine.Rigs;

enum Channel { Turn, X, Y, Scale, Sx, Sy, Opacity, Show }

/// <param name="At">A share of the animation's duration.</param>
/// <param name="Ease">How the value comes here from the key before; without one, it jumps.</param>
readonly record struct Keyframe(float At, float Value, Ease? Ease);

/// <summary>How one channel of one bone changes during an animation.</summary>
/// <param name="Lag">The share of the duration by which the keys come late, wrapping round the end.</param>
sealed record Track(int Bone, Channel Channel, Keyframe[] Keys, float Lag)
{
    public float ValueAt(float share)
    {
        if (Lag != 0)
            share -= Lag + MathF.Floor(share - Lag);

        for (var i = 1; i < Keys.Length; i++)
        {
            var (from, to) = (Keys[i - 1], Keys[i]);
            if (share < to.At)
                return float.Lerp(from.Value, to.Value, to.Ease?.Apply((share - from.At) / (to.At - from.At)) ?? 0);
        }

        return Keys[^1].Value;
    }
}
