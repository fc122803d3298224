/*
 * Grants the special battle and keeps its button current. A routine restarted on enabling asks
 * Consult whether a window is open and redraws the button and countdown. A tap leads to ShowAds or
 * Pay; both raise the fade, wait for a callback and end in Conclude, which records the grant,
 * lowers the fade and sends the outcome to the state machine on the button. The view fields must
 * be filled before the component is enabled, since the routine writes to them.
 */
using Piltor.Game.Commerce.Ads;

namespace Piltor.Game.Menus.SpecialMode;

/// <summary>
/// Offers a battle with doubled elixir in two daily windows: for a video or, where there are none, for pistachios.
/// </summary>
public sealed class BattleModeController : Component
{
    const float TickSeconds = 0.4f;

    public ZarnButton SpecialStartBattleButton = null!;
    public GameObject SpecialStartBattleImage = null!;
    public Label SpecialStartBattleTimer = null!;
    public Label TimerCaption = null!;
    public Label VASCoinText = null!;
    public GameObject BackLightBattleButton = null!;
    public GameObject WatchVideoText = null!;
    public GameObject VASCoinIcon = null!;

    Routine? timer;

    static GameController Game => GameController.Instance;

    static bool HasVideos => InitMarketBehavior.Instance.CanShowAdvertiseVideo();

    public void Initialize()
    {
        // Enabling the component again would otherwise leave two routines writing to the same
        // labels.
        timer?.Stop();
        timer = StartRoutine(UpdateTime());
    }

    // The windows are consulted afresh at each tick, so neither midnight nor a long sleep can put the timer out.
    public IEnumerable<Wait> UpdateTime()
    {
        while (true)
        {
            var (isOpen, left) = Consult(Game.InitialConfig, ValueUtility.Instance.TimeNow.TimeOfDay);
            SpecialStartBattleButton.Interactable = BackLightBattleButton.IsActive = isOpen;
            SpecialStartBattleImage.Box.Greyed = !isOpen;
            TimerCaption.Text = isOpen ? "تا پایان" : "تا شروع";
            SpecialStartBattleTimer.Text = $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}";
            yield return Wait.Seconds(TickSeconds);
        }
    }

    public void OnSpecialModeButtonClick()
    {
        if (HasVideos)
            ShowAds();
        else if (ValueUtility.Player.Coins < Game.SpecialModeCost)
            Complaints.TooFewPistachios();
        else
            Pay(Game.SpecialModeCost);
    }

    public void ShowAds()
    {
        MainSceneContainer.Instance.ShowFade();
        var ads = AdvertiseController.Instance;
        ads.OnError = (_, _) => Conclude("AdsFailed", granted: false);
        ads.OnReward = GetPrize;
        ads.ShowAd(AdvertiseAction.TwoXMode);
    }

    public void GetPrize(AdvertiseAction obj) => Conclude("AdsSucceed", granted: true);

    protected override void OnEnable() => Initialize();

    protected override void OnStart()
    {
        // A grant from an earlier battle must not carry over; Conclude sets it anew.
        Game.IsSpecialMode = false;
        WatchVideoText.IsActive = HasVideos;
        VASCoinIcon.IsActive = VASCoinText.GameObject.IsActive = !HasVideos;
        if (!HasVideos)
            Game.SpecialModeCost = Game.InitialConfig.SpecialModeCost;
        VASCoinText.Text = $"{Game.SpecialModeCost}";
        SpecialStartBattleButton.Clicked += OnSpecialModeButtonClick;
        SpecialStartBattleButton.Refused += TellWhenOpen;
    }

    /// <summary>A tap while the mode is closed: when it opens next.</summary>
    void TellWhenOpen()
    {
        var now = ValueUtility.Instance.TimeNow.TimeOfDay;
        var (isOpen, left) = Consult(Game.InitialConfig, now);
        // The button is refreshed every 0.4 seconds, so the window may have opened since the last
        // tick, and then there is nothing to announce.
        if (isOpen)
            return;

        // The sum may pass midnight: 21:00 with 13 hours left makes one day and 10:00, of which
        // Hours gives 10.
        var opens = now + left;
        Complaints.Show($"نبرد ویژه ساعت {opens.Hours:00}:{opens.Minutes:00} باز می‌شود.".ToPersianNumber());
    }

    /// <summary>Whether the mode is open at a time of day, and how long until that changes.</summary>
    static (bool IsOpen, TimeSpan Left) Consult(AutoUpdateModel config, TimeSpan now)
    {
        ReadOnlySpan<(TimeSpan Start, TimeSpan End)> windows =
        [
            (config.FirstSpecialModeStart.TimeOfDay, config.FirstSpecialModeEnd.TimeOfDay),
            (config.SecondSpecialModeStart.TimeOfDay, config.SecondSpecialModeEnd.TimeOfDay),
        ];
        // The first window not yet over decides. With 10:00-12:00 and 18:00-20:00, 11:00 gives
        // open with 1 hour left, and 15:00 gives closed with 3. This relies on the windows being
        // in order and not crossing midnight.
        foreach (var (start, end) in windows)
        {
            if (now <= end)
                return now >= start ? (true, end - now) : (false, start - now);
        }

        // Past both windows the next opening is tomorrow's first: at 21:00, 10:00 + 24:00 - 21:00
        // = 13 hours.
        return (false, windows[0].Start + TimeSpan.FromDays(1) - now);
    }

    void Pay(int price)
    {
        MainSceneContainer.Instance.ShowFade();
        var player = ValueUtility.Player;
        PlayerService.IncreaseCoin(-price, result =>
        {
            if (result > 0)
            {
                // The local balance changes only after a positive result, and before Conclude,
                // which returns early once the menu is gone.
                player.Coins -= price;
                ValueUtility.AnnouncePlayer();
            }

            Conclude(result > 0 ? "Paid" : "PaymentFailed", granted: result > 0);
        });
    }

    void Conclude(string outcome, bool granted)
    {
        if (IsDestroyed)
            return;

        // Set before the event goes out, because a granting outcome makes the machine load the
        // arena. The fade is lowered before it too, as the leaving state raises it again.
        Game.IsSpecialMode = granted;
        MainSceneContainer.Instance.HideFade();
        SpecialStartBattleButton.GameObject.Machine()?.Send(outcome);
    }
}
