namespace Piltor.Game.Commerce.Ads;

/// <summary>Tells its machine which network is to show a video, or that today's videos are used up.</summary>
public sealed class DetectVideoProvider : StateAction
{
    /// <summary>The event for each network. The last of <see cref="VidAdsProviders"/> has none.</summary>
    public (string? First, string? Second, string? Third) ProviderEvents { get; init; }

    public string? EventDontShow { get; init; }

    protected override void OnEnter()
    {
        var today = DailyVideos.Today;
        if (today is null)
            DailyVideos.Count(ValueUtility.Player);

        Finish(today?.VidsGetCoinCount >= ValueUtility.Player.DailyVideoAdsViews ? EventDontShow : ProviderEvent());
    }

    string? ProviderEvent() => (int)ValueUtility.Instance.Config.VideoAdsProvider switch
    {
        0 => ProviderEvents.First,
        1 => ProviderEvents.Second,
        2 => ProviderEvents.Third,
        _ => null,
    };
}
