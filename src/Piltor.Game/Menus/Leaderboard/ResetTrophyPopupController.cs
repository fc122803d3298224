/*
 * Trades season trophies for a reward. OnStart writes the prize and its price; RestClick checks
 * the trophies and asks the server; a positive reply lets Claimed update the player and the cached
 * leaderboard, then send "Reload" so that the page redraws. No local value changes before that
 * reply.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Leaderboard;

/// <summary>The season popup: enough season trophies are traded for the season's reward.</summary>
public sealed class ResetTrophyPopupController : Component
{
    /// <summary>
    /// Optional: when set, it receives EventName after a successful claim.
    /// </summary>
    public StateMachine? Target;
    public string EventName = "Success";
    public Label? AwardText;

    PopupWindow window = null!;
    Label threshold = null!;

    public static GameObject Build(out ResetTrophyPopupController season)
    {
        var popup = season = new ResetTrophyPopupController();
        var window = Popup("Season", "جایزه‌ی فصل",
            Column(
                Group("Prize", Sunburst(220), Icon("pistachio", 120)),
                Row(Number("", Theme.Outlined(40)).Named("Award").As(out Label award), Icon("pistachio", 48))
                    .Spaced(8),
                Row(Text("به ازای", Theme.Body), Number("", Theme.Body).Named("Threshold").As(out popup.threshold),
                    Text("جام این فصل", Theme.Body)).Spaced(8),
                Button("Claim", "بگیرش", Theme.Positive, popup.RestClick).Sized(260))
            .Gathered(Gather.Centre),
            width: 560).As(out popup.window).With(popup);
        popup.AwardText = award;
        return window;
    }

    public void Open() => window.Open();

    public void RestClick()
    {
        var config = ValueUtility.Instance.Config;
        // Too few trophies end the click without a request.
        if (ValueUtility.Player.SeasonTrophy < config.SeasonTrophy)
            return;

        PlayerService.ResetSeasonTrophy(reward =>
        {
            // Zero or less counts as a failure. The popup stays open, so the player can try again.
            if (reward <= 0)
            {
                Complaints.RequestFailed();
                return;
            }

            // Uses the config read at the click, so the amount checked is also the amount taken
            // off.
            Claimed(reward, config.SeasonTrophy);
            Target?.Send(EventName);
            window.Close();
        });
    }

    protected override void OnStart()
    {
        var config = ValueUtility.Instance.Config;
        // The config holds the reward in gems while the popup shows pistachios, hence the
        // multiplication.
        AwardText?.Text = $"{config.SeasonReward * Prices.PistachiosPerGem}";
        threshold.Text = $"{config.SeasonTrophy}";
    }

    /// <summary>
    /// Edits the lists held in ValueUtility instead of fetching them again; either may be null if
    /// the leaderboard was not loaded yet.
    /// </summary>
    static void Claimed(int reward, int threshold)
    {
        var (values, player) = (ValueUtility.Instance, ValueUtility.Player);

        // Whole gems are added, so that no odd pistachio is lost on the way.
        player.AddGems(reward);
        ValueUtility.AnnouncePlayer();

        values.TopPlayers?.RemoveAll(row => row.PlayerId == player.PlayerId);
        if (values.MyScore is { } near && near.Find(row => row.PlayerId == player.PlayerId) is { } mine)
        {
            mine.Rank = near.Max(row => row.Rank) + 1;
            mine.SeasonTrophy -= threshold;
        }

        player.SeasonTrophy -= threshold;
        // Sent last, because listeners redraw from the lists and trophies changed above.
        Message.Send("Reload");
    }
}
