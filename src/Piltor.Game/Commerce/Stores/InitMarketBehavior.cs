namespace Piltor.Game.Commerce.Stores;

/// <summary>The store that this build is published for.</summary>
public sealed partial class InitMarketBehavior() : SingleInstance<InitMarketBehavior>(keptAcrossScenes: true)
{
    public StoresName PublishingMarket { get; set; }
    public int VersionCode { get; set; }
}
