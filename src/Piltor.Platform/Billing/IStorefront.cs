namespace Piltor.Platform.Billing;

/// <summary>The store's own side of a purchase, where the player confirms and pays.</summary>
public interface IStorefront
{
    /// <summary>Sells a product. A consumable one is consumed in the same step.</summary>
    /// <param name="ended">To be called once, on the main thread: with the purchase, or with none.</param>
    void Sell(Product product, string publicKey, Action<Purchase?> ended);
}
