/*
 * Fills player, chest, card and inbox models with fixed and random values, so two calls differ in
 * their amounts but not in their cards. Player assembles the whole from the other builders. Win
 * and free chests are finished by Chest and crown chests by CrownPrize; both take their cards from
 * GetChestCard, and each card is made by Card. Calls are independent of one another except through
 * d, which GetFreeChest flips.
 */
using System.Globalization;

namespace Piltor.Game.Core.State;

/// <summary>
/// A whole sample player, with cards, chests and inbox messages, for a backend that answers without a server. Only
/// offline play would use it, and <see cref="ValueUtility.GetOffline"/> is always false. Each call makes new models.
/// </summary>
public static class OfflineData
{
    /// <summary>
    /// Starts true because GetFreeChest flips it before reading it: the first call then sees false
    /// and makes the timed chest.
    /// </summary>
    static readonly RunLocal<bool> d = new(() => true);

    /// <summary>
    /// Built anew on each read, so keep the result in a variable where two reads have to agree.
    /// </summary>
    public static PlayerModel Player => new()
    {
        ArenaLevel = 2,
        CardsFound = GetCardsList(),
        Coins = Chance.Range(258, 2580),

        // Replaces the coins with the worth of the gems.
        Gems = 580,
        CurrentExperience = 522,
        CurrentWinChests =
        [
            GetWinChests(Chance.Range(1, 25), 0, 0, true),
            GetWinChests(Chance.Range(1, 455), 1, 2, true),
            GetWinChests(Chance.Range(1, 205), 2, 1, false),
            GetWinChests(Chance.Range(1, 855), 3, 0, true),
        ],
        Email = "email",
        HighestTrophy = 32361,
        Level = 15,
        Name = "Arin Kovel",
        Online = true,
        Setting = new() { Music = true, SFX = false },
        Trophy = 5285,
        Wins = 154,
        FreeChests = [GetFreeChest(), GetFreeChest()],
        CrownChest = new()
        {
            Duration = 4,
            CreatTime = Time.Now.AddHours(-5),
            CurrentCrown = 6,
            TotalCrown = 10,
            Chest = CrownPrize(),
        },
        InboxMessages = GetInboxMessage(500),
    };

    /// <summary>
    /// The five cards with deck set are the battle cards; the other five are merely owned. Ids are
    /// unique within the list but not consecutive.
    /// </summary>
    public static List<CardModel> GetCardsList() =>
    [
        Card(CardName.giant, 1, CardRarity.Rare, 6, 1, deck: true, CardTarget.Building),
        Card(CardName.mini_pekka, 3, CardRarity.Rare, 4, 1, deck: true, CardTarget.Ground),
        Card(CardName.musketeer, 4, CardRarity.Rare, 4, 1, deck: true, CardTarget.Ground),
        Card(CardName.archers, 7, CardRarity.Common, 3, 1, deck: true, CardTarget.Ground),
        Card(CardName.barbarians, 8, CardRarity.Common, 5, 1, deck: true),
        Card(CardName.giant_skeleton, 10, CardRarity.Epic, 6, 1),
        Card(CardName.goblin, 11, CardRarity.Common, 2, 1),
        Card(CardName.valkyrie, 13, CardRarity.Rare, 4, 1),
        Card(CardName.hog_rider, 17, CardRarity.Rare, 4, 5),
        Card(CardName.knight, 18, CardRarity.Common, 3, 5),
    ];

    /// <summary>
    /// Repeats ids 7, 8 and 10 of GetCardsList, so these chests hold cards that the sample player
    /// already owns.
    /// </summary>
    public static List<CardModel> GetChestCard() =>
    [
        Card(CardName.archers, 7, CardRarity.Common, 3, 1, deck: false, CardTarget.Ground),
        Card(CardName.barbarians, 8, CardRarity.Common, 5, 1, deck: true),
        Card(CardName.giant_skeleton, 10, CardRarity.Epic, 6, 1),
    ];

