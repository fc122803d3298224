/*
 * Carries the player's crown chest from the loaded player data to the button's machine, and back
 * again when crowns are won or the chest is opened. The first frame after loading calls SetData,
 * which writes the variables and then sends the load event. A finished game goes through
 * IncreaseCrown, which changes the player's chest and lets the machine call SetData. OpenUp asks
 * the server, plays the reply and calls SetData for the chest that follows.
 */
using Piltor.Game.Menus.Chests.Opening;

namespace Piltor.Game.Menus.Chests.Crown;

/// <summary>Tells the crown chest's machine its wait and its crowns, and opens it.</summary>
public sealed class CrownChestController : Component
{
    public const int CrownsToOpen = 10;

    public GameObject CrownChestFsm = null!;
    public Label CountText = null!;

    /// <summary>
    /// Keeps OnFrame from handing the data over more than once.
    /// </summary>
    bool set;

    public string CrownChestLoad { get; init; } = "CrownChestLoad";

    public string CurrentCrown { get; init; } = "CountCrown";

    public string CrownChestTimeRemaining { get; init; } = "CrownChestTimeRemaining";

    public GameObject ChestOpening => MainSceneContainer.Instance.ChestOpening;

    StateMachine Machine => CrownChestFsm.Machine()!;

    public void SetData()
    {
        if (ValueUtility.Player.CrownChest is not { } chest)
            return;

        // Ticks become whole seconds, rounded down: 90.5 seconds give 90. A wait that is over
        // leaves the variable as it was.
        if (chest.TimeRemaining is > 0 and var ticks)
            Machine.Set(CrownChestTimeRemaining, (int)(ticks / TimeSpan.TicksPerSecond));

        var crowns = Math.Min(chest.CurrentCrown, CrownsToOpen);
        CountText.Text = Utils.OutOf(crowns, CrownsToOpen);
        // The event goes last, because the states it starts read both variables.
        Machine.Set(CurrentCrown, crowns).Send(CrownChestLoad);
    }

    public void OpenUp()
    {
        var values = ValueUtility.Instance;
        values.StartChestOpening(ChestOpening, ChestType.Crown);
        PlayerService.OpenCrownChest(ValueUtility.Player.PlayerId, reply =>
        {
            if (IsDestroyed)
                return;

            // The reply's list holds the opened chest, known by its full count, and the next one,
            // which is still short of ten.
            if (reply is not { Item1: { } chests, Item2: var cards }
                || chests.Find(chest => chest?.CurrentCrown >= CrownsToOpen) is not { } opened
                || !ChestOpeningController.CanShow(opened.Chest, cards))
            {
                ChestOpeningController.Fail(ChestOpening);
                return;
            }

            ChestOpeningController.Show(ChestOpening, opened.Chest, cards);
            ValueUtility.Player.CrownChest = chests.Find(chest => chest?.CurrentCrown < CrownsToOpen);
            SetData();
        });
    }

    public void IncreaseCrown(WinMessage message)
    {
        if (ValueUtility.Player.CrownChest is not { } chest)
            return;

        // Capped at ten: 8 crowns and 3 more make 10.
        chest.CurrentCrown = Math.Min(chest.CurrentCrown + message.NumberOne, CrownsToOpen);
        Machine.Set(StaticValue.CountCrownAdd, chest.CurrentCrown).Send(StaticValue.CrownChestIncreseCrownEvent);
    }

    protected override void OnCreate() => this.Listen<WinMessage>(StaticValue.GameFinished, IncreaseCrown);

    protected override void OnFrame()
    {
        if (set || !ValueUtility.Instance.Loaded)
            return;

        set = true;
        SetData();
    }
}
