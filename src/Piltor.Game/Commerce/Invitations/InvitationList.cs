/*
 * Builds a page of two cards, one with the player's code and its buttons, the other with two
 * tabbed lists of invited friends. Build registers the row and popup templates, OnStart loads the
 * row template, and its arrival sets off the first GetList; after that each OnEnable asks again.
 * GetList builds the rows afresh and sorts them by claimed chests, while a row whose last chest is
 * opened hands itself back through AddToCompletedList. Changes to the player arrive as
 * PlayerChanged messages, which refresh the code and may turn off the button for entering a
 * friend's.
 */
using System.Globalization;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Invitations;

/// <summary>
/// The player's invitation code, to share or to use on a friend's, and the friends who came with it, each with three
/// chests that open as the friend grows.
/// </summary>
public sealed class InvitationList : Component
{
    public const string RowTemplate = "Prefabs/MainMenu/Items/pref_invitation_item";
    public const string EnterCodeTemplate = "Prefabs/MainMenu/Popups/EnterInvitationCode";
    public const string ShareTitle = "دعوت از دوستان...";

    /// <summary>
    /// Share fills the places in this order: star, line break, code, swords, download address. The
    /// 500 is typed into the text, so it has to be changed by hand together with
    /// SubmitInvitationCode.Prize.
    /// </summary>
    const string ShareText = "{0} سلام {0} {1} کد دعوت {2} را در بازی پیلتور وارد کن تا 500 پسته جایزه بگیری و بتونیم باهم رقابت کنیم {3} لینک دانلود بازی:{1}{4}";

    public GameObject InvitationMainParent = null!;
    public GameObject InProgressList = null!, CompletedList = null!;
    /// <summary>
    /// These hold the highlights that Tab makes, not the buttons that are tapped. Whether one is
    /// active also records which page is showing.
    /// </summary>
    public GameObject InProgressButton = null!, CompletedButton = null!;
    public GameObject InProgressPanel = null!, CompletedPanel = null!;
    public Label InvitationCodeText = null!;
    public ZarnButton ShareButton = null!, EnterCodeButton = null!;
    public Color DisableColorButton = Color.Hex(0x9A9A9A);

    /// <summary>
    /// Null until OnStart has loaded it. OnEnable and GetList both check it, because no row can be
    /// built before then.
    /// </summary>
    Template? invitation_item;
    GameObject noneInProgress = null!, noneCompleted = null!;
    GameObject? phonePanel;
    /// <summary>
    /// The number of the latest request, by which GetList knows a reply that has been overtaken.
    /// </summary>
    int listsAsked;

    static bool IsCarrierBuild => InitMarketBehavior.Instance.PublishingMarket == StoresName.VAS;

    public static GameObject Build()
    {
        // Both names must be defined before they are loaded: the row's in OnStart, the popup's in
        // EnterInviteCode.
        Resource.Define(RowTemplate, InvitationItemFiller.Build);
        Resource.Define(EnterCodeTemplate, SubmitInvitationCode.Build);
        var list = new InvitationList();
        return Group("Invitations",
                Row(list.CodeCard(), list.Friends().Growing()).Spaced(16).Gathered(Gather.Start, across: null)
                    .Stretched())
            .With(list);
    }

    public void ActiveInProgressPanel()
    {
        // A lit highlight means that this page is already showing, so a second tap changes
        // nothing.
        if (InProgressButton.IsActive)
            return;

        (InProgressButton.IsActive, InProgressPanel.IsActive) = (true, true);
        (CompletedButton.IsActive, CompletedPanel.IsActive) = (false, false);
    }

    public void ActiveCompletedPanel()
    {
        if (CompletedButton.IsActive)
            return;

        (CompletedButton.IsActive, CompletedPanel.IsActive) = (true, true);
        (InProgressButton.IsActive, InProgressPanel.IsActive) = (false, false);
    }

    /// <summary>
    /// If there is no download link, the format puts nothing in its place and the message simply
    /// ends after the line break.
    /// </summary>
    public void Share() => IntentChooser.ShowIntentChooser(ShareTitle, string.Format(CultureInfo.InvariantCulture,
        ShareText, "⭐️", Environment.NewLine, InvitationCodeText.Text, "⚔️", StaticValue.DownloadLink?.DownloadUrl));

