/*
 * Makes the cards of the first battle in code. Troop fills in a melee card with shared defaults,
 * and Throwing then turns that same card into a ranged one. Each call builds new cards, so changes
 * made to them in one battle do not reach the next.
 */
namespace Piltor.Game.Battle.Matchmaking;

/// <summary>The decks of the first battle. The lesson relies on these values, whatever the server's are.</summary>
public static class TutorialDecks
{
    public static List<CardModel> Player() =>
    [
        Troop(CardName.valkyrie, 5, 600, 130, 1.3f, 3.5f, rarity: CardRarity.Rare, area: true),
        Barbarians(),
        Troop(CardName.giant, 6, 1350, 95, 1.5f, 2.1f, CardTarget.Building).Throwing(BulletsName.Dampaie, 10, range: 6),
        Troop(CardName.giant_skeleton, 6, 2600, 120, 1.5f, 2.3f),
        Musketeer(),
    ];

    /// <summary>
    /// Matchmaking takes only as many of these as the player has cards. The player has five, so the
    /// sixth, the musketeer, stays out, and the order here decides which cards are used.
    /// </summary>
    public static List<CardModel> Enemy() =>
    [
        Troop(CardName.archers, 2, 100, 60, 1, 2.5f).Throwing(BulletsName.Shirini, 10, range: 3),
        Troop(CardName.goblin, 2, 150, 75, 1.1f, 4.5f),
        Barbarians(),
        Troop(CardName.hog_rider, 4, 910, 160, 1.5f, 8, CardTarget.Building, CardRarity.Rare),
        Troop(CardName.knight, 3, 620, 80, 1.4f, 2.5f, area: true),
        Musketeer(),
    ];

    static CardModel Barbarians() => Troop(CardName.barbarians, 5, 900, 190, 1.7f, 5.5f);

    static CardModel Musketeer() =>
        Troop(CardName.musketeer, 4, 340, 110, 1.2f, 2.5f).Throwing(BulletsName.Mooshak, 13, range: 3);

    /// <summary>
    /// The numbers are cost, hit points, damage, hit speed and speed, in that order: the giant
    /// costs 6, has 1350 hit points and deals 95 damage. Range is 1.5 unless Throwing replaces it.
    /// </summary>
    internal static CardModel Troop(
        CardName name, int cost, float hitpoint, float damage, float hitSpeed, float speed,
        CardTarget target = CardTarget.Ground, CardRarity rarity = CardRarity.Common, bool area = false) => new()
        {
            CardName = name,
            ElixirCost = cost,
            Hitpoint = hitpoint,
            Damage = damage,
            HitSpeed = hitSpeed,
            Speed = speed,
            Target = target,
            Rarity = rarity,
            IsAreaDamage = area,
            AttackType = AttackType.Melee,
            Range = 1.5f,
            Type = CardType.Troop,
            Count = 1,
            Level = 1,
            DeployTime = 1,
        };

    /// <summary>
    /// Changes the card it is given and returns it for chaining, so do not call it on a card that
    /// others share.
    /// </summary>
    internal static CardModel Throwing(this CardModel card, BulletsName bullet, float bulletSpeed, float range)
    {
        (card.AttackType, card.Range) = (AttackType.Ranged, range);
        (card.BulletName, card.BulletSpeed) = (bullet, bulletSpeed);
        return card;
    }
}
