using Newtonsoft.Json;
using Piltor.Platform.Preferences;

namespace Piltor.Game.Commerce.Ads;

/// <summary>The wait between two free videos. Its start is saved on the device, by the server's clock.</summary>
static class VideoWait
{
    public const int DefaultSeconds = 300;

    public static DateTime? Start
    {
        get => JsonConvert.DeserializeObject<DateTime?>(SaveLibrary.Load(StaticValue.LastStartAds, ""));
        set => SaveLibrary.Save(StaticValue.LastStartAds, JsonConvert.SerializeObject(value));
    }

    /// <param name="firstStart">When the wait began, if this device has never had one.</param>
    public static double Elapsed(DateTime firstStart)
    {
        if (Start is { } start)
            return (ValueUtility.Instance.TimeNow - start).TotalSeconds;

        Start = firstStart;
        return 0;
    }

    public static string Format(double secondsLeft)
    {
        var left = TimeSpan.FromSeconds(Math.Max(0, secondsLeft));
        return $"{left.Minutes:00}:{left.Seconds:00}";
    }
}