    public void EnterInviteCode()
    {
        // Checked again on the tap, in case the player was marked as invited without the button
        // having been turned off.
        if (ValueUtility.Player.IsInvited)
        {
            DisableEnterCode();
            return;
        }

        this.LoadResAsync<Template>(EnterCodeTemplate, template =>
        {
            if (template is null || IsDestroyed)
                return;

            var popup = template.Build();
            popup.SetParent(InvitationMainParent);
            popup.BringToFront();
            popup.Require<PopupWindow>().Open();
        });
    }

    /// <summary>Asks for the invitations, and puts a row for each where it belongs.</summary>
    public void GetList()
    {
        // If a second visit raises the counter to 2 while request 1 is still out, the reply to
        // request 1 is dropped, whichever comes first. A null reply leaves the present rows alone.
        var asked = ++listsAsked;
        InvitationService.GetList(invitations =>
        {
            // A later visit has asked again; its reply will do.
            if (invitations is null || IsDestroyed || asked != listsAsked || invitation_item is null)
                return;

            // The rows of both lists are copied to an array first, so that destroying them cannot
            // disturb the lists being walked.
            foreach (var row in (GameObject[])[.. InProgressList.Children, .. CompletedList.Children])
                row.DestroyNow();
            foreach (var invitation in invitations)
            {
                var row = invitation_item.Build();
                // The 3 stands for all three chests and must agree with Tiers in
                // InvitationItemFiller: a friend with 2 claimed goes in progress, one with 3 goes
                // to completed.
                row.SetParent(invitation.ClaimedPrizeProgress >= 3 ? CompletedList : InProgressList);
                row.Require<InvitationItemFiller>().Fill(invitation.InvitationModelId, invitation.PlayerName,
                    invitation.PlayerLevel, invitation.InviteProgress, invitation.ClaimedPrizeProgress, this);
            }

            ShowWhatIsEmpty();
        });
    }

    /// <summary>
    /// Called by a row when its third chest has been opened, so that it changes lists at once,
    /// without another request to the server.
    /// </summary>
    public void AddToCompletedList(GameObject row)
    {
        row.SetParent(CompletedList);
        ShowWhatIsEmpty();
    }

    /// <summary>
    /// SubmitInvitationCode sends this message once a code is accepted, which is how the button
    /// here goes off while the page is open.
    /// </summary>
    protected override void OnCreate() => this.Listen<PlayerChangeMessage>(StaticValue.PlayerChanged, _ =>
    {
        InvitationCodeText.Text = ValueUtility.Player.InvitationCode ?? "";
        if (ValueUtility.Player.IsInvited)
            DisableEnterCode();
    });

    protected override void OnStart()
    {
        InvitationMainParent = MainSceneContainer.Instance.Popups;
        ShareButton.Clicked += Share;
        EnterCodeButton.Clicked += EnterInviteCode;
        if (ValueUtility.Player.IsInvited)
            DisableEnterCode();
        InvitationCodeText.Text = ValueUtility.Player.InvitationCode ?? "";
        this.LoadResAsync<Template>(RowTemplate, template =>
        {
            if (template is null || IsDestroyed)
                return;

            invitation_item = template;
            GetList();
        });
    }

    // Each visit shows the list as it is now; the first one is asked for once the row template is in.
    protected override void OnEnable()
    {
        if (invitation_item is not null)
            GetList();
    }

    void DisableEnterCode()
    {
        EnterCodeButton.Interactable = false;
        EnterCodeButton.GameObject.Tinted(DisableColorButton);
    }

    /// <summary>
    /// Runs only after a list has arrived or a row has moved. Until then both notes stay hidden, so
    /// the player isn't told that a list is empty while it is still loading.
    /// </summary>
    void ShowWhatIsEmpty()
    {
        noneInProgress.IsActive = InProgressList.Children.Count == 0;
        noneCompleted.IsActive = CompletedList.Children.Count == 0;
    }

