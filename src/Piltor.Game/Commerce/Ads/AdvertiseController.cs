/*
 * Works through the active placements for an action, in order, until a network has a video to
 * show. ShowAd makes the list, CheckNextProvider asks the first entry's network to load, and a
 * network that is unknown or has nothing is dropped before the next is tried. Show plays the video
 * and turns its result into Reward or Fail, which log it and call the requester's handler.
 */
using Piltor.Platform.Ads;

namespace Piltor.Game.Commerce.Ads;

/// <summary>
/// Shows a rewarded video from the first network that has one. A requester sets <see cref="OnReward"/> and
/// <see cref="OnError"/>, calls <see cref="ShowAd"/>, and hears from exactly one of them.
/// </summary>
public sealed class AdvertiseController() : SingleInstance<AdvertiseController>(keptAcrossScenes: true)
{
    List<StatisticAdvertise> candidateOrderedProviders = [];
    /// <summary>
    /// True from the call to the network's Show until its result.
    /// </summary>
    bool isShowing;

    public Action<AdvertiseAction>? OnReward { get; set; }

    public Action<AdvertiseAction, string>? OnError { get; set; }

    public Dictionary<AdvertiseProvider, IAdNetwork> Networks { get; } = new()
    {
        [AdvertiseProvider.Tapligh] = new TrialAdNetwork(StaticValue.KeyTapligh, TrialVideo.Play),
        [AdvertiseProvider.Tapsell] = new TrialAdNetwork(StaticValue.KeyTapsell, TrialVideo.Play),
    };

    public static void WriteError(string text) => Log.Notice(text);

    /// <summary>Whoever asks while a video is on the screen is given that video's outcome.</summary>
    public void ShowAd(AdvertiseAction advertiseAction)
    {
        // The handlers in place when the running video ends get its outcome, with the action it
        // was asked for.
        if (isShowing)
            return;

        // A new list, since CheckNextProvider removes entries and the configuration must keep
        // them.
        candidateOrderedProviders =
        [
            .. ValueUtility.Instance.Config.StatisticAdvertise
                .Where(placement => placement.IsActive && placement.AdvertiseAction == advertiseAction)
                .OrderBy(placement => placement.AdvertiseOrder),
        ];
        CheckNextProvider(candidateOrderedProviders, advertiseAction);
    }

    /// <summary>
    /// Consumes the list from the front: with two placements and no video from the first, the first
    /// is removed and the second is asked, and if that has none either, the empty list ends in
    /// Fail.
    /// </summary>
    public void CheckNextProvider(List<StatisticAdvertise> placements, AdvertiseAction action)
    {
        if (placements is not [var placement, ..])
            Fail(action, "None of the providers are ready");
        else if (Networks.TryGetValue(placement.AdvertiseProvider, out var network))
            network.Load(placement.UnitCode, ad => Loaded(network, ad));
        else
            Skip();

        void Loaded(IAdNetwork network, VideoAd? ad)
        {
            if (ad is null)
                Skip();
            else
                Show(network, ad, placements[0], action);
        }

        void Skip()
        {
            WriteError($"Ad network {placements[0].AdvertiseProvider:D} is unavailable");
            placements.RemoveAt(0);
            CheckNextProvider(placements, action);
        }
    }

    void Show(IAdNetwork network, VideoAd ad, StatisticAdvertise placement, AdvertiseAction action)
    {
        WriteError($"Ad network {placement.AdvertiseProvider:D} is active");
        if (ad.UnitCode != placement.UnitCode)
        {
            Fail(action, "ZoneId and ad ZoneId are not equal");
            return;
        }

        isShowing = true;
        network.Show(ad, result =>
        {
            // Cleared before the handlers run, so that one of them can ask for another video at
            // once.
            isShowing = false;
            if (result == AdResult.ViewedCompletely)
                Reward(action);
            else if (placement.AdvertiseProvider == AdvertiseProvider.Tapsell)
                Fail(action, "No Reward");
            else
                Fail(action, $"AdResult : {result}");
        });
    }

    void Reward(AdvertiseAction action)
    {
        WriteError("Received Reward");
        OnReward?.Invoke(action);
    }

    void Fail(AdvertiseAction action, string text)
    {
        WriteError(text);
        OnError?.Invoke(action, text);
    }
}
