/*
 * Runs the settings popup on top of the player's own settings record. Build creates the switches,
 * OnFrame attaches the record once the game's data has loaded, and each click handler changes the
 * record and then redraws its switch from it. SaveChange copies the record into the variables of
 * the saving machine and sends it the Save event; Saving must have set that machine up beforehand.
 * ChangeSettings then does the sending, and the machine waits for the answer.
 */
using Piltor.Game.Commerce.Notifications;
using Piltor.Platform;
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Settings;

/// <summary>
/// The switches of the settings popup. They change the player's own record, so each takes effect at once; closing
/// the popup sends them to the server, through the machine of <see cref="Saving"/>.
/// </summary>
public sealed class SettingController : ObjectController<SettingModel>
{
    /// <summary>
    /// The event that SaveChange sends and that the states in Saving react to.
    /// </summary>
    const string Save = "Save";

    /// <summary>
    /// One machine shared by Saving, which gives it variables and states, and SaveChange, which
    /// fills and starts it.
    /// </summary>
    readonly StateMachine saving = new("Settings");

    /// <summary>
    /// Bound by Build through out arguments; SetDetail and the click handlers use them unchecked.
    /// </summary>
    public Toggle Music = null!, SFX = null!, Notif = null!, LinkToMobile = null!;
    public GameObject MusicEnableText = null!, MusicDisableText = null!, SFXEnableText = null!,
        SFXDisableText = null!, NotifEnableText = null!, NotifDisableText = null!, LinkToMobileEnableText = null!,
        LinkToMobileDisableText = null!;
    public GameObject? SupportLink, GameChannel;
    /// <summary>
    /// False until OnFrame has attached the record. Until then Model is null and must not be drawn.
    /// </summary>
    public bool IsSet;

    /// <summary>Asked for when the link is switched on for an account without a phone.</summary>
    public Action? AskForPhone;

    /// <summary>Unlinks the phone on this device, when the link is switched off.</summary>
    public Action? LeaveAccount;

    /// <summary>
    /// The same object as the player's Setting once attached, which is why a click needs no copying
    /// back.
    /// </summary>
    public override SettingModel Model { get; set; } = null!;

    /// <summary>
    /// Takes a ready controller, so its callbacks and its saving machine can be reached from
    /// outside the popup.
    /// </summary>
    public static GameObject Build(SettingController settings, params GameObject[] accountButtons) =>
        Popup("Settings", "تنظیمات",
            Column(
                Line("music", "موسیقی", "Music", settings.MusicClick, out settings.Music,
                    out settings.MusicEnableText, out settings.MusicDisableText),
                Line("sound", "صداها", "SFX", settings.SFXClick, out settings.SFX,
                    out settings.SFXEnableText, out settings.SFXDisableText),
                Line("bell", "یادآوری‌ها", "Notif", settings.NotifClick, out settings.Notif,
                    out settings.NotifEnableText, out settings.NotifDisableText),
                Line("phone", "وصل به شماره‌ی همراه", "LinkToMobile", settings.LinkToMobileClick,
                    out settings.LinkToMobile, out settings.LinkToMobileEnableText,
                    out settings.LinkToMobileDisableText),
                Tiles(2, new(330, Theme.ButtonHeight), [
                    .. accountButtons,
                    Button("SupportLink", Row(Icon("support", 36), Heading("پشتیبانی", 24)).Spaced(8),
                        Theme.Secondary, () => App.OpenUrl(StaticValue.SupportLink)).As(out settings.SupportLink),
                    Button("GameChannel", Row(Icon("channel", 36), Heading("کانال بازی", 24)).Spaced(8),
                        Theme.Secondary, () => App.OpenUrl(StaticValue.GameChannel)).As(out settings.GameChannel)]))
            .Spaced(8).Gathered(Gather.Centre, across: null),
            width: 760).With(settings);

    /// <summary>
    /// Both state texts are built into the line, and Show later leaves one of them visible.
    /// </summary>
    static GameObject Line(string icon, string title, string name, Action clicked, out Toggle toggle,
        out GameObject on, out GameObject off) =>
        Plate(Theme.Well,
            Row(Icon(icon, 36), Text(title), Spacer(),
                Text("روشن", Theme.Note with { Weight = FontWeight.Bold }).Named("On").As(out on),
                Text("خاموش", Theme.Note with { Weight = FontWeight.Bold }).Named("Off").As(out off),
                Switch(name, clicked).As(out toggle)).Spaced(10))
            .Padded(16, 4);

    /// <summary>
    /// Redraws all four switches from the record without changing it.
    /// </summary>
    public override void SetDetail()
    {
        Show(Music, MusicEnableText, MusicDisableText, Model.Music);
        Show(SFX, SFXEnableText, SFXDisableText, Model.SFX);
        Show(Notif, NotifEnableText, NotifDisableText, Model.Notifications);
        Show(LinkToMobile, LinkToMobileEnableText, LinkToMobileDisableText, Model.LinkToMobile);
    }

