using Newtonsoft.Json;
using Piltor.Platform.Preferences;

namespace Piltor.Game.Commerce.Purchases;

/// <summary>
/// The purchases that have been paid for and are being confirmed, by token, as the JSON text of one map. An entry
/// stays on the device until the backend has given its verdict, so that a purchase survives a stop or a lost reply.
/// </summary>
public static class PurchaseJournal
{
    /// <summary>An item's configuration id, and what it was bought as.</summary>
    public sealed record Entry(long Item1, OnSaleType Item2);

    public static string Key => StaticValue.KeyA("Purchase");

    /// <summary>Where journals that could not be read are kept, the oldest first.</summary>
    public static string SetAsideKey => StaticValue.KeyA("PurchaseUnreadable");

    public static void AddToPurchaseList(string token, long itemId, OnSaleType saleType)
    {
        var journal = Read();
        journal[token] = new(itemId, saleType);
        SaveLibrary.Save(Key, JsonConvert.SerializeObject(journal));
    }

    /// <summary>The token of the first entry for this item bought this way.</summary>
    public static bool GetFromPurchaseList(long itemId, OnSaleType saleType, out string? token)
    {
        token = Read().FirstOrDefault(entry => entry.Value == new Entry(itemId, saleType)).Key;
        return token is not null;
    }

    /// <summary>The oldest entry, if there is one.</summary>
    public static (string Token, Entry Entry)? First() =>
        Read().FirstOrDefault() is { Key: { } token, Value: { } entry } ? (token, entry) : null;

    public static bool Holds(string token) => Read().ContainsKey(token);

    public static void RemoveFromPurchaseList(string token)
    {
        var journal = Read();
        if (journal.Remove(token))
            SaveLibrary.Save(Key, JsonConvert.SerializeObject(journal));
    }

    static OrderedDictionary<string, Entry> Read()
    {
        if (!SaveLibrary.Exists(Key))
            return [];

        string? text = null;
        try
        {
            if (SaveLibrary.TryLoad(Key, out text))
                return string.IsNullOrEmpty(text)
                    ? []
                    : JsonConvert.DeserializeObject<OrderedDictionary<string, Entry>>(text) ?? [];
        }
        catch (JsonException)
        {
        }

        SetAside(text);
        return [];
    }

    // The tokens in it may still be owed to the player, so it is kept for whoever can read it.
    static void SetAside(string? text)
    {
        Log.Warning("The journal of purchases cannot be read; it is set aside and a new one begun.");
        List<string?> aside = [.. SaveLibrary.Load<List<string?>>(SetAsideKey) ?? [], text];
        SaveLibrary.Save(SetAsideKey, aside);
        SaveLibrary.Delete(Key);
    }
}
