namespace Piltor.Game.Menus.Account;

/// <summary>Unlinks the phone on this device. The account itself stays, and so does its saved id.</summary>
public sealed class LogOut : MyFsmStateAction
{
    protected override void OnEnter() => Attempt(() =>
    {
        ValueUtility.Player.Setting.LinkToMobile = false;
        Finish(Success);
    });
}
