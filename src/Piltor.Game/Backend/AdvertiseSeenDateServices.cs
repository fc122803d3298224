using static Piltor.Game.Backend.Api;

namespace Piltor.Game.Backend;

public static class AdvertiseSeenDateServices
{
    public static void GetPlayer(int id, Action<PlayerModel?> callback) =>
        Get($"api/AdvertiseSeenDate/GetPlayer/?PlayerId={id}&store={Store}").Unchecked(callback);
}
