/*
 * Builds a popup with one field and sends what is typed there to InvitationService.SendCode. An
 * accepted code starts the coin animation, updates the local player and announces the change; any
 * other reply only shows its message. The button is off while a request is out, so a second tap
 * cannot send the code twice.
 */
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Invitations;

/// <summary>The popup where a player enters a friend's invitation code, once, for pistachios.</summary>
public sealed class SubmitInvitationCode : Component
{
    /// <summary>
    /// Named in the popup's text and added to the player's coins on success; the share text in
    /// InvitationList quotes the same figure.
    /// </summary>
    public const int Prize = 500;
    public const string NoCode = "کدی وارد نشده است!";

    public ZarnText ResponseText = null!;
    public ZarnInputField InputText = null!;
    public ZarnButton SubmitButton = null!;
    public StateMachine CoinFsm = null!;

    public static GameObject Build()
    {
        var submit = new SubmitInvitationCode();
        var popup = Popup("EnterInvitationCode", "کد دعوت دوستت",
            Column(
                Paragraph($"کد دعوتی را که دوستت برایت فرستاده بنویس تا {Prize} پسته جایزه بگیری. "
                    + "هر کس فقط یک بار می‌تواند کد دعوت وارد کند."),
                Field("Code", "کد دعوت", maxLength: 20, leftToRight: true).As(out submit.InputText),
                Text("", Theme.Warning).Named("Response").As(out submit.ResponseText),
                Row(Button("Submit", "ثبت کد", Theme.Positive, submit.SendCode).Sized(280)
                        .As(out submit.SubmitButton))
                    .Gathered(Gather.Centre))
            .Spaced(14),
            width: 640).As(out PopupWindow window);
        // InvitationList builds a new popup from the template each time, so a closed one is not
        // kept.
        window.DestroyWhenClosed = true;
        // MoveCoin leaves Idle for Flying, which shows the coins once and falls back to Idle,
        // ready for another.
        submit.CoinFsm = new StateMachine("Coins")
            .State("Idle").On("MoveCoin", "Flying")
            .State("Flying", Call(() => MainSceneContainer.Instance.ShowCoins())).OnFinished("Idle");
        return popup.With(submit, submit.CoinFsm);
    }

    public void SendCode()
    {
        if (InputText.Text.Length == 0)
        {
            Say(NoCode, Theme.Warning);
            return;
        }

        SubmitButton.Interactable = false;
        InvitationService.SendCode(InputText.Text, reply =>
        {
            if (IsDestroyed)
                return;

            // Turned on before the null check, so the player can try again when no reply came.
            SubmitButton.Interactable = true;
            if (reply is null)
                return;

            var accepted = reply.Type == ResponseState.Success;
            Say(reply.Message ?? "", accepted ? Theme.Warning with { Color = Theme.Positive.Ink } : Theme.Warning);
            if (!accepted)
                return;

            CoinFsm.Send("MoveCoin");
            var player = ValueUtility.Player;
            player.Coins += Prize;
            // Both fields are set before the message goes out, because InvitationList reads
            // IsInvited when it hears it and then turns off its own button.
            player.IsInvited = true;
            Message.Send(StaticValue.PlayerChanged, new PlayerChangeMessage { Player = player });
        });
    }

    void Say(string text, TextStyle style) => (ResponseText.Text, ResponseText.Style) = (text, style);
}
