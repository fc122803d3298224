namespace Piltor.Game.Battle.Troops;

/// <summary>Starts an animation together with its sound.</summary>
public static class AnimationSfxExtensions
{
    const float Volume = 0.7f;
    const float SpawnSoundDelay = 0.5f;

    public static void CSetAnimation(this RigPlayer rig, CharacterModel troop, AnimationNames animation, bool loop)
    {
        // The guitarist's loop is his attack, and would otherwise be mute.
        var occasion = animation == AnimationNames.AttackLoop ? AnimationNames.Attack : animation;
        GameSound.Effect(Clip(troop.CharacterObject, occasion.ToString()), Volume);
        rig.Play(animation.ToString(), loop);
    }

    public static void CSetAnimation(this RigPlayer rig, TowerModel tower, TowerAnimationNames animation)
    {
        GameSound.Effect(Clip(tower.TowerGameObject, animation.ToString()), Volume);
        rig.Play(animation.ToString(), then: animation == TowerAnimationNames.Die ? null : "IdleStand");
    }

    public static void PlayNonAnimationSpawn(CharacterModel troop)
    {
        if (Clip(troop.CharacterObject, "Spawn") is { } clip)
            GameManager.Instance.After(SpawnSoundDelay, () => GameSound.Effect(clip, Volume));
    }

    static AudioClip? Clip(GameObject? figure, string occasion) =>
        GameSound.EffectsAreOn ? figure?.Get<ClipHolder>()?.For(occasion) : null;
}
