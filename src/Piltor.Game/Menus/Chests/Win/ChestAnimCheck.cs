namespace Piltor.Game.Menus.Chests.Win;

/// <summary>Finds out whether a newly won chest has yet to be shown arriving.</summary>
public sealed class ChestAnimCheck(Variable<bool> ChestHasAnim) : StateAction
{
    protected override void OnEnter()
    {
        ChestHasAnim.Value = GameController.Instance.ShowChestAnimation;
        Finish();
    }
}
