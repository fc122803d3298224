/*
 * Sets the enabled flag of a chest's animator on entry and finishes with the given event; without
 * a chest or an animator nothing is switched.
 */
namespace Piltor.Game.Menus.Chests.Win;

/// <summary>Switches a chest's animator on or off.</summary>
public sealed class EnableAnimator(GameObject? chest, bool animator_state, string? disable_animator = null)
    : StateAction
{
    public Animator? Animator { get; private set; }

    public void Reset() => chest = null;

    protected override void OnEnter()
    {
        Animator = chest?.Get<Animator>();
        Animator?.Enabled = animator_state;
        Finish(disable_animator);
    }
}
