/*
 * Writes a card's fighting values, and what the next level adds to them, into the variables of the
 * action's machine. OnEnter calls SetFightingStats with the card at both levels, for the names
 * that HasStats accepts. UpgradInServer decides the type of the variables, so whoever reads them
 * must know whether a preview or a purchase wrote last.
 */
using System.Globalization;

namespace Piltor.Game.Menus.Cards.Upgrade;

// Each stat goes into two variables, its present value and its increase: texts in a preview, numbers otherwise.
public sealed partial class CardUpgrade
{
    /// <summary>
    /// UpgradePopup builds these names itself, as "Old" or "Add" followed by a stat such as
    /// "HPName", so a changed default must be changed there too.
    /// </summary>
    public string OldHPName { get; init; } = "OldHPName";
    public string AddHPName { get; init; } = "AddHPName";
    public string OldDamageName { get; init; } = "OldDamage";
    public string AddDamageName { get; init; } = "AddDamage";
    public string OldDPSName { get; init; } = "OldDPSName";
    public string AddDPSName { get; init; } = "AddDPSName";
    public string OldAreaDamageName { get; init; } = "OldAreaDamage";
    public string AddAreaDamageName { get; init; } = "AddAreaDamage";
    public string OldCrowTowerDamageName { get; init; } = "OldCrowTowerDamageName";
    public string AddCrownTowerDamageName { get; init; } = "AddCrowTowerDamageName";
    public string OldShieldHPName { get; init; } = "OldShieldHP";
    public string AddShieldHPName { get; init; } = "AddShieldHPName";
    public string OldDamagePerChargeName { get; init; } = "OldDamagePerCharge";
    public string AddDamagePerChargeName { get; init; } = "AddDamagePerCharge";
    public string OldSkeletonLevelName { get; init; } = "OldSkeletonLevel";
    public string AddSkeletonLevelName { get; init; } = "AddSkeletonLevel";
    public string OldDurationName { get; init; } = "OldDurationName";
    public string AddDuration { get; init; } = "AddDuration";

    /// <summary>Whether the stat variables are filled for a card.</summary>
    public static bool HasStats(CardName name) => name is CardName.barbarians or CardName.giant or CardName.mini_pekka
        or CardName.valkyrie or CardName.archers or CardName.knight or CardName.musketeer or CardName.giant_skeleton
        or CardName.goblin or CardName.pekka or CardName.hog_rider;

    /// <summary>
    /// Damage goes into the plain damage variables here, even for a card that deals area damage.
    /// </summary>
    public void SetHpAndDAndDpsForBUlding(CardModel present, CardModel next) =>
        SetFightingStats(present, next, area: false);

    public void SetCTDandAD(CardModel present, CardModel next)
    {
        SetStat(OldAreaDamageName, AddAreaDamageName, present.AreaDamage, next.AreaDamage);
        SetStat(OldCrowTowerDamageName, AddCrownTowerDamageName, present.CrownTowerDamage, next.CrownTowerDamage);
    }

    /// <summary>
    /// The area flag only picks which pair of variables receives the damage; the other pair keeps
    /// what it held.
    /// </summary>
    void SetFightingStats(CardModel present, CardModel next, bool area)
    {
        var (oldDamage, addDamage) = area ? (OldAreaDamageName, AddAreaDamageName) : (OldDamageName, AddDamageName);
        SetStat(OldHPName, AddHPName, present.Hitpoint, next.Hitpoint);
        SetStat(oldDamage, addDamage, present.Damage, next.Damage);

        // Rate and increase are cut to whole numbers separately: 85.7 rising to 93.1 gives 85 and
        // 7. A purchase stores them as int, while the other stats are float.
        var (rate, increase) = (present.DamagePerSecond, next.DamagePerSecond - present.DamagePerSecond);
        if (UpgradInServer)
            Machine.Set(OldDPSName, (int)rate).Set(AddDPSName, (int)increase);
        else
            Machine.Set(OldDPSName, Plain(MathF.Floor(rate))).Set(AddDPSName, Plain(MathF.Floor(increase)));
    }

    void SetStat(string oldName, string addName, float present, float next)
    {
        if (UpgradInServer)
            Machine.Set(oldName, present).Set(addName, next - present);
        else
            Machine.Set(oldName, Plain(present)).Set(addName, Plain(next - present));
    }

    /// <summary>
    /// The invariant culture keeps a point as the decimal sign whatever the device's language:
    /// 120.5 becomes "120.5".
    /// </summary>
    static string Plain(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
