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
        var pistachios = game.CollectRewards()[^1];

        var entries = AnalyticsLog.Entries;
        var users = entries.Where(entry => (string?)entry["kind"] == "user").Select(entry => $"{entry["client"]} {entry["userId"]}");
        var id = ValueUtility.Player.PlayerId;
        Assert.Equal(["engine -100", "web -100", $"engine {id}", $"web {id}"], users);
        var earned = Assert.Single(entries, entry => (string?)entry["kind"] == "resource");
        Assert.Equal(("Source", "Pistachio", pistachios, "Chest"), ((string?)earned["flow"], (string?)earned["currency"], (int)earned["amount"]!, (string?)earned["itemType"]));
    }
}
