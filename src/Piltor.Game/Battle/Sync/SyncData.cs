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

    public static SyncData Of(TimeSpan left, Guid id) =>
        new() { ObjectId = id, HasGameEnded = left <= TimeSpan.Zero, GameTime = (float)left.TotalSeconds };
}

public static class SyncExtensions
{
    public static SimpleVector3 ToSimpleVector3(this Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    /// <summary>Mirrored, because each player sees the lane from their own side.</summary>
    public static Vector3 ToVector3(this SimpleVector3? simple) =>
        simple is null ? default : new(-simple.X, simple.Y, simple.Z);

    public static SyncCharacterType ToSyncCharacterType(this CardName card) => card switch
    {
        CardName.barbarians => SyncCharacterType.Bijan,
        CardName.giant => SyncCharacterType.Gohar,
        CardName.mini_pekka => SyncCharacterType.Shahram,
        CardName.valkyrie => SyncCharacterType.Susan,
        CardName.Healer => SyncCharacterType.Kobra,
        CardName.archers => SyncCharacterType.Arash,
        CardName.Janitor => SyncCharacterType.Footman,
        CardName.Shepherd => SyncCharacterType.Shepherd,
        CardName.knight => SyncCharacterType.Hooshang,
        CardName.musketeer => SyncCharacterType.Hootan,
        CardName.Goat => SyncCharacterType.Goat,
        CardName.giant_skeleton => SyncCharacterType.Salar,
        CardName.goblin => SyncCharacterType.Golpari,
        CardName.pekka => SyncCharacterType.Ajdar,
        CardName.hog_rider => SyncCharacterType.Farmoon,
        _ => SyncCharacterType.None,
    };
}
