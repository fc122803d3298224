namespace Piltor.Game.Commerce.Rating;

/// <summary>Sends <see cref="Show"/> when the reminder to rate the game is due: exactly at its win count.</summary>
public sealed class ShowRemind : StateAction
{
    public string? Show { get; init; } = "Show";

    /// <summary>Set, before <see cref="Show"/>, to whether rating the game earns a gift in the build's store.</summary>
    public Variable<bool> IsGift { get; init; } = new();

    protected override void OnEnter()
    {
        if (ValueUtility.InstanceOrNull?.Loaded is not true)
            return;

        var market = InitMarketBehavior.Instance;
        if (!market.PublishingMarket.IsSoomlaMarket() && !market.IsBazaarRatingEnabled)
            return;

        var player = ValueUtility.Player;
        if (!player.Remind || player.Wins != player.ReminderWin)
            return;

        IsGift.Value = StaticValue.GiftedRate;
        Send(Show);
    }
}
