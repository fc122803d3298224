/*
 * Checks the rules a player keeps between its values, and how those rules act when the values are
 * read from JSON. Coins and gems are one balance, seven coins to a gem, so setting either changes
 * the other. `Read` deserializes a reply as plain text, which makes the property setters run in
 * the order of its keys.
 */
using Newtonsoft.Json;

namespace Piltor.Game.Tests.Records;

public sealed class PlayerModelTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// 19 coins are 2 gems and 5 odd coins. Adding 3 gems adds 21 coins, giving 40, and taking 2
    /// removes 14, giving 5; the odd 5 stay each time.
    /// </summary>
    [Theory]
    [InlineData(19, 0, 19, 2)]
    [InlineData(19, 3, 40, 5)]
    [InlineData(19, -2, 5, 0)]
    public void Adding_or_taking_gems_keeps_the_odd_pistachios(int before, int count, int coins, int gems)
    {
        var player = new PlayerModel { Coins = before };

        player.AddGems(count);

        Assert.Equal((coins, gems), (player.Coins, player.Gems));
    }

    [Fact]
    public void A_player_remembers_the_best_trophies_and_the_last_level_and_experience()
    {
        var player = new PlayerModel { HighestTrophy = 100, Trophy = 120, CurrentExperience = 30 };
        Assert.Equal(1, player.OldLevel);

        (player.Trophy, player.CurrentExperience) = (90, 45);

        Assert.Equal((120, 30), (player.HighestTrophy, player.OldExperience));
        // The first level set counts as its own old level, so 4 gives 4 and not the initial 1.
        // After that the old level is the one held before: 5 gives 4, and 5 again gives 5.
        Assert.Equal([4, 4, 5], new[] { 4, 5, 5 }.Select(level =>
        {
            player.Level = level;
            return player.OldLevel;
        }));
    }

    /// <summary>
    /// The last key wins, whatever its case. Setting `Gems` to 3 makes the coins exactly 21, so the
    /// 5 odd coins of 26 are lost when `Gems` comes second.
    /// </summary>
    [Theory]
    [InlineData("""{ "Gems": 3 }""", 21)]
    [InlineData("""{ "gems": 3, "coins": 26 }""", 26)]
    [InlineData("""{ "Coins": 26, "Gems": 3 }""", 21)]
    public void Keys_are_applied_in_the_order_of_the_text(string json, int coins) =>
        Assert.Equal(coins, Read(json).Coins);

    /// <summary>
    /// `OldLevel` is 4 because reading `Level` sets it; the 2 in the text is ignored.
    /// </summary>
    [Fact]
    public void What_the_game_keeps_for_itself_is_not_read_from_a_reply()
    {
        var player = Read("""{ "Level": 4, "OldLevel": 2, "OldExperience": 7, "LastWins": 9 }""");

        Assert.Equal((4, 0, 0), (player.OldLevel, player.OldExperience, player.LastWins));
    }

    /// <summary>
    /// The description is itself JSON inside a string and fills the extra settings. An empty one
    /// leaves them null and does not fail.
    /// </summary>
    [Fact]
    public void Extra_settings_in_a_reply_replace_those_in_the_description()
    {
        var player = Read(
            """{ "Description": "{\"VidsGetCoinCount\":1}", "ExtraSettings": { "VidsGetCoinCount": 2 } }""");

        Assert.Equal(2, player.ExtraSettings?.VidsGetCoinCount);
        Assert.Null(Read("""{ "Description": "" }""").ExtraSettings);
    }

    [Fact]
    public void A_written_player_reads_back_the_same()
    {
        // The values are picked to expose a bad order of setting: 26 coins would become 21 if gems
        // were applied after them, and a highest trophy worked out from the current one would be
        // 90.
        var player = new PlayerModel
        {
            Coins = 26,
            Trophy = 90,
            HighestTrophy = 120,
            Setting = { Music = true },
            CardsFound = [new() { CardId = 7 }],
            InboxMessages = [new() { Id = "welcome" }],
            ExtraSettings = new() { OpenedChests = [3] },
        };

        var copy = player.MyClone();

        Assert.Equal((26, 90, 120, true), (copy.Coins, copy.Trophy, copy.HighestTrophy, copy.Setting.Music));
        Assert.Equal(7, Assert.Single(copy.CardsFound).CardId);
        Assert.Equal("welcome", Assert.Single(copy.InboxMessages).Id);
        Assert.Equal(player.Description, copy.Description);
    }

    static PlayerModel Read(string json) => JsonConvert.DeserializeObject<PlayerModel>(json)!;
}
