namespace Piltor.Game.Backend;

/// <summary>
/// What the backend's calls would answer from the device while the central state is offline. The request still goes
/// out. Offline play is switched off for good, so the game never takes these answers.
/// </summary>
static class OfflineAnswers
{
    static bool IsOffline => ValueUtility.InstanceOrNull?.GetOffline == true;

    static PlayerModel Player => ValueUtility.Player;

    /// <summary>Answers at once when offline; does nothing otherwise.</summary>
    public static void Answer<T>(Action<T> callback, Func<T> answer)
    {
        if (IsOffline)
            callback(answer());
    }

    public static PlayerModel SeedPlayer() => OfflineData.Player;

    public static List<CardModel> Cards() => Player.CardsFound;

    public static Pair<ChestModel, List<CardModel>>? WinChest(int chestId) =>
        Player.CurrentWinChests.FirstOrDefault(chest => chest.WinChestModelId == chestId)?.Chest is { } chest
            ? new(chest, Player.CardsFound)
            : null;

    public static Pair<List<FreeChestModel>, List<CardModel>> FreeChests() =>
        new([.. Player.FreeChests, OfflineData.GetFreeChest()], Player.CardsFound);

    public static Pair<List<CrownChestModel>, List<CardModel>> CrownChests() =>
        new([.. Player.CrownChest is { } crown ? [crown] : Array.Empty<CrownChestModel>(), OfflineData.GetCrownChest()],
            Player.CardsFound);

    public static WinResultModel GameOver() => new()
    {
        WinChest = OfflineData.Player.CurrentWinChests.FirstOrDefault(),
        GoldCount = 10,
        POneTrophy = 25,
        PTwoTrophy = -20,
    };
}
