/*
 * Builds the profile popup once and refills it for whichever player is tapped. Build makes the
 * component, ties its fields to the widgets and subscribes to StaticValue.OnePlayerClicked; each
 * such message stores the player in Model, has SetPlayer write the labels, then opens the window.
 * Level-dependent numbers come from the config row of the player's level. Cards may be missing
 * from the model, in which case they are requested and written when the reply arrives, provided
 * Model is still that player.
 */
using System.Globalization;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Leaderboard;

/// <summary>The profile popup of any player: the local one from the header, others from the leaderboard.</summary>
public sealed class PlayerContoller : Component
{
    /// <summary>
    /// The level goes between the two, so arena level 3 looks for the sprite "spr_arena3_preview".
    /// </summary>
    const string ArenaPrefix = "spr_arena", ArenaSuffix = "_preview";

    public Label Id = null!, XpText = null!, Trophy = null!, Wins = null!, HightestTrophy = null!,
        CurrentFavoritCard = null!, CardsFound = null!, ArenaLevel = null!, Towerdamage = null!;
    /// <summary>
    /// These two are written with a null check; the labels above are written without one, so Build
    /// has to bind each of them.
    /// </summary>
    public Label? Level, PotPower;
    public ZarnText Name = null!;
    public Slider XP = null!;
    public Image Arena = null!;

    PopupWindow window = null!;
    GameObject idLine = null!;

    /// <summary>
    /// Stays set after the popup closes, and is what a late card reply is compared with.
    /// </summary>
    public PlayerModel? Model { get; private set; }

    /// <summary>
    /// The component is created before the widget tree because the out arguments write into its
    /// fields while the tree is being put together. Level and PotPower pass through locals and are
    /// assigned afterwards.
    /// </summary>
    public static GameObject Build()
    {
        var panel = new PlayerContoller();
        var popup = Popup("Profile", "پروفایل",
            Column(
                Row(
                    Column(
                        Row(
                            Icon("level", 62).Holding(Number("", Theme.Outlined(24)).Named("Level").As(out Label level)),
                            Column(
                                Text("", Theme.Outlined(30) with { Align = TextAlign.Right }).Named("Name").Sized(300)
                                    .As(out panel.Name),
                                Row(Text("شناسه", Theme.Note), Number("", Theme.Note).Named("Id").As(out panel.Id))
                                    .Named("IdLine").Spaced(6).As(out panel.idLine))
                            .Spaced(0).Gathered(Gather.Centre, across: Gather.End))
                        .Spaced(10),
                        Row(
                            Bar(Theme.Turquoise, 260, 24).Named("Experience").As(out panel.XP),
                            Text("", Theme.Body).Named("XpText").As(out panel.XpText)).Spaced(8),
                        Fact("Trophies", "trophy", "جام", out panel.Trophy),
                        Fact("HighestTrophies", "medal_gold", "بیشترین جام", out panel.HightestTrophy),
                        Fact("Wins", "star", "برد", out panel.Wins),
                        Fact("Favourite", "cards", "کارت محبوب", out panel.CurrentFavoritCard, words: true),
                        Fact("CardsFound", "count", "کارت‌های پیداشده", out panel.CardsFound, words: true))
                    .Spaced(6).Gathered(Gather.Start, across: null).Growing(),
                    Column(
                        Picture(null, 260, 200).Named("Arena").As(out panel.Arena),
                        Fact("KingHitpoints", "hitpoint", "جان خانه", out panel.Towerdamage),
                        Fact("KingDamage", "damage", "ضربه‌ی خانه", out panel.ArenaLevel),
                        Fact("PotPower", "special", "زور گلدان", out var pot))
                    .Spaced(6).Gathered(Gather.Start, across: null).Sized(300)).Spaced(20))
            .Gathered(Gather.Centre, across: null),
            width: 900).As(out panel.window).With(panel);
        (panel.Level, panel.PotPower) = (level, pot);

        // From the start of the scene, while the popup has yet to be shown.
        panel.Listen<PlayerChangeMessage>(StaticValue.OnePlayerClicked, panel.OnePlayerClicked);
        return popup;
    }

    /// <param name="words">For a value that is not a figure.</param>
    static GameObject Fact(string name, string icon, string title, out Label value, bool words = false) =>
        Plate(Theme.Well, Row(Icon(icon, 32), Text(title, Theme.Body), Spacer(),
            (words ? Text("", Theme.Body) : Number("", Theme.Body)).Named(name).As(out value)).Spaced(8))
            .Padded(12, 4);

