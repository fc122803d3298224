/*
 * Runs a timed scroll that starts after the object is enabled and resumes after the player lets
 * go. Two countdowns in the frame step drive it: the one armed on enabling jumps to the top first,
 * the one armed on release carries on from the current position. Both end in the same tween, which
 * disabling kills.
 */
namespace Piltor.Game.Core.Helpers;

/// <summary>Scrolls the list on its object from top to bottom, and gives way while the player holds it.</summary>
public sealed class ScrollHandler : Component
{
    ScrollView? view;
    Tween? tween;
    float resumeTimer;
    bool needResume;
    float startTimer;
    bool canStart;

    /// <summary>The wait after the player lets go, and before every run but the first.</summary>
    public float ResumeTime { get; init; } = 5;

    public float TweenDuration { get; init; } = 15;

    public float TweenStartWait { get; init; } = 3;

    protected override void OnCreate()
    {
        (resumeTimer, startTimer) = (ResumeTime, TweenStartWait);
        view = GameObject.Get<ScrollView>();
        view?.Pressed += Hold;
        view?.Released += LetGo;
    }

    protected override void OnEnable() => canStart = true;

    protected override void OnFrame()
    {
        // The timer is touched only while canStart holds, because && stops short, so this run
        // happens once per enabling.
        if (canStart && (startTimer -= Time.Delta) <= 0)
        {
            (canStart, startTimer) = (false, ResumeTime);
            view?.VerticalPosition = 1;
            ScrollDown();
        }

        if (needResume && (resumeTimer -= Time.Delta) <= 0)
        {
            (needResume, resumeTimer) = (false, ResumeTime);
            ScrollDown();
        }
    }

    protected override void OnDisable()
    {
        tween?.Kill();
        canStart = needResume = false;
        startTimer = resumeTimer = ResumeTime;
        view?.VerticalPosition = 1;
    }

    protected override void OnDestroy()
    {
        view?.Pressed -= Hold;
        view?.Released -= LetGo;
    }

    void Hold()
    {
        // Left alive, the tween would go on writing the position against the player's drag.
        tween?.Kill();
        resumeTimer = ResumeTime;
    }

    void LetGo() => needResume = IsRunning;

    void ScrollDown()
    {
        if (view is null)
            return;

        tween?.Kill();
        var from = view.VerticalPosition;
        // The time shrinks with the distance left, so the pace stays even: from 0.5, with 15
        // seconds for the whole way, it takes 7.5.
        tween = Tween.Value(GameObject, from, 0, TweenDuration * from, position => view.VerticalPosition = position)
            .Eased(Ease.Linear);
    }
}
