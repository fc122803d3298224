namespace Piltor.Server.Data;

/// <summary>What it takes for a card of a rarity to reach <paramref name="Level"/>.</summary>
public sealed record CardUpgradeConfigsModel(CardRarity Rarity, int Level, int MaxProgress, int Gold, int Exprience);

/// <param name="Total">The experience that completes the level.</param>
public sealed record ExperienceModel(
    int Level, int Total, TowerModel KingeTower, IReadOnlyList<DarkElixirModel> DarkElixirs);

public sealed record TowerModel(float Hitpoint, float Damage, float HitSpeed, float Range);

/// <summary>A tower's special power. The game shortens <paramref name="Duration"/> by two seconds.</summary>
public sealed record DarkElixirModel(
    EffectType EffectType, int Level, int Cost, int PistachiosAmount, float EffectAmount, float Duration);

public sealed record ArenaModel(
    int Level,
    string Name,
    int Trophyrequired,
    int VictoryGold,
    int CommonRequestCount,
    int RareRequestCount,
    int CommomDonateCount,
    int RareDonateCount,
    IReadOnlyList<CardModel> Cards,
    IReadOnlyList<BaseChestModel> BattleChestConfigs);

/// <summary>The rules of one kind of chest in one arena.</summary>
/// <param name="Duration">Hours to unlock; for a free or crown chest, whole hours until the next.</param>
public sealed record BaseChestModel(
    ChestType ChestType,
    int ArenaLevel,
    float Duration,
    int GoldFrom,
    int GoldTo,
    int TotalCards,
    int RareGuaranteed,
    int EpicGuaranteed,
    float ChanceOfAnotherEpic);
