using Piltor.Engine.Scenes;

namespace Piltor.Platform.Billing;

/// <summary>In-app billing: the products on sale, and the buying of one of them.</summary>
public sealed class StoreBilling(string publicKey, IReadOnlyList<Product> products) : Component
{
    static readonly RunLocal<IStorefront?> storefront = new();

    /// <summary>The run's store. Without one, every purchase fails.</summary>
    public static IStorefront? Storefront
    {
        get => storefront.Value;
        set => storefront.Value = value;
    }

    public Action<Purchase>? Succeeded { get; set; }

    public Action? Failed { get; set; }

    /// <summary>The place of the first product with this id, or -1.</summary>
    public int IndexOf(string productId) => products.ToList().FindIndex(product => product.Id == productId);

    /// <summary>The outcome comes in a later frame, even if the scene has changed by then.</summary>
    /// <exception cref="ArgumentOutOfRangeException">There is no such product.</exception>
    public void Buy(int index)
    {
        if (index < 0 || index >= products.Count)
            throw new ArgumentOutOfRangeException(nameof(index), "The store has no such product.");

        if (Storefront is { } store)
            store.Sell(products[index], publicKey, Report);
        else
            Report(null);
    }

    void Report(Purchase? purchase) => Run.Current.Inbox.Post(() =>
    {
        if (purchase is null)
            Failed?.Invoke();
        else
            Succeeded?.Invoke(purchase);
    });
}
