/*
 * Carries a file name and a JSON path, so that a failed demand says where it failed. At and Each
 * step down to an entry, and the other methods rest on That, which throws at the first failure and
 * otherwise returns the same object for chaining.
 */
namespace Piltor.Server.Data.Files;

/// <summary>Demands things of one entry of a data file, which it names by its JSON path.</summary>
sealed class Check(string file, string path)
{
    /// <summary>
    /// Returns a new object and leaves this one as it was: At("Arenas").At(0) turns "$" into
    /// "$.Arenas[0]".
    /// </summary>
    public Check At(object key) => new(file, key is int ? $"{path}[{key}]" : $"{path}.{key}");

    public Check That(bool holds, string demand) => holds ? this : throw new GameDataException(file, path, demand);

    /// <summary>
    /// The null test is part of an argument, so it runs before verify sees the entry.
    /// </summary>
    public void Each<T>(string key, IEnumerable<T> entries, Action<T, Check> verify)
    {
        foreach (var (index, entry) in entries.Index())
            verify(entry, At(key).At(index).That(entry is not null, "must not be null"));
    }

    public void Each<TKey, T>(string key, IReadOnlyDictionary<TKey, T> entries, Action<TKey, T, Check> verify)
        where TKey : notnull
    {
        foreach (var (name, entry) in entries)
            verify(name, entry, At(key).At(name).That(entry is not null, "must not be null"));
    }

    /// <summary>
    /// Extra and repeated entries in present are ignored; only missing ones count.
    /// </summary>
    public Check Has<T>(IEnumerable<T> present, IEnumerable<T> needed)
    {
        var missing = string.Join(", ", needed.Except(present));
        return That(missing == "", $"lacks {missing}");
    }

    public Check Cards(IEnumerable<CardName> names, IReadOnlyDictionary<CardName, CardModel> collectible)
    {
        HashSet<CardName> seen = [];
        // Add returns false for a name already seen.
        foreach (var name in names)
            That(collectible.ContainsKey(name), $"{name} cannot be owned").That(seen.Add(name), $"has {name} twice");
        return this;
    }

    public Check Deck(IReadOnlyList<CardName> names, IReadOnlyDictionary<CardName, CardModel> collectible) =>
        That(names.Count == 5, "a deck has five cards").Cards(names, collectible);
}
