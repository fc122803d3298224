/*
 * Listens for ArenaMessage from its start, keeps the arena it carries as the model and writes its
 * figures to the popup's labels. ArenaInfoPanel.Build assigns the labels, and the sender is
 * ArenaInfoPopup, whose success lets the panel's machine open the window.
 */
namespace Piltor.Game.Menus.Arenas;

/// <summary>Fills the information popup with whichever arena is announced.</summary>
public sealed class ArenaInfoPopupController : ObjectController<ArenaModel>
{
    /// <summary>
    /// The labels are null until ArenaInfoPanel.Build fills them, which must happen before the
    /// first message.
    /// </summary>
    public Label CommonRequestCount = null!;
    public Label RareRequestCount = null!;
    public Label CommonDonateCount = null!;
    public Label RareDonateCount = null!;
    public Label VictoryGold = null!;
    public Label FreeCardCount = null!;
    public Label SilverCardCount = null!;
    public Label GoldCardCount = null!;
    public Label CrownCardCount = null!;
    public Label MagicalCardCount = null!;
    public Label GiantCardCount = null!;
    public Label SuperMajicalCardCount = null!;
    public PersianTextScript ArenaName = null!;

    /// <summary>
    /// Assigning it redraws nothing; SetDetail must follow.
    /// </summary>
    public override ArenaModel Model { get; set; } = null!;

    public override void SetDetail()
    {
        CommonDonateCount.Text = $"{Model.CommomDonateCount}";
        CommonRequestCount.Text = $"{Model.CommonRequestCount}";
        RareDonateCount.Text = $"{Model.RareDonateCount}";
        RareRequestCount.Text = $"{Model.RareRequestCount}";
        VictoryGold.Text = $"{Model.VictoryGold}";
        GoldCardCount.Text = CardsIn(ChestType.Gold);
        SilverCardCount.Text = CardsIn(ChestType.Silver);
        FreeCardCount.Text = CardsIn(ChestType.Free);
        GiantCardCount.Text = CardsIn(ChestType.Giant);
        MagicalCardCount.Text = CardsIn(ChestType.Magical);
        SuperMajicalCardCount.Text = CardsIn(ChestType.SuperMagical);
        CrownCardCount.Text = CardsIn(ChestType.Crown);
        ArenaName.SetText(Model.Name);
    }

    protected override void OnStart() => this.Listen<ArenaMessage>(StaticValue.ArenaMessage, message =>
    {
        Model = message.Arena;
        SetDetail();
    });

    /// <summary>
    /// First throws if the arena has no config of this type, so an announced arena must list the
    /// seven types that SetDetail asks for. With two of one type, the earlier one counts.
    /// </summary>
    string CardsIn(ChestType type) => $"{Model.BattleChestConfigs.First(chest => chest.ChestType == type).TotalCards}";
}
