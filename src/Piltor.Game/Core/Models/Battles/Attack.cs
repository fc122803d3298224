/*
 * Describes attacks as plain data: an Attack gives its troop as a number and lists its escorts,
 * each with bounds for spawn delay and tile.
 */
namespace Piltor.Game.Core.Models.Battles;

/// <summary>A scripted attack: one troop and its escorts.</summary>
public sealed class Attack
{
    public int CharacterName { get; set; }
    public bool IsEnabled { get; set; }
    public List<AttackEscort> Escorts { get; set; } = [];
}

public sealed class AttackEscort
{
    public int EscortCharacter { get; set; }
    public float MinSpawnDelay { get; set; }
    public float MaxSpawnDelay { get; set; }
    public int MinSpawnTile { get; set; }
    public int MaxSpawnTile { get; set; }
}

/// <summary>
/// Pairs a troop, which may be null, with a delay.
/// </summary>
public sealed class AITask
{
    public CharacterModel? Character { get; set; }
    public float Delay { get; set; }
}
