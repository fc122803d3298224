/*
 * Asks the backend for the leaderboard, with CurrentPlayer in the path, not the query.
 */
using static Piltor.Game.Backend.Api;

namespace Piltor.Game.Backend;

public static class LeaderboardService
{
    public static void GetTops(Action<LeaderboardViewModel?> callBack) =>
        Get($"api/Leaderboard/{CurrentPlayer}").Unchecked(callBack);
}
