using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Support;

/// <summary>The support form: a contact and a message for the support team, whose answers come to the inbox.</summary>
public sealed class SupportController : Component
{
    public InputField? PhoneOrMail, MessageText;

    PopupWindow window = null!;
    GameObject send = null!;
    bool sending;

    public static GameObject Build(out PopupWindow window)
    {
        var form = new SupportController();
        var popup = Popup("SupportPanel", "پشتیبانی",
            Column(
                Paragraph("پیامت را بنویس. جواب پشتیبانی به صندوق پیامت می‌آید."),
                Field("PhoneOrMail", "شماره موبایل یا ایمیل", maxLength: 100, leftToRight: true)
                    .As(out var contact),
                // Its digits stay as typed: they may be a purchase's reference, which the team looks up.
                Field("MessageText", "پیامت", maxLength: 1000, lines: 4)
                    .With(new PersianInputScript { hindoNumbers = false }).As(out var message),
                Button("Send", Row(Icon("send", 36), Heading("بفرست", 26)).Spaced(8), Theme.Positive,
                    form.SendSupporMessage).Sized(260).As(out form.send))
            .Spaced(14).Gathered(Gather.Centre, across: null),
            width: 700).As(out form.window);
        (form.PhoneOrMail, form.MessageText) = (contact.Require<InputField>(), message.Require<InputField>());
        window = form.window;
        return popup.With(form);
    }

    /// <summary>Sends the form as typed; only an empty text is refused.</summary>
    public void SendSupporMessage()
    {
        if (sending || PhoneOrMail is not { Text.Length: > 0 } contact || MessageText is not { Text.Length: > 0 } text)
        {
            if (!sending)
                Toast.Show("هر دو خانه را پر کن.");
            return;
        }

        sending = true;
        send.Require<ZarnButton>().Interactable = false;
        SupportService.SendSupportMessage(new() { PhoneOrMail = contact.Text, Message = text.Text }, taken =>
        {
            sending = false;
            send.Require<ZarnButton>().Interactable = true;
            if (!taken)
            {
                Toast.Show("پیامت نرسید. دوباره بفرست.");
                return;
            }

            (contact.Text, text.Text) = ("", "");
            window.Close();
            Toast.Show("پیامت به پشتیبانی رسید.");
        });
    }
}
