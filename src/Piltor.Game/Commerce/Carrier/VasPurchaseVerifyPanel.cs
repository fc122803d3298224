using System.Globalization;
using Piltor.Platform.Device;
using Piltor.Platform.Sms;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Carrier;

/// <summary>
/// Where the player sends the code that the carrier texted for a charge. It reads the code from the phone's inbox by
/// itself when the player lets it.
/// </summary>
public sealed class VasPurchaseVerifyPanel : Component
{
    const float InboxWait = 20;
    const string Sender = "405008";

    Action<bool>? _sendPinCallback;

    // The code that is on its way, or that the proxy took, for the charge shown: it is not sent twice.
    string? sentCode;
    bool sending;

    public ZarnButton SendButton = null!;

    /// <summary>The code as the player typed it.</summary>
    public ZarnInputField PinText = null!;

    /// <summary>What the charge pays for, and its price.</summary>
    public Label ItemText = null!;

    /// <summary>The charge whose code is asked for, while the panel shows one.</summary>
    public CarrierCharge.Charge? Charge { get; private set; }

    public static GameObject Build(VasPurchaseVerifyPanel panel) =>
        Dialog("VasPurchaseVerifyPanel", "تأیید خرید با قبض موبایل",
            Column(
                Heading("", 30, Theme.Lapis).Named("Item").As(out panel.ItemText),
                Paragraph("کد تأییدی را که با پیامک برایت آمد بنویس و بفرست. اگر اجازه بدهی، بازی خودش کد را از پیامک برمی‌دارد."),
                Field("Pin", "کد تأیید", maxLength: 10, leftToRight: true).As(out panel.PinText),
                Row(Button("Send", "بفرست", Theme.Positive, panel.SendPin).Sized(300).As(out panel.SendButton))
                    .Gathered(Gather.Centre))
            .Spaced(18),
            width: 640)
        .With(panel)
        .Set<BackKey>(key => key.Pressed = panel.HidePanel)
        .Set<PopupWindow>(window => window.Window.AddChild(
            Picture("Sprites/Ui/close").Pinned(Anchor.TopLeft, -5, -4).Clickable("Close", panel.HidePanel)));

    /// <summary>
    /// Opens the panel for a charge whose code has been sent, and starts looking for it in the inbox. The field starts
    /// empty, since the code of an earlier charge is no good for this one.
    /// </summary>
    /// <param name="sendPinCallback">Told of each code sent: true when the carrier took it.</param>
    public void ShowPanel(Action<bool> sendPinCallback) => ShowPanel(null, sendPinCallback);

    /// <summary>Opens the panel for this charge, which is journalled again before each of its codes goes out.</summary>
    public void ShowPanel(CarrierCharge.Charge? charge, Action<bool> sendPinCallback)
    {
        if (charge is null || charge != Charge)
            (sentCode, sending) = (null, false);
        Charge = charge;
        ItemText.Text = charge?.Describe() ?? "";
        ItemText.GameObject.IsActive = charge is not null;
        _sendPinCallback = sendPinCallback;
        SendButton.Interactable = !sending;
        PinText.Text = "";
        GameObject.IsActive = true;
        GameObject.BringToFront();
        StopRoutines();
        StartRoutine(Read());
    }

    public void HidePanel()
    {
        // The code's message has served, and its banner would cover what the game says next.
        TrialPhone.Dismiss();
        _sendPinCallback = null;
        GameObject.IsActive = false;
        GameObject.SendToBack();
        SendButton.Interactable = true;
    }

    /// <summary>Lets a code be sent again, the last one too: the carrier has refused the charge as it stood.</summary>
    public void SetSendButtonInteractable(bool interactable)
    {
        SendButton.Interactable = interactable;
        if (interactable)
            sentCode = null;
    }

    /// <summary>
    /// Sends the code in the field, unless it is already on its way or was taken. Its answer goes to the screen that
    /// opened the panel for it, also once the panel has been closed.
    /// </summary>
    public void SendPin()
    {
        var code = PinText.Text.ToEnglishNumber();
        if (sending || code == sentCode)
            return;

        (sending, sentCode) = (true, code);
        SendButton.Interactable = false;
        var (charge, told) = (Charge, _sendPinCallback);
        charge?.Journal();
        VASService.PTPCharge(code, ValueUtility.Player.VASPhone, accepted =>
        {
            if (charge == Charge)
            {
                sending = false;
                if (!accepted)
                    (sentCode, SendButton.Interactable) = (null, true);
            }

            told?.Invoke(accepted);
        });
    }

    /// <summary>The code in a text message: its digits but the last three, or none for fewer than four.</summary>
    public static string? GetActiveCodeFromSMS(string smsBody)
    {
        var digits = string.Concat(smsBody.Where(char.IsAsciiDigit));
        return digits.Length < 4 ? null : digits[..^3];
    }

    /// <summary>Waits for the carrier's message and sends its code, once the player has allowed the reading.</summary>
    public IEnumerable<Wait> Read()
    {
        // Taken before the question, so that the code which came while the player made up their mind still counts.
        var start = Time.Now;
        if (!Permissions.IsGranted(Permissions.ReadSms) || !Permissions.IsGranted(Permissions.ReceiveSms))
        {
            foreach (var permission in (string[])[Permissions.ReadSms, Permissions.ReceiveSms])
            {
                var answered = false;
                Permissions.Request(permission, _ => answered = true);
                yield return Wait.Until(() => answered);
            }

            if (!Permissions.IsGranted(Permissions.ReadSms) || !Permissions.IsGranted(Permissions.ReceiveSms))
                yield break;
        }

        while (true)
        {
            yield return Wait.Seconds(InboxWait);
            if (sending || sentCode is not null)
                yield break;

            var messages = SMSHelper.ReadSMS(
                start.ToString("dd-MM-yyyy", CultureInfo.InvariantCulture),
                start.ToString("HH:mm:ss", CultureInfo.InvariantCulture));
            if (messages is null)
                yield break;

            var code = messages.OrderByDescending(sms => sms.Date, StringComparer.Ordinal)
                .Where(sms => sms.Address.Contains(Sender, StringComparison.Ordinal) && sms.Body.Trim().Length > 0)
                .Select(sms => GetActiveCodeFromSMS(sms.Body))
                .FirstOrDefault(code => code is not null);
            if (code is not null)
            {
                PinText.Text = code;
                SendPin();
                yield break;
            }
        }
    }
}
