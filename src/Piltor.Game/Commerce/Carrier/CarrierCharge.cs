namespace Piltor.Game.Commerce.Carrier;

/// <summary>
/// A charge to the player's phone bill, as every screen that sells runs it in the carrier edition: the pay request,
/// the code panel, and the wait for the carrier's verdict, with the Persian text of each refusal.
/// </summary>
public static class CarrierCharge
{
    /// <summary>Starts a charge, and calls <paramref name="charged"/> once the carrier reports it paid.</summary>
    /// <param name="owner">The screen that waits for the verdict; the wait ends with it.</param>
    /// <param name="sku">The product's id for the carrier: a decimal number.</param>
    /// <param name="requestType">The kind of product that the pay request names.</param>
    /// <param name="productId">The product's id in the server's configuration.</param>
    public static void Begin(Component owner, string sku, ProductType requestType, long productId, Action charged) =>
        throw new NotImplementedException();
}
