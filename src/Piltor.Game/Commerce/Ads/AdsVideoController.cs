/*
 * Runs the wait between free videos and links the button to its state machine. A press goes
 * through AdsClick to the machine, which calls ShowVideo once today's count allows; the outcome
 * comes back as a Rewarded or Unrewarded event, and the machine's grant ends in Granted or
 * Refused. Granted restarts the wait through ResetAds, while OnFrame counts it down and frees the
 * button. The fade goes up in ShowVideo and is taken down by DownFade, on success and failure
 * alike.
 */
using Piltor.Game.Menus;

namespace Piltor.Game.Commerce.Ads;

/// <summary>Free pistachios for a video, every few minutes. The carrier edition opens its gift panel first.</summary>
public sealed class AdsVideoController : Component
{
    const int DefaultPrize = 30;

    public ZarnButton AdsButton = null!;
    public Image ActiveImage = null!;
    public ZarnText TimeText = null!;
    public GameObject TimeObject = null!;

    float deltaTime;
    bool _isActiveTimer = true;

    public int ResetTime { get; init; } = VideoWait.DefaultSeconds;

    /// <summary>
    /// Falls back to DefaultPrize when the configuration has no placement for FreePistachio.
    /// </summary>
    public static int Prize => ValueUtility.Instance.Config.StatisticAdvertise
        .Find(placement => placement.AdvertiseAction == AdvertiseAction.FreePistachio)?.Prize ?? DefaultPrize;

    static bool IsCarrierEdition => InitMarketBehavior.Instance.PublishingMarket == StoresName.VAS;

    public static void ShowFade() => Raise(MainSceneContainer.Instance.Fade);

    public static void DownFade(bool success, string status)
    {
        Log.Notice(status);
        // The menu may be gone by the time an outcome arrives; the status is then logged and
        // nothing else is done.
        if (MainSceneContainer.InstanceOrNull is not { } menu)
            return;

        menu.Fade.SendToBack();
        menu.Fade.IsActive = false;
        if (!success)
            menu.FSMController.Machine()?.Send("AdsFail");
    }

    public static double GetElapsedTime() => VideoWait.Elapsed(ValueUtility.Instance.TimeNow);

    public void AdsClick()
    {
        if (IsCarrierEdition)
            Raise(MainSceneContainer.Instance.VasGiftPanel);
        else
            VasGiftPanelAdsClick();
    }

    /// <summary>Hands the press to the button's machine, which checks today's count before any video.</summary>
    public void VasGiftPanelAdsClick() => GameObject.Machine()?.Send(FreeVideoButton.Watch);

    /// <summary>Shows the video; its reward goes on to the machine's grant.</summary>
    public void ShowVideo()
    {
        ShowFade();
        var ads = AdvertiseController.Instance;
        // Both handlers are set before ShowAd, which can fail before it returns when no placement
        // is active.
        ads.OnError = (_, status) =>
        {
            DownFade(false, status);
            GameObject.Machine()?.Send(FreeVideoButton.Unrewarded);
        };
        ads.OnReward = action =>
        {
            if (action == AdvertiseAction.FreePistachio)
                OnAdsReward();
        };
        ads.ShowAd(AdvertiseAction.FreePistachio);
    }

    public void OnAdsReward() => GameObject.Machine()?.Send(FreeVideoButton.Rewarded);

    /// <summary>What follows the server's payment, which the grant has already added to the player.</summary>
    public static void Granted()
    {
        MainSceneContainer.InstanceOrNull?.AdsVideoController.ResetAds();
        DownFade(true, "Success");
    }

    public static void Refused() => DownFade(false, "The prize was not granted");

    public void ResetAds()
    {
        ChangeActiveObjects(false);
        GameObject.Machine()?.Send("ShowCoin");
        // With no earlier start, the new one lies ResetTime seconds back, so the first video
        // brings no wait; later ones start it from now.
        VideoWait.Start = ValueUtility.Instance.TimeNow.AddSeconds(VideoWait.Start is null ? -ResetTime : 0);
        CountDown();
    }

    public void ChangeActiveObjects(bool active)
    {
        _isActiveTimer = !active;
        AdsButton.Interactable = ActiveImage.GameObject.IsActive = active;
        TimeText.GameObject.IsActive = TimeObject.IsActive = !active;
    }

    protected override void OnStart()
    {
        ChangeActiveObjects(false);
        CountDown();
    }

    protected override void OnFrame()
    {
        deltaTime += Time.Delta;
        // In the carrier edition the button is freed without a wait; otherwise the clock is
        // refreshed about once a second.
        if (IsCarrierEdition && _isActiveTimer)
            ChangeActiveObjects(true);
        else if (deltaTime > 1)
            CountDown();
    }

    static void Raise(GameObject panel)
    {
        panel.BringToFront();
        panel.IsActive = true;
    }

    void CountDown()
    {
        deltaTime = 0;
        var left = ResetTime - GetElapsedTime();
        if (left <= 0)
            ChangeActiveObjects(true);
        TimeText.Text = VideoWait.Format(left);
    }
}
