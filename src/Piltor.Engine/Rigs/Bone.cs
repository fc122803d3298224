namespace Piltor.Engine.Rigs;

/// <param name="Parent">An index lower than the bone's own; the root is its own parent.</param>
/// <param name="Pivot">In the picture's pixels.</param>
sealed record Bone(string Name, int Parent, Vector2 Pivot, bool IsHidden);

/// <summary>Where a bone is, in the picture's pixels, and how much of it shows.</summary>
readonly record struct PlacedBone(Matrix3x2 Matrix, float Opacity);

/// <summary>How a bone differs from the picture at rest.</summary>
struct BonePose(Bone bone)
{
    float turn;
    Vector2 shift;
    Vector2 scale = Vector2.One;
    readonly bool hidden = bone.IsHidden;
    float? fade;
    float? shown;

    // Either channel brings out a hidden bone; together, they multiply.
    readonly float Opacity => hidden && fade is null && shown is null ? 0 : (fade ?? 1) * (shown ?? 1);

    public void Set(Channel channel, float value)
    {
        switch (channel)
        {
            case Channel.Turn: turn = value; break;
            case Channel.X: shift.X = value; break;
            case Channel.Y: shift.Y = value; break;
            case Channel.Scale: scale = new(value); break;
            case Channel.Sx: scale.X = value; break;
            case Channel.Sy: scale.Y = value; break;
            case Channel.Opacity: fade = Math.Clamp(value, 0, 1); break;
            case Channel.Show: shown = value; break;
        }
    }

    public void MoveTowards(BonePose other, float share)
    {
        // The short way round, so that a full spin is not unwound.
        turn += float.Ieee754Remainder(other.turn - turn, 360) * share;
        shift = Vector2.Lerp(shift, other.shift, share);
        scale = Vector2.Lerp(scale, other.scale, share);
        (fade, shown) = (float.Lerp(Opacity, other.Opacity, share), 1);
    }

    public readonly PlacedBone Place(Vector2 pivot, PlacedBone parent)
    {
        var matrix = Matrix3x2.CreateScale(scale, pivot)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(turn), pivot);
        matrix.Translation += shift;
        return new(matrix * parent.Matrix, Opacity * parent.Opacity);
    }
}
