/*
 * Finishes its state on entry with the event named in onMarketInitialized. The constructor puts
 * each new action in a shared slot, from which Instance serves the latest one and throws if none
 * has been made.
 */
namespace Piltor.Game.Commerce.Stores;

/// <summary>Tells its machine that the store is ready. Purchases ask the latest one made which store that is.</summary>
public sealed class InitializeMarketAction : StateAction
{
    static readonly RunLocal<InitializeMarketAction?> instance = new();

    public InitializeMarketAction() => instance.Value = this;

    public static InitializeMarketAction Instance =>
        instance.Value ?? throw new InvalidOperationException("No state machine initializes the market.");

    public StoresName MarketType => InitMarketBehavior.Instance.PublishingMarket;

    public string? onMarketInitialized { get; set; }

    public string? onMarketInitializationFail { get; set; }

    public string[]? storeConsumableItemIds { get; set; }

    public string[]? storeUnconsumableItemIds { get; set; }

    protected override void OnEnter()
    {
        if (onMarketInitialized is not null || !MarketType.IsSoomlaMarket())
            Log.Error("initialized");
        Finish(onMarketInitialized);
    }

    /// <summary>
    /// Leaving the state clears the events and id lists, so a later entry sees only what has been
    /// set again since.
    /// </summary>
    protected override void OnExit()
    {
        onMarketInitialized = onMarketInitializationFail = null;
        storeConsumableItemIds = storeUnconsumableItemIds = null;
    }
}
