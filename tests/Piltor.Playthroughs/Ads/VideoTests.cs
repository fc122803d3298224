/*
 * Drives AdvertiseController through whole videos and through its choice among placements. Ask
 * starts a video and sends its reward or its error text to the one list outcomes, so a test can
 * compare what was reported, how often and in which order. The first two tests play the trial
 * video on the screen, while the last puts Stocked in the place of a network and needs no frames.
 */
using Piltor.Game.Commerce.Ads;
using Piltor.Platform.Ads;

namespace Piltor.Playthroughs.Ads;

public sealed class VideoTests : IDisposable
{
    readonly Playthrough game = Playthrough.Start();
    readonly List<string> outcomes = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_video_plays_to_its_reward_without_music_while_the_game_stands_still()
    {
        (Time.Scale, Sound.MusicVolume) = (0, 0.5f);
        Ask();
        game.Wait(1.2);
        // Asking again during a video must change nothing: the list at the end holds a single
        // reward.
        Ask();
        game.Screenshot("trial-video-chase");
        Assert.Equal("4 ثانیه تا جایزه", game.Text("TrialVideo/Countdown"));
        Assert.Equal(0, Sound.MusicVolume);
        game.Wait(3);
        game.Screenshot("trial-video-flight");
        Assert.Empty(outcomes);

        game.WatchVideo();
        game.Wait(6);
        Assert.Equal(["EndGame"], outcomes);
        // The volume goes back to the 0.5 set before the video, not to a default.
        Assert.Equal(0.5f, Sound.MusicVolume);
    }

    [Theory]
    [InlineData(AdvertiseProvider.Tapsell, "No Reward")]
    [InlineData(AdvertiseProvider.Tapligh, "AdResult : Closed")]
    public void A_video_that_is_left_early_earns_nothing(AdvertiseProvider provider, string error)
    {
        Configure(Placement("unit", provider: provider));
        Ask();
        game.CloseVideo();

        // So late that the countdown runs out while the video fades.
        Ask();
        game.Wait(4.9);
        game.Press(Key.Back);
        game.Wait(6);

        Assert.Equal([error, error], outcomes);
        Assert.Equal(1, Sound.MusicVolume);
    }

    /// <summary>
    /// Ready names the one unit that has a video. Null means that none has, and another makes each
    /// unit hand out a video that belongs to a different unit, which ends the search at the first.
    /// </summary>
    [Theory]
    [InlineData(null, "first second third", "None of the providers are ready")]
    [InlineData("second", "first second", "EndGame")]
    [InlineData("another", "first", "ZoneId and ad ZoneId are not equal")]
    public void Active_placements_are_tried_in_order(string? ready, string tried, string outcome)
    {
        var network = new Stocked(unit => ready == unit || ready == "another" ? new(ready) : null);
        AdvertiseController.Instance.Networks[AdvertiseProvider.Tapsell] = network;
        var (off, wheel) = (Placement("off"), Placement("wheel"));
        (off.IsActive, wheel.AdvertiseAction) = (false, AdvertiseAction.Spinner);
        // Off is inactive, wheel serves another action and unknown has a provider without a
        // network, so none of them reaches Stocked. Second and third share an order and keep their
        // place in the list.
        Configure(
            off, wheel, Placement("second", 2), Placement("third", 2), Placement("first", 1),
            Placement("unknown", provider: (AdvertiseProvider)9));

        Ask();

        Assert.Equal(tried.Split(' '), network.Asked);
        Assert.Equal([outcome], outcomes);
    }

    static StatisticAdvertise Placement(
        string unit, int order = 0, AdvertiseProvider provider = AdvertiseProvider.Tapsell) => new()
        {
            UnitCode = unit,
            AdvertiseOrder = order,
            AdvertiseProvider = provider,
            AdvertiseAction = AdvertiseAction.EndGame,
            IsActive = true,
        };

    static void Configure(params List<StatisticAdvertise> placements) =>
        ValueUtility.Instance.Config.StatisticAdvertise = placements;

    /// <summary>
    /// Sets both handlers before the call, since an ad can end inside ShowAd itself.
    /// </summary>
    void Ask()
    {
        var ads = AdvertiseController.Instance;
        ads.OnReward = action => outcomes.Add(action.ToString());
        ads.OnError = (_, text) => outcomes.Add(text);
        ads.ShowAd(AdvertiseAction.EndGame);
    }

    /// <summary>
    /// A network that notes each unit it is asked for. It calls back before Load and Show return,
    /// which is why the test can compare the outcome straight after Ask.
    /// </summary>
    sealed class Stocked(Func<string, VideoAd?> stock) : IAdNetwork
    {
        public List<string> Asked { get; } = [];

        public void Load(string unitCode, Action<VideoAd?> loaded)
        {
            Asked.Add(unitCode);
            loaded(stock(unitCode));
        }

        public void Show(VideoAd ad, Action<AdResult> ended) => ended(AdResult.ViewedCompletely);
    }
}
