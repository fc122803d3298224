namespace Piltor.Game.Commerce.Shop;

// The shop's empty leftovers: they are named, and have no behaviour.
public sealed class SamanKishBuyAction;

public sealed class EmptyPackageController : Component;

public sealed class OffPriceChecker : Component;
