/*
 * Builds one tween on entry that carries an object between its own place and a destination.
 * OnEnter finds the object and sets the tween up, Move works out its length and end points, IdFor
 * picks its id, and Arrive ends the action unless it has finished at once. The tween field holds
 * the latest move, because an earlier one may still be running when the state is entered again.
 */
namespace Piltor.Game.Core.Actions;

public enum TweenId { None, UseString, UseTag, UseGameObject }

public enum SelectedEase { EaseType, AnimationCurve }

/// <summary>Moves an object to a place in the world. Leaving the state does not stop the move.</summary>
public sealed class TweenTransformMove_v2 : StateAction
{
    Tween? tween;

    public Variable<GameObject>? gameObject { get; init; }

    public Variable<Vector3> to { get; init; } = Vector3.Zero;

    /// <summary>When it holds an object, that object's position takes the place of <see cref="to"/>.</summary>
    public Variable<GameObject>? toGameObject { get; init; }

    public bool setRelative { get; init; }

    public bool snapping { get; init; }

    /// <summary>Seconds, or units a second with <see cref="setSpeedBased"/>.</summary>
    public Variable<float> duration { get; init; } = 0;

    public bool setSpeedBased { get; init; }

    public Variable<float> startDelay { get; init; } = 0;

    public bool playInReverse { get; init; }

    public bool setReverseRelative { get; init; }

    public string? startEvent { get; init; }

    /// <summary>Sent at the end of the move instead of finishing.</summary>
    public string? finishEvent { get; init; }

    public bool finishImmediately { get; init; }

    public TweenId tweenIdType { get; init; }

    public string stringAsId { get; init; } = "";

    public string tagAsId { get; init; } = "";

    public SelectedEase selectedEase { get; init; }

    public Ease easeType { get; init; } = Ease.Linear;

    public Func<float, float>? animationCurve { get; init; }

    /// <summary>-1 loops without end.</summary>
    public int loops { get; init; }

    public LoopType loopType { get; init; }

    public TweenPhase updateType { get; init; }

    public bool isIndependentUpdate { get; init; }

    public bool debugThis { get; init; }

    protected override void OnEnter()
    {
        if (gameObject.Or(Owner) is not { } mover)
        {
            Finish();
            return;
        }

        var move = tween = Move(mover)
            .Delayed(startDelay.Value)
            .Eased(easeType)
            .Looped(loops, loopType)
            .InPhase(updateType)
            .InRealTime(isIndependentUpdate)
            .OnStart(() => Send(startEvent));
        // Without a curve, the easeType set above stays in force.
        if (selectedEase == SelectedEase.AnimationCurve && animationCurve is not null)
            move.Eased(animationCurve);
        // An empty string or tag gives the tween no id.
        if (IdFor(mover) is { } id and not "")
            move.WithId(id);
        if (debugThis)
            Log.Info($"{Owner.Name}, machine {Machine.Name}, state {Machine.Current}: the move started.");

        // Finishing here leaves Arrive unattached, so finishEvent is not sent.
        if (finishImmediately)
            Finish();
        else
            move.OnComplete(() => Arrive(move));
    }

    Tween Move(GameObject mover)
    {
        var destination = toGameObject.Held?.Position ?? to.Value;
        // Each direction has its own switch for reading the destination as an offset rather than a
        // place.
        var isOffset = playInReverse ? setReverseRelative : setRelative;
        // From x = 1 with a destination of 5, the distance is 4 for a place and 5 for an offset.
        var distance = (isOffset ? destination : destination - mover.Position).Length();
        // With setSpeedBased, 10 units at a duration of 4 take 2.5 seconds. A duration of zero
        // skips the division and stays zero.
        var seconds = setSpeedBased && duration.Value > 0 ? distance / duration.Value : duration.Value;

        return Tween.Begin(mover, seconds, () =>
        {
            // The end points are read when the tween runs this callback, while the distance above
            // was measured on entry.
            var here = mover.Position;
            var there = isOffset ? here + destination : destination;
            // In reverse the object jumps to the far end and travels back: from x = 1 with an
            // offset of 5, it goes from 6 to 1.
            var (start, end) = playInReverse ? (there, here) : (here, there);
            return t =>
            {
                var place = Vector3.Lerp(start, end, t);
                mover.Position = snapping ? Vector3.Round(place) : place;
            };
        });
    }

    object? IdFor(GameObject mover) => tweenIdType switch
    {
        TweenId.UseString => stringAsId,
        TweenId.UseTag => tagAsId,
        TweenId.UseGameObject => mover,
        _ => null,
    };

    /// <summary>
    /// A move left over from an earlier entry is not the one in the field, so it cannot finish the
    /// state on behalf of the newer move.
    /// </summary>
    void Arrive(Tween move)
    {
        if (!string.IsNullOrEmpty(finishEvent))
            Send(finishEvent);
        else if (move == tween)
            Finish();
    }
}