    void OpenPhonePanel()
    {
        // Built on the first tap and opened again on later ones, for as long as the object exists.
        if (!GameObject.Exists(phonePanel))
        {
            phonePanel = InvitationController.Build();
            phonePanel.SetParent(InvitationMainParent);
        }

        phonePanel.Require<PopupWindow>().Open();
    }

    GameObject CodeCard() => Board(Theme.Lapis, Theme.Saffron,
        Column(
            Row(Icon("invite", 52), Heading("کد دعوت تو", 28)).Spaced(8).Gathered(Gather.Centre),
            // Shown in the digits that the player types it in; it is shared as the server writes it.
            Plate(Theme.Well, Number("", Theme.Outlined(40, Theme.Saffron)).Named("Code").As(out InvitationCodeText))
                .Sized(300, 70),
            Text("هر دوستی که با کد تو بیاید و بزرگ شود، سه صندوق برایت می‌آورد.",
                Theme.Paragraph with { Color = Theme.Plaster, Size = 20 }).Sized(320),
            Spacer(),
            Button("Share", Row(Icon("share", 34), Text("فرستادن برای دوستان", Theme.Caption))
                    .Spaced(8).Gathered(Gather.Centre), Theme.Primary).Sized(330).As(out ShareButton),
            Button("EnterCode", "کد دوستم را دارم", Theme.Secondary).Sized(330).As(out EnterCodeButton),
            Button("Phone", Row(Icon("phone", 34), Text("دعوت با شماره موبایل", Theme.Caption))
                    .Spaced(8).Gathered(Gather.Centre), Theme.Positive, OpenPhonePanel).Sized(330)
                .Hidden(unless: IsCarrierBuild))
        .Spaced(10).Gathered(Gather.Start)).Sized(380);

    /// <summary>
    /// The lit tab and the visible panel must start as a pair: were InProgress lit with its panel
    /// hidden, ActiveInProgressPanel would return early and never show it.
    /// </summary>
    GameObject Friends() => Board(Theme.Shade, Theme.Turquoise,
        Column(
            Row(
                Icon("social", 40), Heading("دوستانی که دعوت کردی", 26), Spacer(),
                Tab("InProgress", "در راه", ActiveInProgressPanel, out InProgressButton, shown: true),
                Tab("Completed", "تمام‌شده", ActiveCompletedPanel, out CompletedButton, shown: false)).Spaced(8),
            Group("Lists",
                    Holder("InProgressPanel", "هنوز کسی با کد تو نیامده. کدت را برای دوستانت بفرست!",
                        out InProgressList, out noneInProgress).As(out InProgressPanel),
                    Holder("CompletedPanel", "هنوز همه صندوق‌های هیچ دوستی باز نشده.",
                        out CompletedList, out noneCompleted).Hidden().As(out CompletedPanel))
                .Growing())
        .Spaced(8));

    /// <summary>
    /// Lays the scrolling rows and the note for an empty list over each other. The caller gets
    /// both, since rows is where GetList puts its items and empty is what ShowWhatIsEmpty switches.
    /// </summary>
    static GameObject Holder(string name, string none, out GameObject rows, out GameObject empty) =>
        Layer(name,
            Scroll(Column().Named("Rows").Spaced(10).Padded(0, 6).As(out rows)).Stretched(),
            Text(none, Theme.Paragraph with { Color = Theme.Plaster }).Named("None").Sized(520).Pinned(Anchor.Centre)
                .Hidden().As(out empty));

    /// <summary>A tab's button, and the highlight that shows while its page does.</summary>
    static GameObject Tab(string name, string caption, Action clicked, out GameObject highlight, bool shown)
    {
        var button = Button(name, Heading(caption, 21), Theme.Quiet, clicked).Sized(130, 50)
            .Padded(new Edges(8, 2, 8, 9));
        // Sent to the back so that the highlight lies behind the caption rather than over it.
        button.AddChild(highlight = Picture(Theme.Primary.Plate).Named("Lit").Stretched().Floating().Hidden(shown))
            .SendToBack();
        return button;
    }

    static GameObject Board(Color color, Color border, GameObject content) =>
        Patch(color, 22).Named("Board").Set<Shape>(shape => (shape.Border, shape.BorderWidth) = (border, 3))
            .Padded(new Edges(20, 14, 20, 16)).Holding(content.Stretched());
}
