/*
 * Draws one player of the leaderboard in a reusable row. Build makes the widgets once;
 * TopPointsController later assigns Model and calls SetDetail to fill them, as often as the lists
 * change. A tap broadcasts Model under StaticValue.OnePlayerClicked, which opens the profile
 * popup. Rows built with own set to true also carry a season bar and a claim button, whose fields
 * stay null in the other rows.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Leaderboard;

/// <summary>One row of the leaderboard. A tap on it opens that player's profile.</summary>
public sealed class PlayerItemController : ObjectController<PlayerModel>
{
    // (0.6, 1.0, 0.4, 1.0) as fractions.
    static readonly Color Own = new(153, 255, 102);

    /// <summary>
    /// Exp shows the player's level, not the experience points.
    /// </summary>
    public Label PlayerName = null!, Rank = null!, Trophy = null!, ChangeRank = null!, Exp = null!;
    /// <summary>
    /// Set by Season alone, and so null in a row built without the season part; SetDetail checks
    /// for that.
    /// </summary>
    public Label? SeasonTrophy;
    public GameObject Up = null!, Down = null!, Equal = null!;
    public Image Background = null!;
    public Image? ImgSeasonTrophy;
    public GameObject? BtnSeasonTropy;

    /// <summary>
    /// Has to be assigned before SetDetail or a tap, both of which read it.
    /// </summary>
    public override PlayerModel Model { get; set; } = null!;

    /// <param name="own">A row of the player's own neighbourhood, which shows the season as well.</param>
    public static GameObject Build(string name, bool own, Action? openSeason = null)
    {
        var row = new PlayerItemController();
        return Plate(Theme.Card,
            Row(
                Number("", Theme.Outlined(26)).Named("Rank").Sized(48).As(out row.Rank),
                Icon("level", 44).Holding(Number("", Theme.Outlined(19)).Named("Level").As(out row.Exp)),
                Text("", Theme.Body with { Size = 22, Align = TextAlign.Right }).Named("Name").Sized(own ? 190 : 210)
                    .As(out row.PlayerName),
                Spacer(),
                Group("Change",
                    Icon("arrow_up", 26).Named("Up").As(out row.Up),
                    Icon("arrow_down", 26).Named("Down").As(out row.Down),
                    Icon("equal", 26).Named("Equal").As(out row.Equal)),
                // The change stands by its arrow, well apart from the trophies.
                Number("", Theme.Body with { Align = TextAlign.Right }).Named("ChangeRank").Sized(34)
                    .As(out row.ChangeRank),
                Icon("trophy", 34).Padded(8, 0),
                Number("", Theme.Body).Named("Trophies").Sized(70).As(out row.Trophy),
                own ? Season(row, openSeason) : null)
            .Spaced(6).Gathered(Gather.Centre))
            .Sized(height: 64).Padded(14, 4).As(out row.Background).With(row).Clickable(name, row.OnItemClick);
    }

    /// <summary>
    /// The fill image of the bar is kept rather than the slider, because SetDetail sets the filled
    /// fraction directly. The claim button starts hidden.
    /// </summary>
    static GameObject Season(PlayerItemController row, Action? openSeason)
    {
        var season = Row(
            Column(
                Text("", Theme.Note with { Weight = FontWeight.Bold }).Named("SeasonTrophies")
                    .As(out Label seasonTrophies),
                Bar(Theme.Saffron, 80, 14).Named("SeasonBar").As(out Slider bar)).Spaced(0),
            RoundButton("Season", "Sprites/Icons/gift", Theme.Primary, openSeason).Sized(44, 44).Hidden()
                .As(out var claim)).Spaced(6);
        (row.SeasonTrophy, row.ImgSeasonTrophy, row.BtnSeasonTropy) = (seasonTrophies, bar.Fill, claim);
        return season;
    }

    /// <summary>
    /// Reads the player's own id and the season threshold from ValueUtility, so both must be loaded
    /// by then.
    /// </summary>
    public override void SetDetail()
    {
        Rank.Text = $"{Model.Rank}";
        Trophy.Text = $"{Model.Trophy}";
        PlayerName.Text = Model.Name ?? "";
        Exp.Text = $"{Model.Level}";

        // Exactly one of the three icons is shown, and the sign is dropped from the number: a
        // change of -3 shows the down arrow and "3".
        Equal.IsActive = Model.ChangeRank == 0;
        Up.IsActive = Model.ChangeRank > 0;
        Down.IsActive = Model.ChangeRank < 0;
        ChangeRank.Text = $"{Math.Abs(Model.ChangeRank)}";

        // Compared by id, so it holds even when the list has its own object for the local player.
        var mine = Model.PlayerId == ValueUtility.Player.PlayerId;
        Background.Color = mine ? Own : Color.White;

        var threshold = ValueUtility.Instance.Config.SeasonTrophy;
        SeasonTrophy?.Text = Utils.OutOf(Model.SeasonTrophy, threshold);
        // The cast comes before the division to keep the fraction: 150 of 400 gives 0.375, where
        // whole numbers would give 0.
        ImgSeasonTrophy?.FillAmount = (float)Model.SeasonTrophy / threshold;
        // Touched for the local player's row only. The button appears from the threshold itself
        // upwards, so 400 of 400 is enough.
        if (BtnSeasonTropy is not null && mine)
            BtnSeasonTropy.IsActive = Model.SeasonTrophy >= threshold;
    }

    /// <summary>
    /// Hands over the model itself, so cards that the profile fetches are kept in this row's player
    /// too.
    /// </summary>
    public void OnItemClick() =>
        Message.Send(StaticValue.OnePlayerClicked, new PlayerChangeMessage { Player = Model });
}