    /// <summary>
    /// Model has to be set first, since SetPlayer reads the player from it. SetPlayer catches its
    /// own exceptions, so the window opens even when some value could not be written.
    /// </summary>
    public void OnePlayerClicked(PlayerChangeMessage message)
    {
        Model = message.Player;
        SetPlayer();
        window.Open();
    }

    /// <summary>
    /// Copies Model into the widgets and returns at once when there is none. An exception ends the
    /// filling and is logged; what was written before it stays.
    /// </summary>
    public void SetPlayer()
    {
        if (Model is not { } player)
            return;

        try
        {
            GameObject.IsActive = true;
            Level?.Text = $"{player.Level}";
            // The computer's players have ids below zero, which are nobody's to look up.
            idLine.IsActive = player.PlayerId > 0;
            Id.Text = $"{player.PlayerId}";
            Name.Text = player.Name ?? "بدون نام";
            Trophy.Text = $"{player.Trophy}";
            HightestTrophy.Text = $"{player.HighestTrophy}";
            Wins.Text = $"{player.Wins}";
            ShowCards(player);

            // The picture is found by its exact name among the loaded sprites. Without a match the
            // image keeps the sprite it has.
            var arena = $"{ArenaPrefix}{player.ArenaLevel}{ArenaSuffix}";
            if (this.LoadSpritesAsync(StaticValue.SprAddressArenaImage).FirstOrDefault(sprite => sprite.Name == arena)
                is { } picture)
                Arena.Sprite = picture;

            // One config row per level supplies the bar's maximum, the experience text and the
            // king's figures. With no row for the level, those widgets are left as they are.
            var row = ValueUtility.Instance.Config.ExprienceConfigs.Find(level => level.Level == player.Level);
            if (row is not null)
            {
                (XP.Max, XP.Value) = (row.Total, player.CurrentExperience);
                // The field names mislead here: Towerdamage shows the king's hitpoints and
                // ArenaLevel shows the king's damage, matching the captions that Build gives them.
                XpText.Text = Utils.OutOf(player.CurrentExperience, row.Total);
                if (row.KingeTower is { } king)
                    (Towerdamage.Text, ArenaLevel.Text) = (Plain(king.Hitpoint), Plain(king.Damage));
            }

            // Takes the amount of the first projectile effect in the level's row. The text is
            // "100" both when the level has no row and when the row has no such effect.
            PotPower?.Text = row?.DarkElixirs.Find(power => power.EffectType == EffectType.Projectile) is { } pot
                ? Plain(pot.EffectAmount)
                : "100";
        }
        catch (Exception error)
        {
            ErrorLine.Log(error, GameObject);
        }
    }

    /// <summary>Closes the panel.</summary>
    public void SetSibling()
    {
        GameObject.SendToBack();
        window.Close();
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every device: 1.5 becomes "1.5",
    /// whatever separator the device's language uses.
    /// </summary>
    static string Plain(float value) => value.ToString(CultureInfo.InvariantCulture);

    // A leaderboard player arrives without cards; no player owns none.
    void ShowCards(PlayerModel player)
    {
        // Cards already held by the model are shown without a request; a null list and an empty
        // one both lead to the fetch below.
        if (player.CardsFound is { Count: > 0 } cards)
        {
            WriteCards(cards);
            return;
        }

        (CurrentFavoritCard.Text, CardsFound.Text) = ("", "");

        // The labels were blanked just above so that the previous player's cards do not show while
        // this request is pending. A null reply leaves them blank.
        PlayerService.GetCards(player.PlayerId, fetched =>
        {
            if (fetched is null)
                return;

            // Keeping the cards in the model spares the request the next time this same object is
            // shown.
            player.CardsFound = fetched;
            // Another player may have been tapped before the reply came; the cards are then stored
            // with their owner but not written over the newer profile.
            if (Model == player)
                WriteCards(fetched);
        });
    }

    void WriteCards(List<CardModel> cards)
    {
        var values = ValueUtility.Instance;
        // A fetched list can be empty, and Max and First would throw on it. The count below is
        // still written, as zero.
        if (cards.Count > 0)
        {
            // The favourite is the card with the highest usage, and the first in the list wins a
            // tie: usages of 4, 9 and 9 give the second card.
            var most = cards.Max(card => card.Usage);
            CurrentFavoritCard.Text = values.PersianCardName(cards.First(card => card.Usage == most).CardName.ToString());
        }

        // The total counts distinct card names, so a card listed at three levels adds one, and
        // child cards add none.
        CardsFound.Text = Utils.OutOf(cards.Count, Collectible(values.Config));
    }

    /// <summary>The cards that can be found, children and levels aside.</summary>
    static int Collectible(ConfigModel config) =>
        config.CardsConfig.AllCards.Where(card => !card.IsChild).Select(card => card.CardName).Distinct().Count();
}
