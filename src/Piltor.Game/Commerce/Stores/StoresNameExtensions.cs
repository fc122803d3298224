namespace Piltor.Game.Commerce.Stores;

public static class StoresNameExtensions
{
    public static bool IsSoomlaMarket(this StoresName store) => store != StoresName.SamanKish;

    /// <summary>Whether the store's builds pay through the web gateway.</summary>
    public static bool IsHamrahPayMarkket(this StoresName store) =>
        store is StoresName.GooglePlay or StoresName.AppStore or StoresName.HamrahPay;
}
