namespace Piltor.Engine.Tweens;

public enum Ease
{
    Linear, InQuad, OutQuad, InOutQuad, InCubic, OutCubic, InOutCubic, OutQuart, InOutSine,
    InBack, OutBack, OutElastic, OutBounce,
}

public static class Easing
{
    /// <summary>Maps the share of time gone, 0 to 1, to the share of the way gone.</summary>
    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.OutQuart => 1 - MathF.Pow(1 - t, 4),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.InBack => t * t * (t + 1.7f * (t - 1)),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.OutElastic => t >= 1 ? 1 : 1 - MathF.Pow(2, -9 * t) * float.CosPi(6.5f * t),
        Ease.OutBounce => Bounce(t),
        _ => t,
    };

    static float Out(Ease ease, float t) => 1 - ease.Apply(1 - t);

    static float InOut(Ease ease, float t) => t < 0.5f ? ease.Apply(2 * t) / 2 : 1 - ease.Apply(2 - 2 * t) / 2;

    // A fall and then two hops, each half as long as the one before.
    static float Bounce(float t)
    {
        var (centre, halfWidth) = t < 0.4f ? (0f, 0.4f) : t < 0.8f ? (0.6f, 0.2f) : (0.9f, 0.1f);
        return t >= 1 ? 1 : 1 - 6.25f * (halfWidth * halfWidth - (t - centre) * (t - centre));
    }
}