    /// <summary>Alternately a chest that takes 2 to 23 hours and one that is open at once, the timed one first.</summary>
    public static FreeChestModel GetFreeChest()
    {
        d.Value = !d.Value;
        var duration = d.Value ? 0 : Chance.Range(2, 24);
        // Scales the chest's random amounts and also picks its type, which stays within 0 to 4: 6
        // gives (6 + 2) % 5 = 3.
        var b = Chance.Range(1, 250);
        return new()
        {
            Duration = duration,
            FreeChestModelId = Chance.Range(1, 100),
            GetTime = Time.Now,
            Chest = Chest(b, (ChestType)((b + b % 4) % 5), duration),
        };
    }

    /// <summary>
    /// The type runs from 1 to 5: rand 24 with order 0 gives 24 % 5 + 1 = 5. The inner chest's
    /// duration is rand % 8, here 0, and does not depend on du, which goes to the outer model. The
    /// order doubles as the id, so chests need different orders to have different ids.
    /// </summary>
    public static WinChestModel GetWinChests(int rand, int order, int du, bool start) => new()
    {
        Duration = du,
        Order = order,
        WinChestModelId = order,
        StartTime = Time.Now,
        Started = start,
        Chest = Chest(rand, (ChestType)((rand + order) % 5 + 1), rand % 8),
    };

    /// <summary>
    /// Chance.Range leaves out its upper bound, so CurrentCrown ends at 8 and stays below the total
    /// of 10.
    /// </summary>
    public static CrownChestModel GetCrownChest() => new()
    {
        Duration = Chance.Range(0, 24),
        CreatTime = Time.Now,
        CurrentCrown = Chance.Range(0, 9),
        TotalCrown = 10,
        Chest = CrownPrize(),
    };

    /// <summary>
    /// Ids count up from 0, so a count of 500 ends at 499; zero gives an empty list and a negative
    /// count throws. The format pads hexadecimal to 24 digits: 250 becomes 22 zeros and then fa.
    /// </summary>
    public static List<InboxMessagModel> GetInboxMessage(int count) =>
    [
        .. Enumerable.Range(0, count).Select(index => new InboxMessagModel
        {
            MessageId = index,
            MessageText = string.Format(CultureInfo.InvariantCulture, "My Secret Message Is{0:x24}", Chance.Range(250, 25000)),
            Title = string.Format(CultureInfo.InvariantCulture, " Title Is{0:x24}", Chance.Range(250, 25000)),
            SendTime = Time.Now,
        }),
    ];

    static ChestModel CrownPrize() =>
        new() { Gem = Chance.Range(15, 1500), Coins = Chance.Range(200, 2000), Cards = GetChestCard() };

    /// <summary>
    /// Coins and gems are constant, while the ranges of the inner model grow with b: for b = 2,
    /// GemTo is drawn from 0 to 899.
    /// </summary>
    static ChestModel Chest(int b, ChestType type, float duration) => new()
    {
        Coins = 254,
        Gem = 412,
        Cards = GetChestCard(),
        Chest = new()
        {
            ArenaLevel = 2,
            ChanceOfAnotherEpic = 0.5f,
            ChestType = type,
            Duration = duration,
            EpicGuaranteed = 10,
            GemFrom = Chance.Range(0, b * 250),
            GemTo = Chance.Range(0, b * 450),
            GoldFrom = Chance.Range(0, b * 1250),
            GoldTo = Chance.Range(0, b * 2150),
            RareGuaranteed = Chance.Range(0, b * 24),
            TotalCards = Chance.Range(0, b * 50),
            BaseChestModelId = b,
        },
    };

    /// <summary>
    /// A target left out becomes the default of CardTarget, as for the barbarians.
    /// </summary>
    static CardModel Card(
        CardName name, int id, CardRarity rarity, int cost, int progress, bool deck = false, CardTarget? target = null) =>
        new()
        {
            CardName = name,
            CardId = id,
            Level = 1,
            Rarity = rarity,
            ElixirCost = cost,
            UpgradeCurrentProgress = progress,
            IsBattleCard = deck,
            Type = CardType.Troop,
            Target = target ?? default,
        };
}
