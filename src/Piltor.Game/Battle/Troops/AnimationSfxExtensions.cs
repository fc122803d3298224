/*
 * Starts a figure's animation and plays the clip its ClipHolder keeps under the same name. A
 * troop's attack clip may have to wait for the blow: the gap is measured from the rig's events and
 * handed to the troop's CharactersController, which counts it down and then calls Play. Spawn
 * sounds wait a fixed time instead, and the rest start at once. While effects are off, no clip is
 * looked up.
 */
namespace Piltor.Game.Battle.Troops;

/// <summary>Starts an animation together with its sound.</summary>
public static class AnimationSfxExtensions
{
    const float Volume = 0.7f;
    const float SpawnSoundDelay = 0.5f;

    // Each attack clip has its blow this far in. A figure whose blow comes later has its clip wait for it.
    const float BlowInClip = 0.35f;

    public static void CSetAnimation(this RigPlayer rig, CharacterModel troop, AnimationNames animation, bool loop)
    {
        // The guitarist's loop is his attack, and would otherwise be mute.
        var occasion = animation == AnimationNames.AttackLoop ? AnimationNames.Attack : animation;
        var clip = Clip(troop.CharacterObject, occasion.ToString());
        // A blow 0.6 s into the animation makes the clip wait 0.25 s; one at 0.2 s gives a
        // negative wait, and the clip starts at once. The animation itself is measured, not the
        // occasion, since the loop has its own events.
        var wait = occasion == AnimationNames.Attack ? BlowTime(rig, animation) - BlowInClip : 0;
        if (wait > 0 && troop.CharacterObject?.Get<CharactersController>() is { } figure)
            figure.HearBlowIn(clip, wait);
        else
            Play(clip);
        rig.Play(animation.ToString(), loop);
    }

    public static void CSetAnimation(this RigPlayer rig, TowerModel tower, TowerAnimationNames animation)
    {
        GameSound.Effect(Clip(tower.TowerGameObject, animation.ToString()), Volume);
        // Die names no successor, so that a fallen tower is not sent back to IdleStand.
        rig.Play(animation.ToString(), then: animation == TowerAnimationNames.Die ? null : "IdleStand");
    }

    public static void PlayNonAnimationSpawn(CharacterModel troop)
    {
        if (Clip(troop.CharacterObject, "Spawn") is { } clip)
            GameManager.Instance.After(SpawnSoundDelay, () => GameSound.Effect(clip, Volume));
    }

    public static void Play(AudioClip? clip) => GameSound.Effect(clip, Volume);

    static float BlowTime(RigPlayer rig, AnimationNames animation)
    {
        foreach (var blow in rig.Rig.Animation(animation.ToString())?.Events ?? [])
        {
            if (blow.Name is nameof(AnimationTriggerNames.Attack) or nameof(AnimationTriggerNames.Hit)
                or nameof(AnimationTriggerNames.StartAttack) or nameof(AnimationTriggerNames.Heal)
                or nameof(AnimationTriggerNames.HealLoop))
            {
                return blow.Time;
            }
        }

        // With no such event, or no such animation, the wait turns negative and the clip is not
        // held back.
        return 0;
    }

    static AudioClip? Clip(GameObject? figure, string occasion) =>
        GameSound.EffectsAreOn ? figure?.Get<ClipHolder>()?.For(occasion) : null;
}
