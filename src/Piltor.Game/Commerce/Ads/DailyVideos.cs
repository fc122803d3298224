namespace Piltor.Game.Commerce.Ads;

/// <summary>Counts the player's rewarded videos over a day that starts with the first of them.</summary>
static class DailyVideos
{
    /// <summary>The counters of the day that is running, if one is.</summary>
    public static ExtraSetting? Today =>
        ValueUtility.Player.ExtraSettings is { } day && (ValueUtility.Instance.TimeNow - day.SeenDate).TotalDays < 1
            ? day
            : null;

    public static void Count()
    {
        var day = Today ?? new() { SeenDate = ValueUtility.Instance.TimeNow };
        day.VidsGetCoinCount++;
        ValueUtility.Player.ExtraSettings = day;
    }
}
