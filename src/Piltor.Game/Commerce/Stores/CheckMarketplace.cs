namespace Piltor.Game.Commerce.Stores;

/// <summary>Sends one of two events, by whether the build is for a given store.</summary>
public sealed class CheckMarketplace : StateAction
{
    public Variable<StoresName> MarketName { get; init; } = StoresName.Cafebazaar;

    public string? IsEqual { get; init; }

    public string? IsNotEqual { get; init; }

    protected override void OnEnter() =>
        Finish(InitMarketBehavior.InstanceOrNull?.PublishingMarket == MarketName.Value ? IsEqual : IsNotEqual);
}
