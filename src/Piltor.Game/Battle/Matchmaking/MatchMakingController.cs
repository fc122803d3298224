/*
 * Takes the player into battle by one of three roads: fixed decks for a first battle, a search for
 * an online player, or a computer opponent asked from the server. OnCreate picks the road, and
 * each one fills in the enemy's deck and name before it calls StartBattle. Online, OnMatchFound
 * only joins the match, and the battle starts when the realtime controller reports the game as
 * started. Many callbacks may arrive late, so they check IsDestroyed, IsBattleStarted or
 * IsRealTime before they act.
 */
using Newtonsoft.Json;
using Piltor.Game.Backend.Watch;
using Piltor.Game.Battle.Sync;
using Piltor.Platform.Online;

namespace Piltor.Game.Battle.Matchmaking;

/// <summary>Decides whom the player fights, and with which decks, and then starts the battle.</summary>
public sealed class MatchMakingController : Component
{
    public const string MatchmakingName = "PlayerLevel_Diff_2";

    /// <summary>How long the online road may take, from the log-in to the start, before the computer steps in.</summary>
    const float LongestOnlineWait = 20;

    /// <summary>
    /// Null until the guest log-in succeeds. It tells the player apart from the enemy in a match,
    /// and OnDestroy uses it to judge a failed deletion.
    /// </summary>
    string? _onlineUserId;
    public ZarnText PlayerName = null!, PlayerDetailName = null!, EnemyName = null!, EnemyDetailName = null!;
    public PopupWindow NoOpponent = null!;

    public bool IsBattleStarted { get; private set; }

    /// <summary>
    /// True from a found match until FallBack or a computer opponent clears it. The computer's
    /// EnemyController stays idle while it is set.
    /// </summary>
    public bool IsRealTime { get; set; }

    public bool IsExtreme { get; set; }

    public int EnemyUserId { get; set; } = 1;

    public string EnemyUsername { get; set; } = "";

    public string PlayerUsername { get; set; } = "";

    public int EnemyTrophy { get; set; }

    public int EnemyLevel { get; set; }

    public string? OnlinePlayerId { get; set; }

    public string? OnlineEnemyId { get; set; }

    public List<CardModel> EnemyDeck { get; set; } = [];

    public List<CardModel> PlayerDeck { get; set; } = [];

    /// <summary>The deck as a battle's report has it: <c>["knight(2)", ...]</c>.</summary>
    public string PlayerCards => Describe(PlayerDeck);

    public string EnemyCards => Describe(EnemyDeck);

    public static GameObject BuildNoOpponent() =>
        Kit.Notice("NoOpponent", "خطا", "Sprites/Startup/broken_pot",
            Kit.NoticeText("حریفی پیدا نشد!", "سرور جواب درستی نداد. کمی صبر کن و دوباره تلاش کن."),
            Kit.Button("Back", "بازگشت", Theme.Primary, () => GameController.Instance.ReloadGame()));

    public IEnumerable<Wait> RequestAiWithDelay()
    {
        yield return Wait.Seconds(Chance.Range(2, 5));
        RequestAiBattle();
    }

    public void RequestAiBattle()
    {
        // Several roads can lead here, such as a match not found and a timeout, and a running
        // battle must not be given a new opponent.
        if (IsBattleStarted)
            return;

        IsExtreme = GameController.Instance.ShouldLose();
        if (IsExtreme)
            PlayerService.GetExtremeOpponent(ValueUtility.Player.PlayerId, OnOpponent);
        else
            PlayerService.GetOpponent(ValueUtility.Player.PlayerId, OnOpponent);
    }

