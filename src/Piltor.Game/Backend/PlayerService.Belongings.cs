/*
 * Sends chest, deck, currency and reward requests to the backend, with their arguments in the
 * query string, and gives the reply to the caller's callback. Opening a chest and GetCards also go
 * through OfflineAnswers.Answer, which calls the same callback at once when the game is offline.
 * The request is made all the same, so such a callback must allow for running twice. Some methods
 * take the player from the caller, others use CurrentPlayer.
 */
using static Piltor.Game.Backend.Api;

namespace Piltor.Game.Backend;

// Chests, cards, currency and rewards. A chest comes back together with the player's cards after its opening.
public static partial class PlayerService
{
    public static void OpenChest(int ChestId, int playerId, int type,
        Action<Pair<ChestModel, List<CardModel>>?> callBack)
    {
        Put($"api/player/OpenChest/?ChestId={ChestId}&playerId={playerId}&type={type}").Unchecked(callBack);
        // The lambda puts off the search until Answer knows that the game is offline. WinChest
        // matches ChestId against the WinChestModelId of the player's current win chests; with no
        // match, or a match that holds no chest, the callback gets null.
        OfflineAnswers.Answer(callBack, () => OfflineAnswers.WinChest(ChestId));
    }

    public static void OpenWinChestInSpLoc(int playerId, int ChestId,
        Action<Pair<ChestModel, List<CardModel>>?> callBack)
    {
        Put($"api/player/OpenWinChest/?playerId={playerId}&ChestId={ChestId}").StatusChecked(callBack);
        OfflineAnswers.Answer(callBack, () => OfflineAnswers.WinChest(ChestId));
    }

    public static void OpenFreeChest(int ChestId, int playerId,
        Action<Pair<List<FreeChestModel>, List<CardModel>>?> callBack)
    {
        // Offline, the list is the player's free chests with OfflineData's one added last, so two
        // held chests give three; ChestId plays no part.
        OfflineAnswers.Answer(callBack, OfflineAnswers.FreeChests);
        Put($"api/player/OpenFreeChest/?ChestId={ChestId}&playerId={playerId}").Unchecked(callBack);
    }

    public static void OpenCrownChest(int playerId, Action<Pair<List<CrownChestModel>, List<CardModel>>?> callBack)
    {
        // Offline, a player without a crown chest gets a list of one, and a player with one gets
        // two, their own first.
        OfflineAnswers.Answer(callBack, OfflineAnswers.CrownChests);
        Put($"api/player/OpenCrownChest/?playerId={playerId}").Unchecked(callBack);
    }

    public static void StartWinChest(int chestId, Action<int> callBack) =>
        Put($"api/player/StartChest/?id={chestId}").Unchecked(callBack, -1);

    /// <param name="callBack">Gets the chest's new duration in hours.</param>
    public static void HalveReamainingTime(long chestId, Action<float> callBack) =>
        Put($"api/player/HalveReamainingTime/?chestId={chestId}").StatusChecked(callBack, -1f);

    public static void IncreaseCrown(int playerId, int countCrown, Action<int> callBack) =>
        Put($"api/player/IncreaseCrown/?playerId={playerId}&countCrown={countCrown}").Unchecked(callBack);

    public static void GetCards(int PlayerId, Action<List<CardModel>?> callBack)
    {
        // Cards takes no id: the offline answer is the cards of ValueUtility.Player, whatever
        // PlayerId was asked for.
        OfflineAnswers.Answer(callBack, OfflineAnswers.Cards);
        Get($"api/clanapi/Get/?playerId={PlayerId}").StatusChecked(callBack);
    }

    /// <param name="oldId">The card that leaves the deck.</param>
    public static void ChangeBattelDeck(int oldId, int newId, Action<int> callBack) =>
        Put($"api/player/ChangeBattleDeck/?oldId={oldId}&newId={newId}").Unchecked(callBack, -1);

    public static void UpgradeCard(int playerId, CardName cardName, Action<int> callBack) =>
        Put($"api/player/UpgradeCard/?playerId={playerId}&cardName={cardName}").Unchecked(callBack, -1);

    /// <summary>Adds pistachios or, with a negative count, spends them. Only an answer above zero means done.</summary>
    public static void IncreaseCoin(int coinCount, Action<int>? callBack, PrizeType prizeType = PrizeType.Undefined) =>
        Put($"api/player/IncreaseCoin/?playerId={CurrentPlayer}&coinCount={coinCount}&prizeType={prizeType}")
            .Unchecked(callBack);

    public static void IncreaseGem(int gemCount, Action<int> callBack) =>
        Put($"api/player/IncreaseGem/?playerId={CurrentPlayer}&gemCount={gemCount}").Unchecked(callBack);

    public static void GetSharePrize(Action<int> callback) =>
        Get($"api/Player/GetSharePrize/?playerId={CurrentPlayer}").Unchecked(callback);

    public static void ResetSeasonTrophy(Action<int> callBack) =>
        Put($"api/player/ResetSeasonTrophy/?playerId={CurrentPlayer}").StatusChecked(callBack, -1);

    public static void Remind(bool never, Action<bool> callBack) =>
        Post($"api/player/Remind/?playerId={CurrentPlayer}&never={never}").Unchecked(callBack);

    /// <summary>
    /// The value given beside the callback is 100000, where neighbours such as UpgradeCard give -1,
    /// so a caller cannot handle the two alike.
    /// </summary>
    public static void CanSendInboxMessage(int playerId, int clanId, Action<int> callBack) =>
        Get($"api/player/CanSendInboxMessage/?playerId={playerId}&clanId={clanId}").Unchecked(callBack, 100000);
}
