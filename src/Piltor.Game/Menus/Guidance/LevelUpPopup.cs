/*
 * Builds the popup for a new player level, and the separate machine that decides when to open it.
 * The watch runs CheckLevelUp, copies both levels into the popup's machine and opens the window.
 * The popup's machine then compares them, has GetLevelData read the figures, shows the old level
 * while the bar fills, and ends on the new one.
 */
using Piltor.Game.Commerce.Analytics;
using Piltor.Game.Menus.Cards.Upgrade;
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Guidance;

/// <summary>
/// Celebrates a new player level. Set its machine's "LevelOld" and "LevelCurrent", then switch it on; when they are
/// the same it goes away unseen.
/// </summary>
public sealed class LevelUpPopup
{
    const string LevelOld = "LevelOld";
    const string LevelCurrent = "LevelCurrent";

    readonly GameObject popup, badge;
    readonly PopupWindow window;
    readonly Label level, experience;
    readonly Slider bar;
    readonly StatRow hitpoint, damage;
    /// <summary>
    /// Shared by the machine, which runs it as the "Reading" state, and the Show methods, which
    /// read its outputs. These hold the right figures only once that state has succeeded.
    /// </summary>
    readonly GetLevelData data;

    LevelUpPopup()
    {
        var medal = Column(
            Group("Medal",
                Sunburst(330),
                Icon("level", 190).As(out badge).Holding(Number("", Theme.Outlined(72)).Named("Level").As(out level)))
                .Sized(220, 200),
            Bar(Theme.Turquoise, 210, 30).As(out bar)
                .Holding(Text("", Theme.Outlined(18)).Named("Experience").As(out experience))).Gathered(Gather.Centre);
        var gains = Column(
            Text("خانه‌ات محکم‌تر شد!", Theme.Body with { Size = 32, Weight = FontWeight.Black }),
            StatRow.Build("Hitpoint", "house", "جان خانه", out hitpoint),
            StatRow.Build("Damage", "damage", "آسیب خانه", out damage));
        var done = Row(Button("Done", "به‌به!", Theme.Primary, Close).Sized(290)).Gathered(Gather.Centre);

        // The two variables are also the inputs of the data step, so levels that the watch sets by
        // name reach GetLevelData without being copied.
        var machine = new StateMachine().Variable<int>(LevelOld, out var old).Variable<int>(LevelCurrent, out var now);
        data = new() { OLevel = old, CLevel = now };
        // Equal levels and missing data both lead to "Gone". "Risen" has no way out, so the popup
        // stays up until its button closes it.
        machine
            // The check only marks the rise as seen, for when it was not the watch that opened the popup.
            .State("Comparing", new CheckLevelUp { OLevel = new(), CLevel = new(), Success = null, Failed = null },
                If(() => old.Value < now.Value, "Risen", "Same")).On("Risen", "Reading").On("Same", "Gone")
            .State("Reading", data).On("Success", "Filling").On("Failed", "Gone")
            .State("Filling", Call(ShowOldLevel), Play(FillBar)).OnFinished("Risen")
            .State("Risen", Call(ShowNewLevel), new FAnalyticsLogEventAction { eventName = AnalyticsEventType.EventLevelUp })
            .State("Gone", HideOwner());
        popup = Popup("LevelUp", "سطح تازه!", Column(Row(medal, gains.Growing()).Spaced(24), done).Spaced(20), 760)
            .As(out window).With(machine);
    }

    public static GameObject Build() => new LevelUpPopup().popup;

    /// <summary>The machine that looks for a new level as the menu opens, and after every upgrade.</summary>
    public static StateMachine BuildWatch(GameObject panel) => new StateMachine("LevelUp")
        .Variable<int>("OLevel", out var old).Variable<int>("CLevel", out var now)
        .State("Checking", new CheckLevelUp { OLevel = old, CLevel = now })
            .On("Success", "Announcing").On("Failed", "Watching")
        .State("Announcing", Call(() =>
        {
            // The levels go in before the window opens, because the popup's machine starts by
            // comparing them and would otherwise work on stale values.
            panel.Require<StateMachine>().Set(LevelOld, old.Value).Set(LevelCurrent, now.Value);
            panel.Require<PopupWindow>().Open();
        })).OnFinished("Watching")
        .State("Watching").On(UpgradePopup.ClosedEvent, "Checking");

    /// <summary>
    /// The button takes this method and not the window's own, since it is built before Popup
    /// assigns the window field.
    /// </summary>
    void Close() => window.Close();

    /// <summary>
    /// Called before FillBar, which changes only the bar and its text, so the old level and
    /// strengths stay up while the bar moves.
    /// </summary>
    void ShowOldLevel()
    {
        level.Text = $"{data.OLevel.Value}";
        hitpoint.Show($"{data.OHp.Value}", $"{data.AddHp.Value}");
        damage.Show($"{data.ODamage.Value}", $"{data.AddDamage.Value}");
    }

    /// <summary>
    /// Runs from the experience held before the rise to the old level's total: 80 of 100 climbs to
    /// 100 of 100. The cast drops fractions, so the text shows whole numbers.
    /// </summary>
    Tween FillBar() => Tween.Value(popup, data.OExp.Value, data.OTotalExp.Value, 0.7f,
        held => ShowExperience((int)held, data.OTotalExp.Value));

    /// <summary>
    /// Swaps the full bar for the new level's own experience, so 100 of 100 may turn into 30 of
    /// 150.
    /// </summary>
    void ShowNewLevel()
    {
        Theme.Play("level_up");
        level.Text = $"{data.CLevel.Value}";
        badge.Scaled(1.5f).ScaleTo(1, 0.5f).Eased(Ease.OutBack);
        ShowExperience(data.CExp.Value, data.CTotalExp.Value);
        hitpoint.Grow(data.OHp.Value, data.AddHp.Value, 0.2f);
        damage.Grow(data.ODamage.Value, data.AddDamage.Value, 0.45f);
    }

    /// <summary>
    /// The total is assigned before the held amount, so the bar already has its new limit when the
    /// value arrives.
    /// </summary>
    void ShowExperience(int held, int total)
    {
        (bar.Max, bar.Value) = (total, held);
        experience.Text = Utils.OutOf(held, total);
    }
}
