/*
 * Applies one move, which each subclass hands to the base constructor, to a fade and a popup,
 * skipping a parameter that holds no object.
 */
namespace Piltor.Game.Core.Actions;

/// <summary>Moves a fade, and then its popup, among their siblings.</summary>
public abstract class SiblingAction(Action<GameObject> move) : StateAction
{
    public Variable<GameObject>? FadePanel { get; init; }

    public Variable<GameObject>? popup_panel { get; init; }

    protected override void OnEnter()
    {
        if (FadePanel.Held is { } fade)
            move(fade);
        // Moved second, the popup ends in front of the fade after BringToFront.
        if (popup_panel.Held is { } popup)
            move(popup);
        Finish();
    }
}

public sealed class SetFirstSibling() : SiblingAction(target => target.SendToBack());

public sealed class SetLastSibling() : SiblingAction(target => target.BringToFront());
