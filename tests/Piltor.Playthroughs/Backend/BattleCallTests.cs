/*
 * Checks the backend calls around a battle: fetching an opponent, reporting a result, reading the
 * leaderboard and claiming the season reward. Each test sends its call through the inherited Ask,
 * which returns what the service passes to its callback, then compares the reply with the local
 * State or with the player that Stored reads back.
 */
using Newtonsoft.Json;

namespace Piltor.Playthroughs.Backend;

public sealed class BattleCallTests : BackendTest
{
    [Fact]
    public void Both_kinds_of_opponent_come_with_a_deck_that_can_be_played()
    {
        RTViewModel?[] opponents =
        [
            Ask<RTViewModel?>(done => PlayerService.GetOpponent(Me.PlayerId, done)),
            Ask<RTViewModel?>(done => PlayerService.GetExtremeOpponent(Me.PlayerId, done)),
        ];

        Assert.All(opponents, opponent =>
        {
            var deck = JsonConvert.DeserializeObject<List<CardModel>>(opponent!.deck)!;
            Assert.NotEmpty(opponent.userName);
            Assert.Equal(State.BattleCards().Count, deck.Count);
            Assert.All(deck, card => Assert.NotNull(State.GetCard(card.CardName, card.Level)));
        });
    }

    [Fact]
    public void A_win_gives_what_the_server_then_holds_and_a_false_report_gives_nothing()
    {
        var result = Win();
        // A report of four crowns is refused with null. Stored is read only afterwards, so the
        // equalities below also prove that the refused report added nothing.
        var cheat = new EndBattleModel { PlayerOneID = Me.PlayerId, PlayerOneCrown = 4 };
        Assert.Null(Ask<WinResultModel?>(done => PlayerService.GameOver(cheat, done)));

        var stored = Stored();
        Assert.True(result is { POneTrophy: > 0, GoldCount: > 0 });
        // Me still has the coins from before the win, so the reward is added to them here.
        Assert.Equal((result.POneTrophy, Me.Coins + result.GoldCount), (stored.Trophy, stored.Coins));
        Assert.Equal(result.WinChest?.WinChestModelId, Assert.Single(stored.CurrentWinChests).WinChestModelId);
    }

    [Fact]
    public void The_leaderboard_has_the_player_and_leads_to_the_others_cards()
    {
        var board = Ask<LeaderboardViewModel?>(LeaderboardService.GetTops)!;

        Assert.Equal(Enumerable.Range(1, board.TopPlayer.Count), board.TopPlayer.Select(player => player.Rank));
        Assert.Contains(board.MyRankingList, player => player.PlayerId == Me.PlayerId);
        Assert.NotEmpty(Ask<List<CardModel>?>(done => PlayerService.GetCards(board.TopPlayer[0].PlayerId, done))!);
    }

    [Fact]
    public void The_season_reward_comes_only_with_enough_trophies()
    {
        Assert.Equal(-1, Ask<int>(PlayerService.ResetSeasonTrophy));

        // The loop has no step of its own: each win adds the trophies it earned until the sum
        // reaches the season's threshold.
        for (var trophies = 0; trophies < State.Config.SeasonTrophy;)
            trophies += Win().POneTrophy;

        Assert.Equal(State.Config.SeasonReward, Ask<int>(PlayerService.ResetSeasonTrophy));
    }
}
