/*
 * Builds the upgrade window and runs it with one state machine, from preview through checks and
 * payment to celebration. Open names the card and starts the preview; CardUpgrade fills the
 * machine's variables and, by message, the model in CardUpgradeController, and ShowOffer displays
 * both. Confirming checks copies, then coins, then runs CardUpgrade again as a purchase. The
 * preview leaves the stats as texts and the purchase as numbers, so ShowOffer may only follow a
 * preview and Celebrate only a purchase.
 */
using Piltor.Game.Commerce.Analytics;
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Cards.Upgrade;

/// <summary>Offers a card's next level, and celebrates it once it is bought.</summary>
public sealed class UpgradePopup
{
    /// <summary>Sent to every machine as the popup closes.</summary>
    public const string ClosedEvent = "UpgradeClosed";

    const string Name = "CardUpgrade";

    readonly CardUpgradeController card = new();
    /// <summary>
    /// Exists before the constructor builds the window, since the confirm button, Diagram and the
    /// readers below share this one instance.
    /// </summary>
    readonly StateMachine machine = new();
    readonly GameObject popup, rays, stats, noStats, buy, done;
    readonly PopupWindow window;
    readonly Label level, copies, price, experience;
    readonly Slider progress;
    readonly StatRow hitpoint, damage, areaDamage, rate;

    UpgradePopup(MainSceneContainer menu)
    {
        var portrait = Column(
            Group("Portrait",
                Sunburst(330).As(out rays),
                Picture(null, 170, 204).Named("Card").As(out card.CardImage)).Sized(220, 204),
            Text("", Theme.Body with { Size = 28, Weight = FontWeight.Black }).Named("Level").As(out level),
            Bar(Theme.Pistachio, 200, 32).Named("Copies").As(out progress)
                .Holding(Text("", Theme.Outlined(19)).As(out copies))).Spaced(6).Gathered(Gather.Centre);
        var gains = Column(
            Text("", Theme.Body with { Size = 32, Weight = FontWeight.Black }).Named("Name").Sized(height: 46)
                .As(out card.CardNameText),
            Column(
                StatRow.Build("Hitpoint", "hitpoint", "جان", out hitpoint),
                StatRow.Build("Damage", "damage", "آسیب", out damage),
                StatRow.Build("AreaDamage", "area_damage", "آسیب گروهی", out areaDamage),
                StatRow.Build("DamagePerSecond", "damage_per_second", "آسیب در ثانیه", out rate))
                .Spaced(6).As(out stats),
            Plate(Theme.Card, Column(Icon("arrow_up", 72), Paragraph("این کارت با هر سطح قوی‌تر به میدان می‌آید."))
                .Gathered(Gather.Centre)).Sized(height: 192).As(out noStats),
            Row(Icon("level", 36), Text("تجربه"), Number("", StatRow.Gain)
                .Named("Experience").As(out experience)).Gathered(Gather.Centre)).Spaced(8);
        var buttons = Row(
            Button("Confirm",
                Row(Heading("ارتقا"), Number().Named("Price").As(out price), Icon("pistachio"))
                    .Gathered(Gather.Centre),
                Theme.Positive, () => machine.Send("Upgrade")).Sized(290).As(out buy),
            Button("Done", "عالی شد!", Theme.Primary, Close).Sized(290).As(out done)).Gathered(Gather.Centre);

        popup = Popup(Name, "", Column(Row(portrait, gains.Growing()).Spaced(24), buttons).Spaced(14), width: 780)
            .As(out window).With(card, Diagram(menu));
        window.Closed += () => StateMachine.Broadcast(ClosedEvent);
    }

    /// <summary>
    /// Set only once CardUpgrade has sent its message, so read it no earlier than the states after
    /// Previewing.
    /// </summary>
    CardModel Card => card.Model!;

    /// <summary>
    /// Written by CardUpgradeController when it shows a card, under the name that it chooses
    /// itself.
    /// </summary>
    int Needed => machine.Get<int>(card.TotalcardsVariableName);

    /// <summary>
    /// Compares the current coins with the price from the last run of CardUpgrade; an exact match
    /// is enough.
    /// </summary>
    bool Affordable => ValueUtility.Player.Coins >= machine.Get<int>("CardGold");

    public static GameObject Build(MainSceneContainer menu) => new UpgradePopup(menu).popup;

    /// <summary>Opens the preview of an owned card's upgrade.</summary>
    public static void Open(CardName name)
    {
        // Finds the window by its object name, and throws if it has not been built into the menu's
        // popups.
        var popup = MainSceneContainer.Instance.Popups.Children.First(child => child.Name == Name);
        popup.Require<PopupWindow>().Open();
        // The name must be set before the event, because Previewing looks the card up on entry.
        popup.Require<StateMachine>().Set("NameOfCard", name).Send("Open");
    }

