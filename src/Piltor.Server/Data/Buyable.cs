using System.Globalization;

namespace Piltor.Server.Data;

/// <summary>Something sold for money, with the product id by which each store knows it.</summary>
/// <param name="Id">Unique among everything on sale.</param>
/// <param name="OffPrice">What the player pays, in tomans.</param>
public abstract record Buyable(long Id, int Price, int OffPrice)
{
    const int CarrierDiscountOffset = 10_000;

    public string BazaarSKU => Sku;
    public string BazaarOffSKU => OffSku;
    public string MyketSKU => Sku;
    public string MyketOffSKU => OffSku;
    public string GooglePlaySKU => Sku;
    public string GooglePlayOffSKU => OffSku;
    public string AppStoreSKU => Sku;
    public string AppStoreOffSKU => OffSku;
    public string HamrahPaySKU => Sku;
    public string HamrahPayOffSKU => OffSku;

    // These two are the carrier's, which takes only numbers.
    public string AmazonSKU => Id.ToString(CultureInfo.InvariantCulture);
    public string AmazonOffSKU => (Id + CarrierDiscountOffset).ToString(CultureInfo.InvariantCulture);

    string Sku => $"piltor_{Id}";
    string OffSku => $"{Sku}_off";
}

public sealed record PistachioPackage(
    long Id, int Price, int OffPrice, StoresName Store, int PistachioOrder, int PistachioCount)
    : Buyable(Id, Price, OffPrice);

/// <summary>A locked card, or a card's full upgrade. Never discounted: some stores could not sell it then.</summary>
public sealed record CardOffer(long Id, int Price, CardName CardName) : Buyable(Id, Price, Price);
