namespace Piltor.Game.Commerce.Ads;

/// <summary>
/// Counts the player's rewarded videos over a day that starts with the first of them. Each fetch of the player
/// brings the server's own count, which is the one that bounds what it pays.
/// </summary>
static class DailyVideos
{
    /// <summary>The counters of the day that is running, if one is.</summary>
    public static ExtraSetting? Today => TodayOf(ValueUtility.Player);

    public static void Count(PlayerModel player)
    {
        var day = TodayOf(player) ?? new() { SeenDate = ValueUtility.Instance.TimeNow };
        day.VidsGetCoinCount++;
        player.ExtraSettings = day;
    }

    /// <summary>Tells the player that today's videos are used up, and when the next day begins.</summary>
    public static void TellUsedUp()
    {
        var left = Today is { } day ? day.SeenDate.AddDays(1) - ValueUtility.Instance.TimeNow : TimeSpan.Zero;
        Complaints.Show($"ویدیوهای امروزت تمام شد؛ بعدی {InWords(left)} دیگر.".ToPersianNumber());
    }

    static ExtraSetting? TodayOf(PlayerModel player) =>
        player.ExtraSettings is { } day && (ValueUtility.Instance.TimeNow - day.SeenDate).TotalDays < 1 ? day : null;

    static string InWords(TimeSpan left)
    {
        var minutes = Math.Max(1, (int)Math.Ceiling(left.TotalMinutes));
        return (minutes / 60, minutes % 60) switch
        {
            (0, var rest) => $"{rest} دقیقهٔ",
            (var hours, 0) => $"{hours} ساعت",
            var (hours, rest) => $"{hours} ساعت و {rest} دقیقهٔ",
        };
    }
}
