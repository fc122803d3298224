/*
 * Makes the enemy cards of the lesson from fixed numbers. Of picks a card by level, Troop fills in
 * what a plain melee troop has, and Of then changes what sets some cards apart. TutorialController
 * passes the result to CreateCharacter.
 */
namespace Piltor.Game.Battle.Tutorial;

/// <summary>The troops that the lesson can send against the player.</summary>
static class TutorialEnemies
{
    /// <summary>
    /// These are levels for Of, so they must keep step with the numbers in its switch: 3 gives the
    /// archers.
    /// </summary>
    public const int Knight = 1, Archers = 3;

    /// <summary>
    /// Gives a new card at each call, so a change to one troop's card doesn't reach the next.
    /// Levels outside 0 to 5 give null, and then no troop is sent.
    /// </summary>
    public static CardModel? Of(int level)
    {
        var card = level switch
        {
            0 => Troop(CardName.goblin, cost: 2, hitpoint: 150, damage: 75, hitSpeed: 1.1f, speed: 4.5f),
            1 => Troop(CardName.knight, cost: 3, hitpoint: 620, damage: 75, hitSpeed: 1.4f, speed: 3),
            2 => Troop(CardName.hog_rider, cost: 4, hitpoint: 910, damage: 160, hitSpeed: 1.5f, speed: 8),
            3 => Troop(CardName.archers, cost: 2, hitpoint: 100, damage: 60, hitSpeed: 1.1f, speed: 3.2f),
            4 => Troop(CardName.barbarians, cost: 5, hitpoint: 900, damage: 190, hitSpeed: 1.7f, speed: 5.5f),
            5 => Troop(CardName.giant_skeleton, cost: 6, hitpoint: 2600, damage: 120, hitSpeed: 1.5f, speed: 2.3f),
            _ => null,
        };
        switch (card?.CardName)
        {
            case CardName.knight:
                card.IsAreaDamage = true;
                break;
            case CardName.hog_rider:
                (card.Rarity, card.Target) = (CardRarity.Rare, CardTarget.Building);
                break;
            case CardName.archers:
                (card.AttackType, card.Range) = (AttackType.Ranged, 3);
                (card.BulletName, card.BulletSpeed) = (BulletsName.Shirini, 10);
                break;
        }

        return card;
    }

    static CardModel Troop(CardName name, int cost, float hitpoint, float damage, float hitSpeed, float speed) => new()
    {
        CardName = name,
        Level = 1,
        Type = CardType.Troop,
        DeployTime = 1,
        ElixirCost = cost,
        Hitpoint = hitpoint,
        Damage = damage,
        HitSpeed = hitSpeed,
        Speed = speed,
        Range = 1.5f,
        Rarity = CardRarity.Common,
        Target = CardTarget.Ground,
        AttackType = AttackType.Melee,
    };
}
