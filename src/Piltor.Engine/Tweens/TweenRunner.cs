namespace Piltor.Engine.Tweens;

sealed class TweenRunner
{
    readonly List<Tween> tweens = [];
    Tween? stepping;

    /// <summary>Owns the tweens that are made while it is set.</summary>
    public Component? Owner { get; set; }

    public void Add(Tween tween)
    {
        // A tween chained to the end of an owned one is part of the same motion, unless it moves something else.
        tween.Owner = Owner ?? (stepping?.Owner is { } owner && tween.IsWithin(owner.GameObject) ? owner : null);
        tweens.Add(tween);
    }

    public void Kill(object targetOrId)
    {
        foreach (var tween in tweens)
        {
            if (tween.BelongsTo(targetOrId))
                tween.Kill();
        }
    }

    /// <summary>Kills the tweens that change this value of an object.</summary>
    public void KillChannel(GameObject target, int channel)
    {
        foreach (var tween in tweens)
        {
            if (tween.Changes(target, channel))
                tween.Kill();
        }
    }

    public void Step(TweenPhase phase)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                stepping = tweens[i];
                stepping.Step(phase);
            }
            catch (Exception error)
            {
                tweens[i].Kill();
                Log.Exception(error);
            }
        }

        stepping = null;
        if (phase == TweenPhase.Late)
            tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
