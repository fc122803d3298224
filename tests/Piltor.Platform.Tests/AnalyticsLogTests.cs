/*
 * Checks that the analytics log holds a fixed number of entries, dropping the oldest, and that
 * three different clients write to the same log. It fills the log past its limit, restarts,
 * damages the file with a foreign line and writes once more.
 */
using Piltor.Platform.Analytics;

namespace Piltor.Platform.Tests;

public sealed class AnalyticsLogTests : PlatformTest
{
    [Fact]
    public void The_log_keeps_only_the_latest_entries_also_across_a_restart()
    {
        for (var i = 0; i < AnalyticsLog.MostEntries + 30; i++)
            GameAnalytics.NewDesignEvent($"e{i}");
        EngineAnalytics.SetUserBirthYear(1990);

        Assert.Equal(AnalyticsLog.MostEntries, File.ReadAllLines(AnalyticsLog.FilePath).Length);
        Restart();
        // The line that is no entry must be skipped without costing a real one its place. The
        // limit plus 30 events, the birth year and the user id exceed the limit by 32, so e0 to
        // e31 are gone and e32 comes first.
        File.AppendAllLines(AnalyticsLog.FilePath, ["not an entry"]);
        WebTracker.SetUserId("42");

        var entries = AnalyticsLog.Entries;
        Assert.Equal(AnalyticsLog.MostEntries, entries.Count);
        Assert.Equal("e32", (string?)entries[0]["eventName"]);
        Assert.Equal(("engine", "birthYear", 1990), ((string?)entries[^2]["client"], (string?)entries[^2]["kind"], (int)entries[^2]["birthYear"]!));
        Assert.Equal(("web", "42"), ((string?)entries[^1]["client"], (string?)entries[^1]["userId"]));
        Assert.Equal(AnalyticsLog.MostEntries, File.ReadAllLines(AnalyticsLog.FilePath).Length);
    }
}
