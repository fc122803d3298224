/*
 * Runs a chain that goes on until the object is disabled. Enabling sets the alpha and starts a
 * cycle, and each cycle waits, fades and on completion starts the opposite one. Only the pending
 * wait or the running fade carries the chain on, so disabling has to stop both.
 */
namespace Piltor.Game.Core.Helpers;

/// <summary>Fades an image in and out, with waits of random length between.</summary>
public sealed class SpriteTransition : Component
{
    Tween? fade;

    /// <summary>The image on this object, unless another is given.</summary>
    public Image? Target { get; set; }

    public bool VisibleOnStart { get; init; }

    public float ToVisibleDuration { get; init; }

    public float ToInvisibleDuration { get; init; }

    public MinMax VisibleDuration { get; init; }

    public MinMax InvisibleDuration { get; init; }

    float Alpha
    {
        get => Target!.Color.Alpha;
        set => Target!.Color = Target.Color.WithAlpha(value);
    }

    protected override void OnCreate() => Target ??= GameObject.Require<Image>();

    protected override void OnEnable()
    {
        Alpha = VisibleOnStart ? 1 : 0;
        Cycle(fadeIn: VisibleOnStart);
    }

    protected override void OnDisable()
    {
        StopRoutines();
        fade?.Kill();
    }

    void Cycle(bool fadeIn)
    {
        // Fading in waits for a time drawn from InvisibleDuration and goes to 1 over
        // ToVisibleDuration; fading out takes the other three values.
        var (wait, alpha, seconds) =
            fadeIn ? (InvisibleDuration, 1, ToVisibleDuration) : (VisibleDuration, 0, ToInvisibleDuration);
        // Alpha is read once the wait is over, so the fade starts from what shows then.
        After(wait.RandomValue, () => fade = Tween.Value(GameObject, Alpha, alpha, seconds, value => Alpha = value)
            .OnComplete(() => Cycle(!fadeIn)));
    }
}
