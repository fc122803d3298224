/*
 * Writes each game event as one AnalyticsLog entry under the client "game". The property names of
 * the anonymous objects become the JSON field names, so renaming a parameter changes the log's
 * format.
 */
namespace Piltor.Platform.Analytics;

/// <summary>
/// Starts at 1, so an unset value matches no member and would be logged as "0".
/// </summary>
public enum ResourceFlow { Source = 1, Sink = 2 }

public enum ProgressionStatus { Start = 1, Complete = 2 }

/// <summary>The game-analytics service: purchases, resources, progress and the game's own design events.</summary>
public static class GameAnalytics
{
    const string Client = "game";

    public static void NewBusinessEvent(string currency, int amount, string? itemType, string? itemId, string? cartType) =>
        AnalyticsLog.Write(Client, "business", new { currency, amount, itemType, itemId, cartType });

    public static void NewResourceEvent(
        ResourceFlow flow, string currency, float amount, string? itemType, string? itemId) =>
        AnalyticsLog.Write(Client, "resource", new { flow = flow.ToString(), currency, amount, itemType, itemId });

    /// <summary>
    /// Logs the status by name: Complete is written as "Complete", not as 2.
    /// </summary>
    public static void NewProgressionEvent(ProgressionStatus status, string progression) =>
        AnalyticsLog.Write(Client, "progression", new { status = status.ToString(), progression });

    public static void NewDesignEvent(string eventName) => AnalyticsLog.Write(Client, "design", new { eventName });
}
