/*
 * Serves the leaderboard and pays out the season reward once enough season trophies are gathered.
 */
using Piltor.Server.Trust;

namespace Piltor.Server.Social;

static class LeaderboardEndpoints
{
    public static void MapLeaderboard(this IEndpointRouteBuilder api)
    {
        api.MapGet("Leaderboard/{id}", GetTops);
        api.MapPut("player/ResetSeasonTrophy", ClaimSeasonReward);
    }

    static Task<IResult> GetTops(Caller caller, Leaderboard board, int id) => caller.Answer(visit =>
    {
        // The id serves only this check, as the board is built from the caller's own visit.
        caller.MustBe(id);
        return board.Around(visit);
    });

    static Task<IResult> ClaimSeasonReward(Caller caller) => caller.Answer(visit =>
    {
        var (player, rules) = (visit.Player, visit.Data.Rules);
        Refusal.Unless(player.SeasonTrophy >= rules.SeasonTrophy);
        // Trophies beyond the goal are kept: with a goal of 1000, 1250 leaves 250 towards the next
        // reward.
        player.SeasonTrophy -= rules.SeasonTrophy;
        // The reward is paid converted by the rate per gem, but the answer carries the unconverted
        // number.
        player.Pay(rules.SeasonReward * Prices.PistachiosPerGem);
        return rules.SeasonReward;
    });
}
