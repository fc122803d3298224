/*
 * Requests a player by id for the current store; the callback gets null if the reply is missing or
 * does not parse.
 */
using static Piltor.Game.Backend.Api;

namespace Piltor.Game.Backend;

public static class AdvertiseSeenDateServices
{
    public static void GetPlayer(int id, Action<PlayerModel?> callback)
    {
        OfflineAnswers.Answer(callback, OfflineAnswers.SeedPlayer);
        Get($"api/AdvertiseSeenDate/GetPlayer/?PlayerId={id}&store={Store}").Unchecked(callback);
    }
}
