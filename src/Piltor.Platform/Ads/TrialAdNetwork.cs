namespace Piltor.Platform.Ads;

/// <summary>A network that has the same trial video for every ad unit, so long as it was given a key.</summary>
/// <param name="play">Puts the video on the screen, and tells how it ended.</param>
public sealed class TrialAdNetwork(string key, Action<Action<AdResult>> play) : IAdNetwork
{
    public void Load(string unitCode, Action<VideoAd?> loaded) =>
        loaded(string.IsNullOrEmpty(key) || string.IsNullOrEmpty(unitCode) ? null : new(unitCode));

    public void Show(VideoAd ad, Action<AdResult> ended) => play(ended);
}