    /// <summary>
    /// Seeks another player online. Whatever goes wrong on the way, and a wait that lasts too long, hands the battle
    /// to the computer opponent.
    /// </summary>
    public void StartMatchMaking()
    {
        var online = OnlineService.Current;
        // These handlers are taken off again in OnDestroy, so that the online service does not
        // call a destroyed component.
        online.MatchFound += OnMatchFound;
        online.MatchNotFound += OnMatchNotFound;
        online.MatchmakeUpdated += OnMatchmakeUpdated;
        // The clock starts before the log-in, so the 20 seconds cover the log-in, the realtime
        // connection and the search together.
        StartRoutine(FallBackAfter(LongestOnlineWait));
        online.GuestLogin(new(StaticValue.HostName), loggedIn =>
        {
            // The answer can come after the player has left the scene, when there is nothing left
            // to match.
            if (IsDestroyed)
                return;
            if (!loggedIn)
            {
                Log.Error("guest login failed, because of network trouble for example");
                FallBack();
                return;
            }

            _onlineUserId = online.CurrentUserId;
            Log.Info($"online user id: {_onlineUserId}, user name: {online.CurrentUserName}");
            online.StartRealtime(new(
                Opened: RequestMatch,
                Closed: () => Log.Info("Realtime service stopped successfully!"),
                Error: message =>
                {
                    Log.Error("Start realtime error!" + message);
                    FallBack();
                }));
        });
    }

    /// <summary>
    /// Expects the enemy's name and deck to be set already. It brings up the level and the start
    /// panel, whose last state lets the level begin.
    /// </summary>
    public void StartBattle()
    {
        EnemyName.Text = EnemyDetailName.Text = EnemyUsername;
        PlayerName.Text = PlayerDetailName.Text = PlayerUsername;
        // From here on, later timeouts, match events and failures find the battle started and
        // leave it alone.
        IsBattleStarted = true;
        GameController.Instance.ShowChestAnimation = false;
        GameController.Instance.IsInBattle = true;

        var battle = GamePlaySceneContainer.Instance;
        battle.LevelController.GameObject.IsActive = true;
        battle.BattleStartPanel.IsActive = true;
        battle.FakeLoading.CompleteLoading();
    }

    protected override void OnCreate()
    {
        RealtimeController.Instance.RealtimeGameStarted += OnRealtimeGameStarted;
        // A first battle needs no server: the decks are fixed and it starts at once, so the
        // scene's panels and name labels must exist by now.
        if (ValueUtility.Player is { TutorialStatus: TutorialStatus.Needed, Wins: <= 0 })
        {
            (PlayerDeck, PlayerUsername) = (TutorialDecks.Player(), "خان بابا");
            (EnemyDeck, EnemyUsername) = ([.. TutorialDecks.Enemy().Take(PlayerDeck.Count)], "خان باباش");
            StartBattle();
        }
        else
        {
            (PlayerDeck, PlayerUsername) = (ValueUtility.Instance.BattleCards(), ValueUtility.Player.Name ?? "شما");
            if (StaticValue.UseRealTime)
                StartMatchMaking();
            else
                StartRoutine(RequestAiWithDelay());
        }
    }

    protected override void OnDestroy()
    {
        // The realtime controller may already be gone when the scene is torn down, and then there
        // is nothing to unsubscribe from.
        RealtimeController.InstanceOrNull?.RealtimeGameStarted -= OnRealtimeGameStarted;
        var online = OnlineService.Current;
        // Removing a handler that was never added does nothing, so this also suits battles that
        // did not search online.
        online.MatchFound -= OnMatchFound;
        online.MatchNotFound -= OnMatchNotFound;
        online.MatchmakeUpdated -= OnMatchmakeUpdated;
        var id = _onlineUserId;
        // Asks the server to delete the guest user when the scene ends. Without a log-in the id is
        // null, and a refusal is then expected and logged only as information.
        online.CloudCode("DeleteUser", "", (deleted, body) =>
        {
            if (deleted)
                Log.Info($"user deleted successfult with id: {id}");
            else if (id is null)
                Log.Info($"no online user to delete: {body}");
            else
                Log.Error($"deleting user with id: {id} failed with error code {body}");
        });
    }

    /// <summary>
    /// Runs once the realtime connection is open. By then the wait may have run out and a computer
    /// battle may have begun, so it checks first.
    /// </summary>
    void RequestMatch()
    {
        if (IsDestroyed || IsBattleStarted)
            return;

        Log.Info("Realtime service started successfully!");
        var player = ValueUtility.Player;
        // A deck that does not have exactly five cards is sent as null, which the receiver reads
        // as an empty deck.
        var metadata = new MatchMakeMetadata(
            player.PlayerId, player.Level, player.Name, PlayerDeck.ConvertDeckToMatchMakeMetadata(), player.Trophy);
        OnlineService.Current.Matchmake(MatchmakingName, player.Level, JsonConvert.SerializeObject(metadata),
            (sent, code) =>
            {
                if (sent)
                {
                    Log.Info("matchmake request sent successfuly");
                    return;
                }

                Log.Error($"matchmake request failed with error code: {code}");
                FallBack();
            });
    }

