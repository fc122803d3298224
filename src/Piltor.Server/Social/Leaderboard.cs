/*
 * Builds the two lists of the leaderboard: the best rows overall, and the rows around the visiting
 * player. Players are read from the database in small slices, while the computer opponents are
 * held in memory and merged into each slice. Ahead, Best and Merge must keep to the same order,
 * because the ranks are counted from one and the rows placed by another.
 */
using Piltor.Server.Accounts;
using Piltor.Server.Battles;

namespace Piltor.Server.Social;

sealed record LeaderboardViewModel(PlayerModel[] TopPlayer, PlayerModel[] MyRankingList);

/// <summary>Players and computer opponents in one order: by trophies, and then by id.</summary>
sealed class Leaderboard(ComputerOpponents computers, GameData data)
{
    const int Top = 20;
    const int Neighbours = 3;

    readonly PlayerModel[] computerRows = [.. computers.Roster.Select(computer => new PlayerModel
    {
        PlayerId = computer.Id,
        Name = computer.Name,
        Level = computer.Level,
        Wins = computer.Wins,
        Trophy = computer.Trophy,
        HighestTrophy = computer.Trophy,
        SeasonTrophy = computer.Trophy % data.Rules.SeasonTrophy,
        ArenaLevel = data.ArenaFor(computer.Trophy).Level,
        AI = true,
    })];

    /// <summary>
    /// Computers level on trophies count as ahead, whatever their id. This agrees with Merge as
    /// long as their ids are below the player's.
    /// </summary>
    public int RankOf(Visit visit) =>
        1 + Ahead(visit).Count() + computerRows.Count(row => row.Trophy >= visit.Player.Trophy);

    public LeaderboardViewModel Around(Visit visit)
    {
        var me = visit.Player;
        var behind = visit.Db.Players.Where(other => other.Trophy < me.Trophy
            || (other.Trophy == me.Trophy && other.Id > me.Id));
        // Ahead is sorted backwards here so that Take keeps the players closest above, not the
        // best ones; Merge then restores the order.
        var near = Merge(visit, [
            .. Ahead(visit).OrderBy(other => other.Trophy).ThenByDescending(other => other.Id).Take(Neighbours),
            me,
            .. Best(behind, Neighbours)]);
        var mine = near.FindIndex(row => row.PlayerId == me.Id);
        // Near the top there are fewer than three rows above, so the window starts at 0. A window
        // reaching past the end is simply cut short by Take.
        var first = Math.Max(0, mine - Neighbours);
        // Twenty players are enough even if no computer makes the top. In the second list the
        // first rank is counted back from the player's: at rank 50 with three rows above, it
        // starts at 47.
        return new(
            Ranked(Merge(visit, Best(visit.Db.Players, Top)).Take(Top), firstRank: 1),
            Ranked(near.Take(first..(mine + Neighbours + 1)), RankOf(visit) - (mine - first)));
    }

    static IQueryable<Player> Ahead(Visit visit)
    {
        var (id, trophy) = (visit.Player.Id, visit.Player.Trophy);
        return visit.Db.Players.Where(other =>
            other.Id != id && (other.Trophy > trophy || (other.Trophy == trophy && other.Id < id)));
    }

    static IQueryable<Player> Best(IQueryable<Player> players, int count) =>
        players.OrderByDescending(player => player.Trophy).ThenBy(player => player.Id).Take(count);

    static PlayerModel[] Ranked(IEnumerable<PlayerModel> rows, int firstRank) =>
        [.. rows.Select((row, i) => row with { Rank = firstRank + i })];

    List<PlayerModel> Merge(Visit visit, IEnumerable<Player> players) =>
        [.. players.Select(visit.Profile).Concat(computerRows).OrderByDescending(row => row.Trophy)
            .ThenBy(row => row.PlayerId)];
}
