/*
 * Turns one price list, wheel and set of video prizes into the rows that the configuration
 * carries. Packages and wheel sectors are repeated for each store through InEveryStore, while card
 * offers are made once. Ids are computed from enum values and list positions, so reordering a list
 * or renumbering an enum changes them. Verify must pass first, as the conversions look up prices
 * and the first provider without checking.
 */
namespace Piltor.Server.Data.Files;

/// <summary>What is sold and given away. It is written once, and is the same in every store.</summary>
sealed record ShopFile(
    IReadOnlyList<ShopFile.Package> Packages,
    IReadOnlyDictionary<CardName, int> CardPrices,
    IReadOnlyDictionary<CardRarity, int> FullUpgradePrices,
    IReadOnlyList<ShopFile.Sector> Wheel,
    ShopFile.VideoOffers Videos)
{
    /// <summary>
    /// Leaves room for ten entries per store before ids run into the next store's; Verify allows at
    /// most five packages and exactly eight sectors.
    /// </summary>
    const int IdsPerStore = 10;
    /// <summary>
    /// Added to the card's enum value, as FullUpgradeIds is, so the two offers for one card differ:
    /// value 7 gives 1007 and 2007.
    /// </summary>
    const int CardIds = 1000;
    const int FullUpgradeIds = 2000;

    public sealed record Package(int Pistachios, int Price, int OffPrice);

    /// <summary>
    /// Chest matters only for a Chest sector, and Rarity only for a Card sector.
    /// </summary>
    public sealed record Sector(SpinnerType Type, int Count, ChestType? Chest = null, CardRarity? Rarity = null);

    /// <param name="Providers">In the order in which they are tried.</param>
    /// <param name="Prizes">The pistachios that each action's video pays.</param>
    public sealed record VideoOffers(
        IReadOnlyList<AdvertiseProvider> Providers, IReadOnlyDictionary<AdvertiseAction, int> Prizes)
    {
        /// <summary>
        /// Any first provider other than Tapsell yields Tapligh. The list must not be empty, which
        /// Verify ensures.
        /// </summary>
        public VidAdsProviders FirstProvider =>
            Providers[0] == AdvertiseProvider.Tapsell ? VidAdsProviders.Tapsell : VidAdsProviders.Tapligh;

        /// <summary>
        /// One row for each pair of action and provider. The id is the action's value times ten
        /// plus the provider's position: action 3 with the second provider gives 31. Ids stay
        /// distinct for up to ten providers.
        /// </summary>
        public IEnumerable<StatisticAdvertise> Placements() =>
            Prizes.SelectMany(prize => Providers.Select((provider, order) => new StatisticAdvertise(
                (int)prize.Key * 10 + order, provider, prize.Key, order, prize.Value, $"{provider}-{prize.Key}")));
    }

    public IEnumerable<PistachioPackage> PistachioPackages() => InEveryStore(Packages, (id, store, order, package) =>
        new PistachioPackage(id, package.Price, package.OffPrice, store, order, package.Pistachios));

    /// <summary>
    /// A sector without a Chest or Rarity gets the enum's default value, so read Type before
    /// relying on either.
    /// </summary>
    public IEnumerable<Spinner> Spinners() => InEveryStore(Wheel, (id, store, order, sector) =>
        new Spinner(id, store, order, sector.Type, sector.Count, sector.Chest ?? default, sector.Rarity ?? default));

    public IEnumerable<CardOffer> CardOffers() =>
        CardPrices.Select(offer => new CardOffer(CardIds + (int)offer.Key, offer.Value, offer.Key));

    /// <summary>
    /// The price depends only on the card's rarity, so each rarity among the collectible cards
    /// needs an entry.
    /// </summary>
    public IEnumerable<CardOffer> FullUpgradeOffers(IEnumerable<CardModel> collectible) => collectible.Select(card =>
        new CardOffer(FullUpgradeIds + (int)card.CardName, FullUpgradePrices[card.Rarity], card.CardName));

    /// <summary>
    /// Order starts at 0 but ids add 1: the third entry in the store with value 2 gets 2 * 10 + 2 +
    /// 1 = 23.
    /// </summary>
    static IEnumerable<TModel> InEveryStore<T, TModel>(
        IReadOnlyList<T> entries, Func<long, StoresName, int, T, TModel> create) =>
        Enum.GetValues<StoresName>().SelectMany(store =>
            entries.Select((entry, order) => create((int)store * IdsPerStore + order + 1, store, order, entry)));

    public void Verify(Check check, IReadOnlyDictionary<CardName, CardModel> collectible, Starter starter)
    {
        check.At(nameof(Packages)).That(Packages.Count is >= 1 and <= 5, "the shop shows one to five packages");
        check.Each(nameof(Packages), Packages, (package, entry) => entry
            .That(package.Pistachios > 0, "Pistachios must be above 0")
            .That(package.OffPrice > 0 && package.OffPrice <= package.Price, "OffPrice must be 1 to Price"));

        // Any card that can be owned may have a price, but locked ones must have one.
        check.At(nameof(CardPrices))
            .Cards(CardPrices.Keys, collectible)
            .Has(CardPrices.Keys, collectible.Values.Where(card => card.IsLock).Select(card => card.CardName));
        check.Each(nameof(CardPrices), CardPrices, VerifyPrice);
        check.At(nameof(FullUpgradePrices)).Has(FullUpgradePrices.Keys, collectible.Values.Select(card => card.Rarity));
        check.Each(nameof(FullUpgradePrices), FullUpgradePrices, VerifyPrice);

        // Each card sector shows a different card of the player's own; with too few, the wheel stays hidden.
        var unshown = starter.Deck.Concat(starter.Spares).Select(name => collectible[name].Rarity).ToList();
        check.At(nameof(Wheel)).That(Wheel.Count == 8, "the wheel has eight sectors");
        // Remove uses up one of the starter's cards for each Card sector, so two sectors of one
        // rarity need two such cards in the deck and spares. Other sector types stop at the first
        // test and use up none. A missing Chest equals no kind and fails.
        check.Each(nameof(Wheel), Wheel, (sector, entry) => entry
            .That(sector.Type != SpinnerType.Charge, "a Charge sector pays nothing")
            .That(sector.Count > 0, "Count must be above 0")
            .That(sector.Type != SpinnerType.Chest || ArenasFile.ChestKinds.Any(kind => kind == sector.Chest),
                "needs a Chest that the arenas have")
            .That(sector.Type != SpinnerType.Card || (sector.Rarity is { } rarity && unshown.Remove(rarity)),
                "needs a Rarity of which a new player has a card left to show"));

        var videos = check.At(nameof(Videos));
        videos.At(nameof(Videos.Providers)).That(Videos.Providers.Count > 0, "needs a provider");
        // Each action needs an entry, though its prize may be 0.
        videos.At(nameof(Videos.Prizes))
            .Has(Videos.Prizes.Keys, Enum.GetValues<AdvertiseAction>())
            .That(Videos.Prizes.Values.All(prize => prize >= 0), "no value may be negative");
    }

    /// <summary>
    /// Generic in its unused key, so that it fits both price dictionaries.
    /// </summary>
    static void VerifyPrice<T>(T item, int price, Check check) => check.That(price > 0, "must be above 0");
}
