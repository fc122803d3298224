/*
 * Builds a popup that takes a friend's mobile number and passes it through two calls in turn:
 * VASService.InvitationFriend first and then, only if that succeeds,
 * InvitationService.SendVASCode, whose reply goes to Counted. The count is read from the server
 * when the component starts and goes up by one with each successful reply, and the label and the
 * bar are both drawn from it. The send button stays off from a valid tap until one of the two
 * replies ends the attempt, so a popup has one invitation under way at a time.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Piltor.Game.Commerce.Carrier;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Invitations;

/// <summary>
/// The carrier edition's phone invitation: the carrier texts the friend, the backend counts it, and every third one
/// brings pistachios.
/// </summary>
public sealed partial class InvitationController : Component
{
    public const int Prize = 2000;
    public const string BadNumber = "ساختار شماره وارد شده اشتباه است.";
    public const string CarrierRefused = "گام تایید نکرد";

    public Slider InviteCountProgress = null!;
    public ZarnInputField PhoneNumber = null!;
    public ZarnText InvitationCount = null!;
    public ZarnText Wrong = null!;
    public ZarnButton SendButton = null!;

    int _invitationCount;
    /// <summary>
    /// Fills the sentence in Build, the top of the bar and the remainder that the bar shows.
    /// Whether a prize is paid hangs on PrizeCount in the server's reply, so a change here alone
    /// changes only what the player is told.
    /// </summary>
    readonly int _invitePeriod = 3;

    public int Count => _invitationCount;

    public static GameObject Build()
    {
        var panel = new InvitationController();
        return Popup("PhoneInvitation", "دعوت با شماره موبایل",
                Column(
                    Paragraph($"شماره موبایل دوستت را بنویس تا برایش دعوت‌نامه پیامک شود. "
                        + $"هر {panel._invitePeriod} دعوت، {Prize} پسته جایزه دارد."),
                    Row(
                        Icon("invite", 44),
                        Bar(Theme.Pistachio, 300, 26).Named("Progress").As(out panel.InviteCountProgress),
                        Icon("pistachio", 44)).Spaced(10).Gathered(Gather.Centre),
                    Text("", Theme.Body).Named("Count").As(out panel.InvitationCount),
                    Field("Phone", "۰۹۱۲۳۴۵۶۷۸۹", maxLength: 11, leftToRight: true).As(out panel.PhoneNumber),
                    Text("", Theme.Warning).Named("Wrong").Hidden().As(out panel.Wrong),
                    Row(Button("Send", "بفرست", Theme.Positive, panel.AddPhoneNumber).Sized(280)
                            .As(out panel.SendButton))
                        .Gathered(Gather.Centre))
                .Spaced(14),
                width: 640)
            .With(panel);
    }

    /// <summary>An 11-digit mobile number that begins with 09, in either kind of digits.</summary>
    public static bool IsMobile(string typed) => Mobile().IsMatch(typed.ToEnglishNumber());

    public void AddPhoneNumber()
    {
        Wrong.GameObject.IsActive = false;
        var number = PhoneNumber.Text.ToEnglishNumber();
        if (!IsMobile(number))
        {
            Say(BadNumber);
            return;
        }

        SendButton.Interactable = false;
        VASService.InvitationFriend(ValueUtility.Player.VASPhone, number, invited =>
        {
            if (IsDestroyed)
                return;
            if (!invited)
            {
                SendButton.Interactable = true;
                Say(CarrierRefused);
                return;
            }

            // The button stays off here, since Counted turns it on again when this second reply
            // comes.
            InvitationService.SendVASCode(number, Counted);
        });
    }

    public void ShowInvitationCount() =>
        InvitationCount.Text = "تعداد دعوت شدگان : " + _invitationCount.ToString(CultureInfo.InvariantCulture);

    protected override void OnStart() => InvitationService.GetVASList(list =>
    {
        if (IsDestroyed)
            return;

        (InviteCountProgress.Min, InviteCountProgress.Max) = (0, _invitePeriod);
        if (list is null)
        {
            InviteCountProgress.Value = 0;
            return;
        }

        _invitationCount = list.Count;
        InviteCountProgress.Value = _invitationCount % _invitePeriod;
        ShowInvitationCount();
    });

    void Counted(ResponseModel? reply)
    {
        if (IsDestroyed)
            return;

        // Comes before the reply is looked at, so that a missing or refused reply still leaves the
        // player able to try again.
        SendButton.Interactable = true;
        if (reply is null)
            return;
        if (reply.Type != ResponseState.Success)
        {
            Say(reply.Message ?? "");
            return;
        }

        _invitationCount++;
        ShowInvitationCount();
        // The remainder empties the bar at each full period: a fifth invitation gives 5 % 3 = 2, a
        // sixth gives 0.
        InviteCountProgress.Value = _invitationCount % _invitePeriod;
        if (reply.PrizeCount <= 0)
            return;

        var player = ValueUtility.Player;
        // The reply says only that a prize is due; the amount added is the constant. The message
        // goes out after the addition, so that its listeners read the new total.
        player.Coins += Prize;
        Message.Send(StaticValue.PlayerChanged, new PlayerChangeMessage { Player = player });
        MainSceneContainer.Instance.FSMController.Machine("ShowCoins")?.Send("MoveCoins");
    }

    void Say(string text)
    {
        Wrong.Text = text;
        Wrong.GameObject.IsActive = true;
    }

    /// <summary>
    /// ECMAScript mode limits \d to 0-9, so Persian digits match only once ToEnglishNumber has
    /// changed them. The 09 and nine more digits make the 11.
    /// </summary>
    [GeneratedRegex(@"^[0][9]\d{9}$", RegexOptions.ECMAScript)]
    private static partial Regex Mobile();
}
