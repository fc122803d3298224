namespace Piltor.Game.Tests.Core;

public sealed class OfflineDataTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_sample_player_has_its_gems_worth_of_coins_and_all_its_belongings()
    {
        var player = OfflineData.Player;

        Assert.Equal((4060, 580, 15, 5285, 32361), (player.Coins, player.Gems, player.Level, player.Trophy, player.HighestTrophy));
        Assert.Equal((true, false), (player.Setting.Music, player.Setting.SFX));
        Assert.Equal(
            "giant mini_pekka musketeer archers barbarians giant_skeleton goblin valkyrie hog_rider knight",
            string.Join(' ', player.CardsFound.Select(card => card.CardName)));
        Assert.Equal(5, player.CardsFound.Count(card => card.IsBattleCard));
        Assert.Equal(CardTarget.Building, player.CardsFound[0].Target);
        Assert.Equal([0, 1, 2, 3], player.CurrentWinChests.Select(chest => chest.Order));
        Assert.Equal([true, true, false, true], player.CurrentWinChests.Select(chest => chest.Started));
        Assert.All(player.CurrentWinChests, chest => Assert.InRange((int)chest.Chest.Chest.ChestType, 1, 5));
        Assert.Equal((6, 10, 4), (player.CrownChest!.CurrentCrown, player.CrownChest.TotalCrown, player.CrownChest.Duration));
        Assert.Equal(Time.Now.AddHours(-5), player.CrownChest.CreatTime);
        Assert.Equal(["archers", "barbarians", "giant_skeleton"], player.CrownChest.Chest.Cards.Select(card => card.CardName.ToString()));
        Assert.Equal(500, player.InboxMessages.Count);
        Assert.Equal(499, player.InboxMessages[^1].MessageId);
        Assert.Matches("^My Secret Message Is[0-9a-f]{24}$", player.InboxMessages[0].MessageText);
        Assert.Matches("^ Title Is[0-9a-f]{24}$", player.InboxMessages[0].Title);
    }

    [Fact]
    public void Free_chests_are_timed_and_open_by_turns()
    {
        var durations = Enumerable.Range(0, 6).Select(_ => OfflineData.GetFreeChest().Duration).ToList();

        Assert.All(durations.Where((_, i) => i % 2 == 0), hours => Assert.InRange(hours, 2, 23));
        Assert.Equal([0, 0, 0], durations.Where((_, i) => i % 2 == 1));
    }

    [Fact]
    public void A_win_chest_takes_its_kind_and_time_from_its_number()
    {
        var chest = OfflineData.GetWinChests(13, 3, 2, start: false);

        Assert.Equal((ChestType.Gold, 5f, 13, 2f, 3), (chest.Chest.Chest.ChestType, chest.Chest.Chest.Duration, chest.Chest.Chest.BaseChestModelId, chest.Duration, chest.WinChestModelId));
        Assert.InRange(chest.Chest.Chest.TotalCards, 0, 13 * 50 - 1);
    }

    [Fact]
    public void Offline_play_cannot_be_switched_on()
    {
        var values = game.Add(new ValueUtility());
        values.GetOffline = true;

        Assert.False(values.GetOffline);
    }
}
