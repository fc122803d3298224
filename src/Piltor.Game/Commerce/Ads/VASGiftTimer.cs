namespace Piltor.Game.Commerce.Ads;

/// <summary>The gift panel's countdown. It switches the button on when the wait is over, and never off.</summary>
public sealed class VASGiftTimer : Component
{
    public ZarnButton AdsButton = null!;
    public ZarnText TimeText = null!;

    float deltaTime;

    public int ResetTime { get; init; } = VideoWait.DefaultSeconds;

    protected override void OnEnable() => CountDown();

    protected override void OnFrame()
    {
        deltaTime += Time.Delta;
        if (deltaTime > 1)
            CountDown();
    }

    void CountDown()
    {
        deltaTime = 0;
        var left = ResetTime - VideoWait.Elapsed(ValueUtility.Instance.ServerTime);
        if (left <= 0)
            AdsButton.Interactable = true;
        TimeText.Text = left <= 0 ? "آماده دریافت" : VideoWait.Format(left);
    }
}