    void OnMatchFound(OnlineMatch match)
    {
        // Goes on only with exactly two participants. Any other match is ignored, and the timeout
        // remains as the way out.
        if (match.Participants is not [var first, var second] || IsBattleStarted)
            return;

        OnlinePlayerId = _onlineUserId;
        var enemy = first.UserId == _onlineUserId ? second : first;
        OnlineEnemyId = enemy.UserId;
        // Set before the metadata is checked, because FallBack ends the realtime game only if this
        // is true, and then clears it.
        IsRealTime = true;
        if (string.IsNullOrEmpty(enemy.Metadata))
        {
            Log.Error("match make metadata is empty!");
            FallBack();
        }
        else if (Api.Parse<MatchMakeMetadata>(enemy.Metadata) is not { } metadata)
        {
            Log.Error("can not deserilaize match make metadata!");
            FallBack();
        }
        else
        {
            EnemyDeck = DeckExtensions.LoadFromMatchMakeMetadata(metadata.DeckData) ?? [];
            if (EnemyDeck.Count == 0)
                Log.Error("failed to convert deck metadata to deck");
            (EnemyUserId, EnemyUsername, EnemyLevel, EnemyTrophy) =
                (metadata.EnemyId, Named(metadata.Username), metadata.Level, metadata.Trophy);
            // Joining does not start the battle. That waits for RealtimeGameStarted, and until
            // then the timeout can still hand it to the computer.
            RealtimeController.Instance.JoinToMatch(match, _onlineUserId!);
        }

        Log.Info($"match found: matchId: {match.MatchId}, player1Id: {first.UserId}, player2Id: {second.UserId}");
    }

    void OnMatchNotFound()
    {
        RequestAiBattle();
        Log.Error("match not found");
    }

    static void OnMatchmakeUpdated(OnlineMatch match) =>
        Log.Info($"matchmake updated: players count ={match.Participants.Count}");

    void OnRealtimeGameStarted(RealtimeController sender, OnlineMatch match)
    {
        // After a fallback IsRealTime is false, so a start event that comes late cannot open the
        // abandoned match.
        if (!IsDestroyed && !IsBattleStarted && IsRealTime)
            StartBattle();
    }

    IEnumerable<Wait> FallBackAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // The timer is not cancelled when a battle starts. FallBack's own check turns it into
        // nothing then.
        FallBack();
    }

    /// <summary>Gives up on another player, and plays the computer instead.</summary>
    void FallBack()
    {
        if (IsDestroyed || IsBattleStarted)
            return;

        // Ends the joined match while the flag still tells that there is one. A failure before any
        // match was found skips this.
        if (IsRealTime)
            RealtimeController.Instance.GameEnded();
        IsRealTime = false;
        RequestAiBattle();
    }

    /// <summary>A player who has not chosen a name is shown as the opponent.</summary>
    static string Named(string? username) => string.IsNullOrWhiteSpace(username) ? "حریف" : username;

    static string Describe(List<CardModel> deck) =>
        JsonConvert.SerializeObject(deck.Select(card => $"{card.CardName}({card.Level})"));

    void OnOpponent(RTViewModel? opponent)
    {
        if (IsDestroyed)
            return;

        // A missing answer, a deck that cannot be parsed and an empty deck all count as no
        // opponent. The player then gets the panel whose button reloads the game.
        if (opponent is null || Api.Parse<List<CardModel>>(opponent.deck ?? "") is not { Count: > 0 } deck)
        {
            // This panel owns up to the failure, which needs no second one.
            DTErrorHandler.Instance.ForgetFailures();
            NoOpponent.Open();
            return;
        }

        EnemyDeck = deck;
        (EnemyUserId, EnemyUsername, EnemyTrophy) = (opponent.userId, opponent.userName, opponent.userTrophy);
        // A level of 0 becomes 1, while 7 stays 7.
        EnemyLevel = opponent.userLevel == 0 ? 1 : opponent.userLevel;
        IsRealTime = false;
        StartBattle();
    }
}
