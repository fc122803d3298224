using System.Globalization;
using Piltor.Game.Menus.Account;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Invitations;

/// <summary>A friend who came with the player's code: their level, and the three chests that it earns.</summary>
public sealed class InvitationItemFiller : Component
{
    /// <summary>The level at which the last chest is earned.</summary>
    public const int TopLevel = 6;

    const int Tiers = 3;

    public Label PlayerNameText = null!;
    public Label PlayerLevelText = null!;
    public Slider Progress = null!;
    public ZarnButton ItemClick = null!;
    public GameObject SilverTick = null!, GoldTick = null!, MagicalTick = null!;
    public Image SilverChestImage = null!, GoldChestImage = null!, MagicalChestImage = null!;
    public Color DisableColor = Color.White.WithAlpha(0.35f);

    InvitationList? invitationList;
    GameObject hint = null!;

    public enum ChestProgress
    {
        NotReached = 0,
        Reached = 1,
        Claimed = 2,
    }

    public int InvitationId { get; private set; }

    /// <summary>A chest has been asked for, and its reply has yet to come.</summary>
    public bool NeedResult { get; private set; }

    public int progressValue { get; private set; }

    public int claimedValue { get; private set; }

    public static GameObject Build()
    {
        var row = new InvitationItemFiller();

        // A row is filled before its first frame, which is when the name is cut.
        var root = Plate(Theme.Card).Named("Invitation").Sized(560, 118).Padded(new Edges(20, 10, 20, 14)).Holding(
            Row(
                Column(
                    Text("", Theme.Body with { Align = TextAlign.Right }).Named("Name").Sized(210, 32)
                        .With(new TextLengthCutter { Length = CheckName.Longest }).As(out row.PlayerNameText),
                    Row(Icon("level", 30), Text("سطح", Theme.Note), Number("", Theme.Body).Named("Level")
                        .As(out row.PlayerLevelText)).Spaced(6),
                    Bar(Theme.Turquoise, 210, 18).Named("Progress").As(out row.Progress))
                .Spaced(4).Gathered(Gather.Centre, across: Gather.Start),
                Spacer(),
                row.Chest("Silver", ChestType.Silver, out row.SilverChestImage, out row.SilverTick),
                row.Chest("Gold", ChestType.Gold, out row.GoldChestImage, out row.GoldTick),
                row.Chest("Magical", ChestType.Magical, out row.MagicalChestImage, out row.MagicalTick))
            .Spaced(10).Stretched(),
            Plate(Theme.Bubble, Heading("بازش کن!", 18, Theme.Pomegranate)).Named("Claim").Padded(12, 4)
                .Pinned(Anchor.TopLeft, 8, 4).Turned(-6).Hidden().As(out row.hint));

        // The whole row is the button, and it stays in colour while it waits for the next chest.
        row.ItemClick = root.Add(new ZarnButton());
        root.SinkingWith(row.ItemClick);
        row.ItemClick.Clicked += Theme.Tap;
        return root.With(row);
    }

    public void Fill(
        int InvitationID, string? PlayerName, int PlayerLevel, int ProgressValue, int ClaimedValue,
        InvitationList parentScript)
    {
        (invitationList, InvitationId) = (parentScript, InvitationID);
        PlayerNameText.Text = PlayerName ?? "";
        PlayerLevelText.Text = PlayerLevel.ToString(CultureInfo.InvariantCulture);
        (Progress.Min, Progress.Max, Progress.Value) = (0, TopLevel, Math.Clamp(PlayerLevel, 0, TopLevel));
        progressValue = Math.Max(0, ProgressValue);
        claimedValue = ClaimedValue;
        CheckProgress(claimedValue);
    }

    public void CheckProgress(int ClaimedValue)
    {
        // There are three chests, however far the friend has gone.
        var reached = Math.Min(progressValue, Tiers);
        ItemClick.Interactable = hint.IsActive = ClaimedValue < reached;
        (GameObject tick, Image image)[] chests =
            [(SilverTick, SilverChestImage), (GoldTick, GoldChestImage), (MagicalTick, MagicalChestImage)];
        for (var tier = 1; tier <= Tiers; tier++)
        {
            var state = reached < tier ? ChestProgress.NotReached
                : ClaimedValue >= tier ? ChestProgress.Claimed
                : ChestProgress.Reached;
            ManageChests(state, chests[tier - 1].tick, chests[tier - 1].image);
        }
    }

    public void ManageChests(ChestProgress progress, GameObject tick, Image image)
    {
        tick.IsActive = progress == ChestProgress.Claimed;
        image.Color = progress == ChestProgress.NotReached ? DisableColor : new Color(255, 255, 255, 255);
    }

    /// <summary>Asks for the next chest of this invitation, one request at a time.</summary>
    public void OpenPrizeChest()
    {
        if (NeedResult)
            return;

        NeedResult = true;
        var opening = MainSceneContainer.Instance.ChestOpening;
        InvitationService.GetChest(InvitationId, reply =>
        {
            NeedResult = false;
            if (reply is not ({ } chest, { } cards))
                return;

            // The server has granted it, so it opens even if the row has gone meanwhile.
            var values = ValueUtility.Instance;
            values.OpenChest(opening, chest);
            values.OpenChestInClient(cards);
            if (IsDestroyed)
                return;

            CheckProgress(++claimedValue);
            if (claimedValue > Tiers - 1)
                invitationList?.AddToCompletedList(GameObject);
        });
    }

    protected override void OnStart() => ItemClick.Clicked += OpenPrizeChest;

    protected override void OnDestroy() => ItemClick.Clicked -= OpenPrizeChest;

    GameObject Chest(string name, ChestType kind, out Image image, out GameObject tick) =>
        Group(name,
                Picture(null, 84, 78).Named("Chest").Set<Image>(picture => picture.Sprite = ChestPictures.Closed(kind))
                    .As(out image),
                Icon("tick", 38).Named("Tick").Pinned(Anchor.BottomLeft, -4, 4).Hidden().As(out tick))
            .Sized(88, 88);
}
