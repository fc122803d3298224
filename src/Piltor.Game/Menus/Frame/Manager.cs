/*
 * Forwards three buttons to MainMenuController.Click, so a press here sends the same message as
 * the bottom bar, and adds helpers that log an object's name and toggle whether it is active.
 */
namespace Piltor.Game.Menus.Frame;

/// <summary>Drives a smaller bar, of three buttons.</summary>
public sealed class Manager : Controller<PlayerModel>
{
    public void Shopclick() => MainMenuController.Click(ButtonName.Shop);

    public void Cardclick() => MainMenuController.Click(ButtonName.Card);

    public void BattelClick() => MainMenuController.Click(ButtonName.Battle);

    public void SendHi(GameObject target) => Log.Info(target.Name);

    public void SetActiveHDU(GameObject target) => target.IsActive = !target.IsActive;

    protected override void OnInitialize() { }
}
