using System.Globalization;
using Newtonsoft.Json.Linq;
using Piltor.Platform.Analytics;

namespace Piltor.Playthroughs.Harness;

/// <summary>What the screens have reported to the game-analytics client, one line an event: <c>"Sink Pistachio 50 Upgrade"</c>.</summary>
static class Reported
{
    static readonly string[] Bookkeeping = ["time", "client", "kind"];

    public static List<string> Of(string kind) =>
    [
        .. AnalyticsLog.Entries
            .Where(entry => (string?)entry["client"] == "game" && (string?)entry["kind"] == kind)
            .Select(entry => string.Join(" ", entry.Properties()
                .Where(field => !Bookkeeping.Contains(field.Name) && field.Value.Type != JTokenType.Null)
                .Select(field => Convert.ToString(((JValue)field.Value).Value, CultureInfo.InvariantCulture)))),
    ];
}
