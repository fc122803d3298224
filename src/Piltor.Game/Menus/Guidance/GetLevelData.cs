/*
 * A machine step that takes two level numbers and writes out the figures that LevelUpPopup shows.
 * The old level must have a config row with a KingeTower, or the step fails. A missing row or
 * tower for the new level still ends in Success, with the outputs that depend on it left
 * unchanged.
 */
namespace Piltor.Game.Menus.Guidance;

/// <summary>Gathers what changed between two player levels: the experience, and the strength of the house.</summary>
public sealed class GetLevelData : StateAction
{
    public Variable<int> OLevel { get; init; } = new();
    public Variable<int> CLevel { get; init; } = new();

    public Variable<int> OTotalExp { get; init; } = new();
    public Variable<int> CTotalExp { get; init; } = new();
    public Variable<int> OExp { get; init; } = new();
    public Variable<int> CExp { get; init; } = new();
    public Variable<int> OHp { get; init; } = new();
    public Variable<int> ODamage { get; init; } = new();
    public Variable<int> AddHp { get; init; } = new();
    public Variable<int> AddDamage { get; init; } = new();

    public string? Success { get; init; } = "Success";
    public string? Failed { get; init; } = "Failed";

    protected override void OnEnter()
    {
        if (Row(OLevel.Value) is not { KingeTower: { } oldTower } old)
        {
            Finish(Failed);
            return;
        }

        // A row was found, so the ValueUtility instance exists by now.
        var player = ValueUtility.Player;
        (OTotalExp.Value, OExp.Value) = (old.Total, player.OldExperience);
        (OHp.Value, ODamage.Value) = ((int)oldTower.Hitpoint, (int)oldTower.Damage);

        var current = Row(CLevel.Value);
        if (current is not null)
            (CTotalExp.Value, CExp.Value) = (current.Total, player.CurrentExperience);
        // The gains are differences from the old level: a house that goes from 1000 hitpoints to
        // 1100 gives an AddHp of 100.
        if (current?.KingeTower is { } tower)
            (AddHp.Value, AddDamage.Value) = ((int)tower.Hitpoint - OHp.Value, (int)(tower.Damage - oldTower.Damage));
        Finish(Success);
    }

    /// <summary>
    /// Null both when there is no ValueUtility yet and when no row has this level; the caller
    /// treats the two alike.
    /// </summary>
    static ExperienceModel? Row(int level) =>
        ValueUtility.InstanceOrNull?.Config.ExprienceConfigs.Find(row => row.Level == level);
}
