namespace Piltor.Game.Commerce.Stores;

/// <summary>For debugging: switches the store by the toggle on its object.</summary>
public sealed class ChangeMarket : Component
{
    Toggle toggle = null!;

    public void ChangeMarketType() =>
        InitMarketBehavior.Instance.PublishingMarket = toggle.IsOn ? StoresName.SamanKish : StoresName.Myket;

    protected override void OnStart() => toggle = GameObject.Require<Toggle>();
}
