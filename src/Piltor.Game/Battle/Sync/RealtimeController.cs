using System.Globalization;
using Newtonsoft.Json;
using Piltor.Game.Battle.Arena;
using Piltor.Platform.Online;

namespace Piltor.Game.Battle.Sync;

/// <summary>The events of an online match.</summary>
public enum GameEvent { CardPlayed, EmojiSend, SpecialPowerActivated, SyncDataReceived }

/// <summary>
/// Keeps the two runs of an online match in step. Each player sends what they play at once, and once a second the
/// latest state of everything that their side owns; the other side moves its copies to match.
/// </summary>
public sealed class RealtimeController : Singleton<RealtimeController>
{
    public const string CardName = "CardName";
    public const string SpecialPowerType = "SpecialPowerType";
    public const string SyncDataReceived = "SyncDataReceived";
    const string SyncId = "SyncId";

    /// <summary>How far the other's clock may be ahead of one's own before it is taken.</summary>
    const float ClockTolerance = 2;

    /// <summary>How far above the lane a troop may stand, and how far before or behind it.</summary>
    const float LaneDepth = 2;

    /// <summary>How long the other side, which sends a record every second, may be silent before it is gone.</summary>
    const float LongestSilence = 5;

    OnlineMatch? _match;
    RealtimeGame? _realtimeGame;
    Dictionary<Guid, SyncData>? _syncData;
    string? _playerId;
    float _timer = 1;
    float _silence;
    bool _heard;

    public event Action<RealtimeController, OnlineMatch>? RealtimeGameStarted;

    /// <summary>
    /// The other player has left the match, by the relay's word or by a long silence. The battle goes on here as
    /// against an idle opponent, and nothing more is sent or taken.
    /// </summary>
    public bool IsPartnerGone { get; private set; }

    /// <summary>The largest sync map that has been sent, in characters.</summary>
    public int LargestSync { get; private set; }

    /// <summary>Joins the game of a found match. Whatever an earlier match left behind is dropped first.</summary>
    public void JoinToMatch(OnlineMatch match, string playerId)
    {
        _realtimeGame?.Leave();
        _syncData?.Clear();
        SyncObjectPool.Clear();
        (_match, _playerId, _timer, _silence, _heard, IsPartnerGone) = (match, playerId, 1, 0, false, false);

        var game = _realtimeGame = OnlineService.Current.CreateRealtimeGame(match);
        game.Join(new(
            Opened: () => Log.Info("Joined successfully."),
            Closed: () => Log.Info("Left successfully."),
            Error: _ => Log.Error("Error in connect and join!")));
        game.GameStarted += () =>
        {
            if (game != _realtimeGame)
                return;
            Log.Info("Match finally started, let's do our best");
            _silence = 0;
            RealtimeGameStarted?.Invoke(this, match);
        };
        game.PartnerGone += () =>
        {
            if (game == _realtimeGame)
                LosePartner("the relay says so");
        };
        game.GameEvent += (sender, name, data) =>
        {
            if (game != _realtimeGame || sender == _playerId)
                return;
            (_silence, _heard) = (0, true);
            Receive(name, data);
        };
    }

    public void CardPlayed(CardName card, Guid syncId) => Send(GameEvent.CardPlayed, new()
    {
        [CardName] = ((int)card).ToString(CultureInfo.InvariantCulture),
        [SyncId] = syncId.ToString(),
    });

    public void SpecialPowerActivated(EffectType powerType) => Send(GameEvent.SpecialPowerActivated, new()
    {
        [SpecialPowerType] = ((int)powerType).ToString(CultureInfo.InvariantCulture),
    });

    public void AddToSyncQueue(SyncData data)
    {
        if (!IsPartnerGone)
            (_syncData ??= [])[data.ObjectId] = data;
    }

    /// <summary>Sends the last states once more, for the other side's count of stars, and leaves the game.</summary>
    public void GameEnded()
    {
        SendSync();
        _realtimeGame?.Leave();
        _syncData?.Clear();
    }

    protected override void OnFrame()
    {
        WatchPartner();
        if ((_timer -= Time.Delta) > 0)
            return;

        _timer = 1;
        SendSync();
    }

    // A partner who is killed or loses the network falls silent, and the relay may be the last to know.
    void WatchPartner()
    {
        if (IsPartnerGone || _realtimeGame is null || GamePlaySceneContainer.InstanceOrNull is not
            { MatchMakingController: { IsRealTime: true, IsBattleStarted: true }, HasEnded: false })
        {
            return;
        }

        // The other's battle may start a little later than this one, and its first record comes a second or two in.
        if ((_silence += Time.Delta) > (_heard ? LongestSilence : 2 * LongestSilence))
            LosePartner($"nothing has come from them for {_silence:0.#} s");
    }

