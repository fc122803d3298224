/*
 * Ask is the base of most helpers here: it turns a call with a callback into a plain return value
 * by playing frames until the answer comes. Restart loads the state anew, and the two StartAs
 * methods choose the player before calling it.
 */
namespace Piltor.Playthroughs.Backend;

/// <summary>Gives each test the central state of a new player on a real server, and no screens.</summary>
public abstract class BackendTest : IDisposable
{
    protected BackendTest()
    {
        // Both objects must be in the game before Restart, which works on ValueUtility.Instance.
        Game.Add(new InitMarketBehavior());
        Game.Add(new ValueUtility());
        Restart();
    }

    protected static ValueUtility State => ValueUtility.Instance;

    protected static PlayerModel Me => ValueUtility.Player;

    private protected Playthrough Game { get; } = Playthrough.Open();

    private protected Exchange LastSent => Game.Network.Sent()[^1];

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Makes a call, and plays until it has answered.</summary>
    protected T Ask<T>(Action<Action<T>> call)
    {
        List<T> answers = [];
        call(answers.Add);
        Game.Until(() => answers.Count > 0);
        // Fails if the callback has run more than once by then.
        return Assert.Single(answers);
    }

    protected Pair<T, List<CardModel>>? Opened<T>(Action<Action<Pair<T, List<CardModel>>?>> call) => Ask(call);

    protected int? StatusOf(Action call)
    {
        // The count is the index of the next request. No frames are played, so the call has to
        // send it, and get its status, before returning.
        var before = Game.Network.Sent().Count;
        call();
        return Game.Network.Sent()[before].Status;
    }

    /// <summary>The player as the server now sends it.</summary>
    protected PlayerModel Stored() => Ask<PlayerModel?>(done => PlayerService.GetPlayer(Me.PlayerId, done))!;

    protected WinResultModel Win() => Ask<WinResultModel?>(
        done => PlayerService.GameOver(new() { PlayerOneID = Me.PlayerId, PlayerOneCrown = 3 }, done))!;

    protected int AddCoins(int count, PrizeType reason = PrizeType.Undefined) =>
        Ask<int>(done => PlayerService.IncreaseCoin(count, done, reason));

    protected void Restart()
    {
        State.StartValueUtility();
        Game.Until(() => State.Loaded);
    }

    protected void StartAs(int playerId, string password)
    {
        SavedAccount.Save(playerId, password);
        Restart();
    }

    protected void StartAsNewPlayer()
    {
        // The flag is set for this one load only, so that later restarts load the saved player.
        State._newPlayer = true;
        Restart();
        State._newPlayer = false;
    }
}
