/*
 * Turns battle calls into backend requests and hands the typed reply to the caller's callback.
 * GameOver can also be answered from the device through OfflineAnswers, and the opponent and
 * extras lists come through DataFile instead of an api path.
 */
using static Piltor.Game.Backend.Api;

namespace Piltor.Game.Backend;

public static partial class PlayerService
{
    public static void GetOpponent(int playerId, Action<RTViewModel?> callBack) =>
        Get($"api/battle/GetOpponent/?playerId={playerId}").Unchecked(callBack);

    public static void GetExtremeOpponent(int playerId, Action<RTViewModel?> callBack) =>
        Get($"api/battle/GetExtremeOpponent/?playerId={playerId}").Unchecked(callBack);

    public static void GameResult(BattleResult battleResult) => Post($"api/battle/GameResult/", battleResult).Ignored();

    public static void GameOver(EndBattleModel gameOver, Action<WinResultModel?> callBack)
    {
        // Offline, the callback runs here, before the Put is sent, with 10 gold, trophies of 25
        // and -20, and the first current win chest or none.
        OfflineAnswers.Answer(callBack, OfflineAnswers.GameOver);
        Put($"api/battle/GameOver/", gameOver).StatusChecked(callBack);
    }

    public static void SkipTraining(Action<bool> callBack) =>
        Put($"api/player/SkipTraining/?playerId={CurrentPlayer}").StatusChecked(callBack);

    /// <summary>
    /// A count of wins cannot be below zero, so the -1 given beside the callback cannot be mistaken
    /// for one.
    /// </summary>
    public static void GetLastWins(int domain, Action<int> callBack) =>
        Get($"api/Battle/LastWins/?playerId={CurrentPlayer}&domain={domain}").Unchecked(callBack, -1);

    public static void GetExtermeOpp(Action<Dictionary<int, List<int>>?> callBack) =>
        DataFile("ExtermeOpp.json").StatusChecked(callBack);

    public static void GetAttackOpp(Action<List<Attack>?> callBack) =>
        DataFile("AttackOpp.json").StatusChecked(callBack);

    public static void GetExtrasJson(Action<ExtrasJson?> callBack) =>
        DataFile("ExtrasJson.json").StatusChecked(callBack);
}
