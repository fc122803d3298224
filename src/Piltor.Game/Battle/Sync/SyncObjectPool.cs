namespace Piltor.Game.Battle.Sync;

/// <summary>The troops, by the ids under which their states travel.</summary>
public static class SyncObjectPool
{
    static readonly RunLocal<Dictionary<Guid, CharacterModel>> pool = new(() => []);

    public static void AddObject(CharacterModel value, Guid id) => pool.Value[id] = value;

    public static CharacterModel? GetObject(Guid id) => pool.Value.GetValueOrDefault(id);

    public static void RemoveObject(Guid id) => pool.Value.Remove(id);

    /// <summary>Forgets the copies of an earlier match, whose ids stay when they die.</summary>
    public static void Clear() => pool.Value.Clear();
}
