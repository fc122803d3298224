namespace Piltor.Game.Menus.Cards.Upgrade;

/// <summary>Has every collection tile refresh its animation.</summary>
public sealed class ResetCardsTrigger : MyFsmStateAction
{
    protected override void OnEnter() => Attempt(() =>
    {
        Message.Send(StaticValue.AnimReload);
        Finish(Success);
    });
}
