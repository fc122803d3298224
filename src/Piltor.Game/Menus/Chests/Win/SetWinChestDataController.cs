/*
 * Fills the parts of a chest popup from a chest id. SetDetail finds the chest, sends its time
 * either to a state machine variable or to a label, then takes the gold and card figures from the
 * battle chest settings of the arena the chest belongs to. It also decides whether the offer to
 * shorten the wait by a video is shown. The caller sets countDown and the parts before the call.
 */
namespace Piltor.Game.Menus.Chests.Win;

/// <summary>Fills a panel with what a win chest may hold and how long it takes. Unset parts are skipped.</summary>
public sealed class SetWinChestDataController : Component
{
    public Label? GoldCount, CommonCount, RareCount, Duration;
    public ZarnText? ChestName;
    public StateMachine? TimeRemainingFsm;
    public GameObject? showAdsPanel, VideoOpenPanel;
    public Box? ResizablePanel;

    /// <summary>Hands seconds to <see cref="TimeRemainingFsm"/> in place of writing <see cref="Duration"/>.</summary>
    public bool countDown = true;

    /// <summary>The countdown starts from the whole unlock time.</summary>
    public bool UseGemToOpen;

    public string TimeRemainingVarName { get; init; } = "TimeRemaining";

    public int ChestID { get; private set; }

    public void SetDetail(int chestId)
    {
        ArrangeVideoPart();
        ChestID = chestId;
        if (WinChests.Find(chestId) is not { } chest)
            return;

        ShowTime(chest);
        var (values, rules) = (ValueUtility.Instance, chest.Chest.Chest);
        ChestName?.Text = values.PersianCardName($"{chest.Kind}_ch");
        if (values.Config.ArenaConfig.Find(arena => arena.Level == rules.ArenaLevel) is { } home)
        {
            if (home.BattleChestConfigs.Find(kind => kind.ChestType == chest.Kind) is not { } template)
                return;

            GoldCount?.Text = $"{template.GoldFrom} تا {template.GoldTo}";
            CommonCount?.Text = $"{template.CommonCards} تا {template.CommonCards}";
            RareCount?.Text = $"{template.RareGuaranteed} تا {template.RareGuaranteed}";
        }

        // A chest loses the offer once its duration is below the rule's, or once less than half
        // the rule's time is left: with a rule of 8 hours, a duration of 4 hides it, and so do 3.5
        // hours remaining.
        var halved = chest.Duration < rules.Duration;
        var pastHalfway = chest.Started && new TimeSpan(chest.TimeRemaining).TotalHours < rules.Duration * 0.5f;
        showAdsPanel?.IsActive = !halved && !pastHalfway;
    }

    void ArrangeVideoPart()
    {
        if (VideoOpenPanel is null)
            return;

        VideoOpenPanel.IsActive = InitMarketBehavior.Instance.CanShowAdvertiseVideo();
        if (VideoOpenPanel.IsActive || ResizablePanel is not { } body)
            return;

        (body.AnchorMin, body.AnchorMax) = (new(0.25f, 0.11f), new(0.75f, 0.81f));
        // Zero offsets make the box fill its new anchors exactly: half the parent's width and 70
        // percent of its height.
        body.OffsetMin = body.OffsetMax = Vector2.Zero;
    }

    void ShowTime(WinChestModel chest)
    {
        var whole = TimeSpan.FromHours(chest.Duration);
        if (countDown)
            TimeRemainingFsm?.Set(TimeRemainingVarName, UseGemToOpen ? (int)whole.TotalSeconds : chest.SecondsLeft);
        else if (Duration is null)
            Log.Error("Duration  Rerence is not set");
        else
            Duration.Text = WinChests.Clock(whole);
    }
}