    /// <summary>Leaves the game, which tells the other side if it is still there, and plays on alone.</summary>
    void LosePartner(string why)
    {
        if (IsPartnerGone)
            return;

        IsPartnerGone = true;
        Log.Info($"The other player has gone: {why}. The battle goes on without them.");
        _realtimeGame?.Leave();
        _syncData?.Clear();
    }

    void SendSync()
    {
        if (_syncData is not { Count: > 0 } || _realtimeGame is null)
            return;

        var text = JsonConvert.SerializeObject(_syncData);
        LargestSync = Math.Max(LargestSync, text.Length);
        Send(GameEvent.SyncDataReceived, new() { [SyncDataReceived] = text });
    }

    void Send(GameEvent code, Dictionary<string, string> data) =>
        _realtimeGame?.SendGameEvent(((int)code).ToString(CultureInfo.InvariantCulture), data, false);

    // Whatever the other side sends is checked: a bad entry or event is dropped, and nothing of it ends the game.
    void Receive(string name, IReadOnlyDictionary<string, string> data)
    {
        if (GamePlaySceneContainer.InstanceOrNull is not { EnemyTower: not null } battle || battle.HasEnded)
            return;

        switch (name)
        {
            case "0":
                if (Number(data, CardName) is { } card && data.TryGetValue(SyncId, out var id)
                    && Guid.TryParse(id, out var syncId))
                {
                    Spawn(battle, (CardName)card, syncId);
                }

                break;
            case "2":
                if (Number(data, SpecialPowerType) is { } power && Enum.IsDefined((EffectType)power))
                    battle.EnemyTower.SpecialPower((EffectType)power);
                break;
            case "3":
                if (data.TryGetValue(SyncDataReceived, out var text) && ReadSync(text) is { } map)
                {
                    foreach (var entry in map.Values)
                        if (entry is not null)
                            Apply(battle, entry);
                }

                break;
        }
    }

    static int? Number(IReadOnlyDictionary<string, string> data, string key) =>
        data.TryGetValue(key, out var text) && int.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    static Dictionary<Guid, SyncData?>? ReadSync(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<Guid, SyncData?>>(text, new JsonSerializerSettings
            {
                MaxDepth = 8,
            });
        }
        catch (Exception error) when (error is JsonException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    static void Spawn(GamePlaySceneContainer battle, CardName card, Guid syncId)
    {
        if (battle.MatchMakingController.EnemyDeck?.Find(each => each.CardName == card) is not { } model)
            return;

        var troop = GameManager.Instance.CreateCharacter(model, CharacterType.Enemy, spawned =>
        {
            if (!spawned)
                Log.Error("could not spawn realtime played card by enemy!");
        });
        if (troop is not null)
            SyncObjectPool.AddObject(troop, syncId);
    }

    static void Apply(GamePlaySceneContainer battle, SyncData entry)
    {
        switch (entry.ObjectCharacterType)
        {
            case null:
                SetClock(battle, entry.GameTime);
                break;
            case SyncCharacterType.Father:
                if (float.IsFinite(entry.TowerHealth))
                {
                    battle.EnemyTower.TowerModel.Hitpoint = entry.TowerHealth;
                    battle.EnemyTower.TowerModel.NotifyChange();
                }

                break;
            default:
                Move(entry);
                break;
        }
    }

    // The other's clock is a second or more old when it arrives, so it is taken only when it has run further than
    // one's own: taking a late one would set both clocks back in turn for as long as the relay is slow.
    static void SetClock(GamePlaySceneContainer battle, float gameTime)
    {
        var full = ValueUtility.Instance.Config.GamePlayVariables.Countdown_timeLeft;
        if (!float.IsFinite(gameTime) || gameTime < 0 || gameTime > full)
            return;

        if (gameTime == 0 || battle.Countdown.TimeLeft - gameTime > ClockTolerance)
        {
            Log.Info($"The other's clock: {gameTime} s, not {battle.Countdown.TimeLeft} s.");
            battle.Countdown.SetTimer(gameTime);
        }
    }

    // Only the other side's troops are theirs to move.
    static void Move(SyncData entry)
    {
        if (SyncObjectPool.GetObject(entry.ObjectId) is not
            { CurrentHitPoint: > 0, CharacterType: CharacterType.Enemy, CharacterObject: not null } troop)
        {
            return;
        }

        if (entry.ObjectPosition is not { } position || !OnLane(position)
            || !float.IsFinite(entry.ObjectDamagedSoFar) || !float.IsFinite(entry.ObjectLifeTime))
        {
            return;
        }

        troop.SmoothMove(position.ToVector3(), 1);
        troop.Damaged = entry.ObjectDamagedSoFar;
        troop.CurentLifeTime = entry.ObjectLifeTime;
        troop.NotifyChange();
    }

    static bool OnLane(SimpleVector3 position) =>
        Math.Abs(position.X) <= Field.TowerX && Math.Abs(position.Y) <= LaneDepth && Math.Abs(position.Z) <= LaneDepth;
}
