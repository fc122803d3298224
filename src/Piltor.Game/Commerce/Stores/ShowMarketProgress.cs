namespace Piltor.Game.Commerce.Stores;

/// <summary>Says whether the build's store wants a progress display.</summary>
public sealed class ShowMarketProgress : StateAction
{
    public required Variable<bool> showProgress { get; init; }

    protected override void OnEnter()
    {
        showProgress.Value = !InitMarketBehavior.Instance.PublishingMarket.IsSoomlaMarket();
        Finish();
    }
}
