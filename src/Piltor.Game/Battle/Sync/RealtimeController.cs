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

    /// <summary>How far the other's clock may be from one's own before it is taken.</summary>
    const float ClockTolerance = 2;

    /// <summary>How far above the lane a troop may stand, and how far before or behind it.</summary>
    const float LaneDepth = 2;

    OnlineMatch? _match;
    RealtimeGame? _realtimeGame;
    Dictionary<Guid, SyncData>? _syncData;
    string? _playerId;
    float _timer = 1;

    public event Action<RealtimeController, OnlineMatch>? RealtimeGameStarted;

    /// <summary>The largest sync map that has been sent, in characters.</summary>
    public int LargestSync { get; private set; }

    /// <summary>Joins the game of a found match. Whatever an earlier match left behind is dropped first.</summary>
    public void JoinToMatch(OnlineMatch match, string playerId)
    {
        _realtimeGame?.Leave();
        _syncData?.Clear();
        SyncObjectPool.Clear();
        (_match, _playerId, _timer) = (match, playerId, 1);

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
            RealtimeGameStarted?.Invoke(this, match);
        };
        game.GameEvent += (sender, name, data) =>
        {
            if (game == _realtimeGame && sender != _playerId)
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

    public void AddToSyncQueue(SyncData data) => (_syncData ??= [])[data.ObjectId] = data;

    /// <summary>Sends the last states once more, for the other side's count of stars, and leaves the game.</summary>
    public void GameEnded()
    {
        SendSync();
        _realtimeGame?.Leave();
        _syncData?.Clear();
    }

    protected override void OnFrame()
    {
        if ((_timer -= Time.Delta) > 0)
            return;

        _timer = 1;
        SendSync();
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

    // The other's clock is a second or so old when it arrives, so it is taken only when the two have come apart.
    static void SetClock(GamePlaySceneContainer battle, float gameTime)
    {
        var full = ValueUtility.Instance.Config.GamePlayVariables.Countdown_timeLeft;
        if (!float.IsFinite(gameTime) || gameTime < 0 || gameTime > full)
            return;

        if (gameTime == 0 || Math.Abs(gameTime - battle.Countdown.TimeLeft) > ClockTolerance)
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
