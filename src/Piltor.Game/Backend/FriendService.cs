/*
 * Sends friend calls as signed GETs, whose replies are parsed whatever their status.
 */
using static Piltor.Game.Backend.Api;

namespace Piltor.Game.Backend;

public static class FriendService
{
    /// <summary>
    /// False also stands for a missing or unparseable reply.
    /// </summary>
    public static void AddFriend(long playerId, long friendId, Action<bool> callback) =>
        Get($"api/Friend/AddFriend/?playerId={playerId}&friendId={friendId}").Unchecked(callback);

    public static void GetFriendIds(long playerId, Action<List<long>?> callback) =>
        Get($"api/Friend/GetFriendIds/?playerId={playerId}").Unchecked(callback);
}
