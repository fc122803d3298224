namespace Piltor.Game.Menus.Cards.Upgrade;

/// <summary>Succeeds once the player has upgraded any card.</summary>
public sealed class CheckUpgrade : MyFsmStateAction
{
    protected override void OnEnter() => Finish(StaticValue.IsUpgrade ? Success : Failed);
}
