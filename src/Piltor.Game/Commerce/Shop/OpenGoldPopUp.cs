/*
 * Sends failures to the FSMbutton machine and logs them too.
 */
namespace Piltor.Game.Commerce.Shop;

public sealed class OpenGoldPopUp : OpenGemPopUp
{
    public OpenGoldPopUp() => FsmName = "FSMbutton";

    protected override bool LogsFailure => true;
}