    /// <summary>
    /// The record decides, not the switch: its value is flipped first and the switch is then set to
    /// match. The other click handlers work the same way.
    /// </summary>
    public void MusicClick()
    {
        Model.Music = !Model.Music;
        Show(Music, MusicEnableText, MusicDisableText, Model.Music);
        // Applied to every music component found in the scene, so the change is heard without
        // waiting for the save.
        foreach (var music in Scene.FindComponents<BackgroundMusic>())
        {
            if (Model.Music)
                music.StartPlay();
            else
                music.StopPlay();
        }
    }

    public void SFXClick()
    {
        Model.SFX = !Model.SFX;
        Show(SFX, SFXEnableText, SFXDisableText, Model.SFX);
    }

    public void NotifClick()
    {
        Model.Notifications = !Model.Notifications;
        Show(Notif, NotifEnableText, NotifDisableText, Model.Notifications);
        // Turning reminders off cancels those already scheduled; turning them on schedules none
        // here.
        if (!Model.Notifications)
            LocalNotificationController.Instance.CancelAllNotifications();
    }

    /// <summary>Turning it off unlinks the phone; turning it on without one asks for one first.</summary>
    public void LinkToMobileClick()
    {
        // Without a phone the link cannot be turned on yet, so the switch is put back to off, the
        // record stays unchanged and AskForPhone takes over.
        if (!Model.LinkToMobile && string.IsNullOrEmpty(ValueUtility.Player.Phone))
        {
            Show(LinkToMobile, LinkToMobileEnableText, LinkToMobileDisableText, false);
            AskForPhone?.Invoke();
            return;
        }

        // When LeaveAccount is set, changing the record is left to it. Otherwise the value is
        // simply flipped, in either direction.
        if (Model.LinkToMobile && LeaveAccount is not null)
            LeaveAccount();
        else
            Model.LinkToMobile = !Model.LinkToMobile;
        // Reads the record again, so the switch shows whatever it holds after LeaveAccount
        // returns.
        Show(LinkToMobile, LinkToMobileEnableText, LinkToMobileDisableText, Model.LinkToMobile);
    }

    public void AccountClick() { }

    /// <summary>
    /// The machine that sends the switches, on an object of its own: the popup is hidden by the time that the
    /// answer comes.
    /// </summary>
    public GameObject Saving()
    {
        // Variables carry the names of the record's properties, which SaveChange uses to set them.
        // The handles taken here go into the action below, so it reads the values current when its
        // state is entered.
        saving.Variable<int>(nameof(SettingModel.SettingId), out var id)
            .Variable<bool>(nameof(SettingModel.Music), out var music)
            .Variable<bool>(nameof(SettingModel.SFX), out var sfx)
            .Variable<bool>(nameof(SettingModel.Notifications), out var notifications)
            .Variable<bool>(nameof(SettingModel.LinkToAcccount), out var linkToAccount)
            .Variable<string>(nameof(SettingModel.Facebook), out var facebook);
        var change = new ChangeSettings
        {
            SettingId = id,
            Music = music,
            SFX = sfx,
            Notifications = notifications,
            LinkToAcccount = linkToAccount,
            Facebook = facebook,
        };

        // The action answers at once that the record went, and again when the server has taken it.
        saving
            .State("Idle").On(Save, "Saving")
            .State("Saving", change).On("Success", "Sent").On("Faield", "Idle")
            .State("Sent").On("Success", "Saved").On(Save, "Saving")
            .State("Saved", Call(() => ValueUtility.Player.Setting = Model)).On(Save, "Saving");
        // A normal save goes from Idle to Saving, to Sent on the first Success and to Saved on the
        // second. A thrown error leads back to Idle. Save is accepted in Sent too, so a second
        // closing need not wait for the first answer.
        return new GameObject("SettingsSave").With(saving);
    }

    /// <summary>
    /// Variables are set before the event goes out, because the action reads them on entering
    /// Saving. LinkToMobile is not among them: ChangeSettings takes it from the player's record.
    /// </summary>
    public void SaveChange() => saving
        .Set(nameof(SettingModel.SettingId), Model.SettingId)
        .Set(nameof(SettingModel.Music), Model.Music)
        .Set(nameof(SettingModel.SFX), Model.SFX)
        .Set(nameof(SettingModel.Notifications), Model.Notifications)
        .Set(nameof(SettingModel.LinkToAcccount), Model.LinkToAcccount)
        .Set(nameof(SettingModel.Facebook), Model.Facebook)
        .Send(Save);

    /// <summary>
    /// Checked each frame because the record is there only once loading is done; after the first
    /// success IsSet ends the work.
    /// </summary>
    protected override void OnFrame()
    {
        if (!ValueUtility.Instance.Loaded || IsSet)
            return;

        IsSet = true;
        // Attaches the player's record itself, so the switches edit it directly.
        Model = ValueUtility.Player.Setting;
        SetDetail();
    }

    protected override void OnEnable()
    {
        // The record may have been changed elsewhere, by linking a phone or by logging out.
        if (IsSet)
            SetDetail();
    }

    /// <summary>
    /// Keeps the switch and its two texts in step, with exactly one text visible.
    /// </summary>
    static void Show(Toggle toggle, GameObject on, GameObject off, bool value)
    {
        toggle.IsOn = value;
        (on.IsActive, off.IsActive) = (value, !value);
    }
}
