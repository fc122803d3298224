/*
 * Runs whole playthroughs and checks two reporting paths. The first opens a win chest and reads
 * the entries of the static AnalyticsLog, where the user entries must stand in order and the
 * chest's pistachios must appear as a single resource entry. The second puts a push message state
 * into a state machine, shows that it fires none of its events, and then calls its printDebug and
 * Reset directly.
 */
using Piltor.Game.Commerce.Analytics;
using Piltor.Platform.Analytics;

namespace Piltor.Playthroughs.Commerce;

/// <summary>What the screens report reaches the analytics log in the data folder.</summary>
public sealed class AnalyticsTests
{
    [Fact]
    public void The_player_is_named_once_loaded_and_the_pistachios_of_an_opened_chest_are_reported()
    {
        using var game = Playthrough.Start(Players.Veteran.WithCoins(500).WithWinChest(ChestType.Gold, TimeSpan.FromSeconds(599)));

        game.OpenWinChest();
        // The last collected reward is taken for the pistachios, and the amount in the log is
        // compared with it below.
        var pistachios = game.CollectRewards()[^1];

        var entries = AnalyticsLog.Entries;
        var users = entries.Where(entry => (string?)entry["kind"] == "user").Select(entry => $"{entry["client"]} {entry["userId"]}");
        var id = ValueUtility.Player.PlayerId;
        // Both clients are named with -100 first and with the player's id after it. The whole list
        // is compared, so a missing, repeated or reordered naming fails.
        Assert.Equal(["engine -100", "web -100", $"engine {id}", $"web {id}"], users);
        var earned = Assert.Single(entries, entry => (string?)entry["kind"] == "resource");
        Assert.Equal(("Source", "Pistachio", pistachios, "Chest"), ((string?)earned["flow"], (string?)earned["currency"], (int)earned["amount"]!, (string?)earned["itemType"]));
    }

    [Fact]
    public void The_push_message_state_fires_nothing_and_writes_its_errors_to_its_text_and_the_log_until_it_is_reset()
    {
        using var game = Playthrough.Start();
        var log = new GameObject("Log").With(new Label { Text = "پیشین: " });
        var received = new FirebaseMessageAction
        {
            shopMessageReceivedEvent = "Shop",
            linkMessageReceivedEvent = "Link",
            newsMessageReceivedEvent = "News",
            unknownMessageReceivedEvent = "Unknown",
            errorEvent = "Error",
            logText = log,
            storeTitle = "جشنواره",
        };
        var machine = new StateMachine().State("Listening", received).OnFinished("Done").State("Done");
        // Each of the five events leads out of Listening, so any one that fired during the half
        // second would leave the machine in Done.
        foreach (var answer in new[] { "Shop", "Link", "News", "Unknown", "Error" })
            machine.FromAny(answer, "Done");
        game.Add(machine);
        game.Wait(0.5);
        Assert.Equal("Listening", machine.Current);

        received.printDebug("بسته نرسید", append: true);
        Assert.Equal("پیشین: بسته نرسید", log.Require<Label>().Text);
        received.printDebug("نشانی خالی است", append: false);
        Assert.Equal("نشانی خالی است", log.Require<Label>().Text);

        received.Reset();
        Assert.All(
            (object?[])[received.shopMessageReceivedEvent, received.linkMessageReceivedEvent, received.newsMessageReceivedEvent,
                received.unknownMessageReceivedEvent, received.errorEvent, received.logText, received.storeTitle, received.storeLink,
                received.storeLabel, received.storeText, received.storeImage, received.storePackage, received.storeData],
            Assert.Null);
        // Reset has cleared logText, so this message can't reach the label, which keeps its last
        // text. It still counts among the game's errors.
        received.printDebug("بی‌متن", append: true);
        Assert.Equal("نشانی خالی است", log.Require<Label>().Text);
        Assert.Equal(["بسته نرسید", "نشانی خالی است", "بی‌متن"], game.Errors.TakeLast(3));
    }
}
