/*
 * Shows the leaderboard's two lists in a fixed set of rows. OnCreate collects the rows that Build
 * laid out and starts listening; the first click on the leaderboard button raises the cover and
 * fetches both lists into ValueUtility, and SetDetail fills the rows from there. The same
 * SetDetail runs on "Reload", so whoever edits the shared lists can have them redrawn without a
 * request.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Leaderboard;

/// <summary>The leaderboard page: the best players, and those around the player's own place.</summary>
public sealed class TopPointsController : Component
{
    /// <summary>
    /// Also the limit of what is shown: players past the last row are left out.
    /// </summary>
    const int TopRows = 20;
    const int OwnRows = 7;

    /// <summary>
    /// Parents of the rows; OnCreate finds the row controllers through them.
    /// </summary>
    public GameObject PlayerPanel = null!, MyScorePanel = null!;
    public GameObject? ClanPanel;
    public GameObject? Fade;
    public string ShowTriggerName = "Show", HideTriggerName = "Hide";

    List<PlayerItemController> topRows = [], ownRows = [];
    /// <summary>
    /// Turns true at the first good reply, after which opening the page asks for nothing more.
    /// </summary>
    bool sets;

    public static GameObject Build(Action openSeason)
    {
        var board = new TopPointsController();
        return Group("Leaderboard",
            Row(
                List("برترین‌ها", Scroll(Rows("Top", TopRows, own: false).As(out board.PlayerPanel)).Sized(560, 490)),
                List("رتبه‌ی تو", Rows("Mine", OwnRows, own: true, openSeason).As(out board.MyScorePanel)))
            .Spaced(24).Gathered(Gather.Centre, across: Gather.Start).Padded(new Edges(14, 10, 14, 10)).Stretched(),
            Layer("Fade", Waiting().Pinned(Anchor.Centre)).With(new Shape { Color = Theme.Shade }, new PointerTarget())
                .With(new Animator().On("Show", cover => cover.Faded(0).FadeTo(1, 0.2f)))
                .Hidden().As(out board.Fade))
            .With(board);
    }

    static GameObject List(string title, GameObject rows) =>
        Column(Heading(title, 28), rows).Spaced(6).Gathered(Gather.Start, across: Gather.Centre);

    /// <summary>
    /// Rows are named by index from zero, so the top list runs from "Top0" to "Top19".
    /// </summary>
    static GameObject Rows(string name, int count, bool own, Action? openSeason = null) =>
        Column(Enumerable.Range(0, count)
            .Select(i => PlayerItemController.Build($"{name}{i}", own, openSeason))).Named(name).Spaced(4)
            .Gathered(Gather.Start, across: null);

    /// <summary>
    /// Hears clicks of other buttons too. Any of those takes the cover off, even while a reply is
    /// awaited.
    /// </summary>
    public void OnClick(ClickMessage message)
    {
        if (message.ButtonClickedName != ButtonName.Leaderboard)
        {
            Cover(false);
            return;
        }

        if (sets)
            return;

        Cover(true);
        LeaderboardService.GetTops(reply =>
        {
            // A lost reply asks again at the next opening, and leaves the page usable meanwhile.
            if (reply is null)
            {
                Cover(false);
                Complaints.RequestFailed();
                return;
            }

            sets = true;
            // A missing list becomes an empty one. They are stored before SetDetail, which reads
            // them from ValueUtility.
            ValueUtility.Instance.TopPlayers = reply.TopPlayer ?? [];
            ValueUtility.Instance.MyScore = reply.MyRankingList ?? [];
            SetDetail();
        });
    }

    public void SetDetail()
    {
        var (values, me) = (ValueUtility.Instance, ValueUtility.Player);
        var top = values.TopPlayers ?? [];
        var filled = Fill(topRows, top, i => i + 1);

        var near = values.MyScore ?? [];
        var k = near.FindIndex(player => player.PlayerId == me.PlayerId);
        // Finds the rank of the first row so that the player's own row shows the player's rank.
        // With rank 50 at index 3, the rows count from 47. With rank 2 at index 3, the index wins:
        // 4 - 3 starts the list at 1, so no rank falls below 1.
        var first = Math.Max(me.Rank, k + 1) - k;
        var filledOwn = Fill(ownRows, near, j => first + j);

        // Fill uses rows from the front, so those past its count have no player and are hidden.
        foreach (var row in topRows.Skip(filled).Concat(ownRows.Skip(filledOwn)))
            row.GameObject.IsActive = false;
        Cover(false);
    }

    protected override void OnCreate()
    {
        topRows = [.. PlayerPanel.GetAllInChildren<PlayerItemController>()];
        ownRows = [.. MyScorePanel.GetAllInChildren<PlayerItemController>()];
        this.Listen<ClickMessage>(OnClick);
        this.Listen("Reload", SetDetail);
    }

    /// <summary>Gives each player, in order, the next row and a rank. Returns how many rows were given one.</summary>
    int Fill(List<PlayerItemController> rows, List<PlayerModel> players, Func<int, int> rank)
    {
        // Counts only rows that were filled. A player whose row throws is logged and skipped, and
        // the next one takes the same row and rank: of three players with the second failing, two
        // rows are used, ranked without a gap.
        var given = 0;
        foreach (var player in players)
        {
            if (given >= rows.Count)
                break;

            try
            {
                player.Rank = rank(given);
                rows[given].Model = player;
                rows[given].SetDetail();
                given++;
            }
            catch (Exception error)
            {
                ErrorLine.Log(error, GameObject);
            }
        }

        return given;
    }

    /// <summary>
    /// The layer is activated before the trigger, so that the fade-in from Build starts on a
    /// visible object. Without a Fade there is nothing to do.
    /// </summary>
    void Cover(bool shown)
    {
        if (Fade is null)
            return;

        Fade.IsActive = shown;
        Fade.Get<Animator>()?.SetTrigger(shown ? ShowTriggerName : HideTriggerName);
    }
}
