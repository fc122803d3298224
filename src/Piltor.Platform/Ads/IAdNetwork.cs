namespace Piltor.Platform.Ads;

/// <summary>A video that a network holds ready for one of its ad units.</summary>
public sealed record VideoAd(string UnitCode);

public enum AdResult { Closed, ViewedCompletely }

/// <summary>A network of rewarded videos. Each call is answered once, on the main thread.</summary>
public interface IAdNetwork
{
    /// <param name="loaded">Is given nothing when the network has no video, whatever the reason.</param>
    void Load(string unitCode, Action<VideoAd?> loaded);

    void Show(VideoAd ad, Action<AdResult> ended);
}