    /// <summary>
    /// The complaint states fall back to Offering, which redraws from variables that are still
    /// texts. Refused returns to Previewing instead, because the purchase has already overwritten
    /// the stats with numbers that ShowOffer cannot use. The price is copied into Spent before the
    /// purchase, for the report in Upgraded.
    /// </summary>
    StateMachine Diagram(MainSceneContainer menu) => machine
        .Variable<CardName>("NameOfCard", out var name).Variable<int>("Spent", out var spent).FromAny("Open", "Previewing")
        .State("Closed")
        .State("Previewing", new CardUpgrade { NameOfCard = name }).On("Success", "Offering").On("Failed", "Highest")
        .State("Highest", Call(() => Complaints.Show("این کارت بیشتر از این ارتقا نمی‌گیرد.")), HideOwner())
        .State("Offering", Call(ShowOffer)).On("Upgrade", "Counting")
        .State("Counting", If(() => Card.UpgradeCurrentProgress >= Needed, "Enough", "TooFew"))
            .On("Enough", "Paying").On("TooFew", "TooFewCopies")
        .State("TooFewCopies", Call(() => Complaints.Show("هنوز از این کارت به اندازه جمع نکرده‌ای!")))
            .OnFinished("Offering")
        .State("Paying", If(() => Affordable, "Enough", "TooFew")).On("Enough", "Upgrading").On("TooFew", "TooPoor")
        .State("TooPoor", Call(Complaints.TooFewPistachios)).OnFinished("Offering")
        .State("Upgrading", Call(menu.ShowFade), Call(() => spent.Value = machine.Get<int>("CardGold")),
                new CardUpgrade { NameOfCard = name, UpgradInServer = true })
            .On("Success", "Upgraded").On("Failed", "Refused")
        .State("Refused", Call(menu.HideFade), Call(Complaints.RequestFailed)).OnFinished("Previewing")
        .State("Upgraded", Call(menu.HideFade), Call(Celebrate), Reports.Spent(spent, "Upgrade"), new ResetCardsTrigger());

    void Close() => window.Close();

    void ShowOffer()
    {
        Arrange(upgraded: false);
        window.Title.Text = $"ارتقا به سطح {Card.Level + 1}";
        price.Text = $"{machine.Get<int>("CardGold")}";
        // An unaffordable price only changes colour. The button still works, and a tap then ends
        // in the TooPoor complaint, provided there are enough copies.
        price.Color = Affordable ? Color.White : Color.Hex(0xFF8A80);
        experience.Text = $"+{machine.Get<int>("AddExp")}";
        ShowProgress(Card);
        Show(hitpoint, "HPName");
        Show(damage, "Damage");
        Show(areaDamage, "AreaDamage");
        Show(rate, "DPSName");

        // Reads texts, as a preview leaves them: "HPName" leads to "OldHPName" and "AddHPName".
        void Show(StatRow row, string stat) =>
            row.Show(machine.Get<string>($"Old{stat}"), machine.Get<string>($"Add{stat}"));
    }

    void Celebrate()
    {
        // Comes first, because Grow below skips rows that are not running, and this decides which
        // are shown.
        Arrange(upgraded: true);
        window.Title.Text = "ارتقا یافت!";
        // Takes the card from the player's collection, since the model still holds the level from
        // before the purchase.
        ShowProgress(ValueUtility.Player.CardsFound.First(owned => owned.CardName == Card.CardName));
        Theme.Play("upgrade");
        rays.Scaled(0).ScaleTo(1, 0.4f);
        card.CardImage.GameObject.Scaled(1.35f).ScaleTo(1, 0.5f).Eased(Ease.OutBack);
        level.GameObject.Scaled(2).ScaleTo(1, 0.5f).Eased(Ease.OutBack);
        // The delays start the rows one after another. Damage and area damage share one, as only
        // one of them is visible.
        Grow(hitpoint, "HPName", 0.2f);
        Grow(damage, "Damage", 0.45f);
        Grow(areaDamage, "AreaDamage", 0.45f);
        // Read as int, unlike the others, because the purchase stores the rate and its increase as
        // whole numbers.
        rate.Grow(machine.Get<int>("OldDPSName"), machine.Get<int>("AddDPSName"), 0.7f);

        void Grow(StatRow row, string stat, float delay)
        {
            // A hidden row's variables may never have been written, so they are not read.
            if (row.IsRunning)
                row.Grow(machine.Get<float>($"Old{stat}"), machine.Get<float>($"Add{stat}"), delay);
        }
    }

    void Arrange(bool upgraded)
    {
        (buy.IsActive, done.IsActive, rays.IsActive) = (!upgraded, upgraded, upgraded);
        // Cards without stat variables get a general sentence in place of the rows.
        stats.IsActive = CardUpgrade.HasStats(Card.CardName);
        noStats.IsActive = !stats.IsActive;
        (damage.GameObject.IsActive, areaDamage.GameObject.IsActive) = (!Card.IsAreaDamage, Card.IsAreaDamage);
    }

    void ShowProgress(CardModel shown)
    {
        var (held, needed) = (shown.UpgradeCurrentProgress, shown.UpgradeMaxProgress);
        // No further upgrade row means the highest level, which shows a full bar and a caption
        // instead of a count.
        var highest = ValueUtility.Instance.NextUpgrade(shown) is null;
        level.Text = $"سطح {shown.Level}";
        copies.Text = highest ? "بالاترین سطح" : Utils.OutOf(held, needed);
        // Testing for enough copies first also covers a need of 0, so the division never meets it.
        // The cast keeps the fraction: 7 of 20 gives 0.35.
        progress.Value = highest || held >= needed ? 1 : (float)held / needed;
    }
}
