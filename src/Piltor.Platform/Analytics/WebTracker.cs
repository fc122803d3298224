namespace Piltor.Platform.Analytics;

/// <summary>The web-analytics tracker, which knows the player by an id and the game by its version.</summary>
public static class WebTracker
{
    public static void SetUserId(string userId) => AnalyticsLog.Write("web", "user", new { userId });

    public static void SetAppVersion(string appVersion) => AnalyticsLog.Write("web", "version", new { appVersion });
}
