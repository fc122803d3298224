/*
 * Keeps a dragged troop's object and its model at one position, and starts the idle animation if
 * the rig has one.
 */
namespace Piltor.Game.Battle.Dragging;

/// <summary>The preview of a troop that is being dragged onto the field.</summary>
public sealed class DragCharactersController : Controller<CharacterModel>
{
    RigPlayer? skeleton;

    public bool hasAnimation(string animationName) =>
        skeleton?.Rig.Animations.Any(animation => animation.Name == animationName) == true;

    /// <summary>
    /// Writes the model as well, since OnModelChanged copies the model's position back onto the
    /// object.
    /// </summary>
    public void setPosition(float x, float y, float z) => GameObject.Position = model.Position = new(x, y, z);

    protected override void OnInitialize()
    {
        skeleton = GameObject.GetInChildren<RigRenderer>()?.Player;
        if (hasAnimation("idle"))
            skeleton?.Play("idle");
        OnModelChanged();
    }

    protected override void OnModelChanged() => GameObject.Position = model.Position;
}
