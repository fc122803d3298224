/*
 * Packs battle state into one flat record that serves troops, towers and the clock alike. Each Of
 * overload fills only the fields its subject has and leaves the rest at their defaults.
 * ObjectCharacterType tells the kinds apart: Father for a tower, another value for a troop, null
 * for the clock.
 */
namespace Piltor.Game.Battle.Sync;

public enum SyncCharacterType
{
    None = -1,
    Father, Gohar, Farmoon, Bijan, Susan, Ajdar, Salar, Hooshang, Shahram, Kobra, Golpari, Arash, Hootan, Footman,
    Shepherd, Goat,
}

public sealed record SimpleVector3(float X, float Y, float Z);

/// <summary>The state of one troop, tower or clock, as it travels to the other player.</summary>
public sealed class SyncData
{
    public SimpleVector3? ObjectPosition { get; set; }
    public Direction ObjectDirection { get; set; }
    public Guid ObjectId { get; set; }

    /// <summary>None for the clock.</summary>
    public SyncCharacterType? ObjectCharacterType { get; set; }
    public float ObjectDamagedSoFar { get; set; }
    public float ObjectLifeTime { get; set; }
    public int FinalScore { get; set; }
    public bool HasGameEnded { get; set; }
    public Guid SessionId { get; set; }
    /// <summary>
    /// Stays -1 in troop and tower records, where zero would read as a clock that has run out.
    /// </summary>
    public float GameTime { get; set; } = -1;
    public float TowerHealth { get; set; }

    public static SyncData Of(CharacterModel troop) => new()
    {
        ObjectPosition = troop.Position.ToSimpleVector3(),
        ObjectDirection = troop.Direction,
        ObjectId = troop.SyncId,
        ObjectCharacterType = troop.Card.Model?.CardName.ToSyncCharacterType() ?? SyncCharacterType.None,
        ObjectDamagedSoFar = troop.Damaged,
        ObjectLifeTime = troop.CurentLifeTime,
    };

    public static SyncData Of(TowerModel tower, Guid id) =>
        new() { ObjectId = id, ObjectCharacterType = SyncCharacterType.Father, TowerHealth = tower.Hitpoint };

    /// <summary>
    /// With nothing left, GameTime is 0 and HasGameEnded true; 1.5 seconds left gives 1.5 and
    /// false.
    /// </summary>
    public static SyncData Of(TimeSpan left, Guid id) =>
        new() { ObjectId = id, HasGameEnded = left <= TimeSpan.Zero, GameTime = (float)left.TotalSeconds };
}
