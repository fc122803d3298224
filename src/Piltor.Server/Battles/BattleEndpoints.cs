/*
 * Finds computer opponents and books the results of battles. GetOpponent and GetExtremeOpponent
 * share Match, which picks by trophies, level and deck. GameResult files a report and leaves the
 * player's progress alone, while GameOver changes trophies, crowns, card usage and rewards. For a
 * victory GameOver calls Win, which pays gold and grants a chest but leaves the main trophy count
 * to GameOver, through the reply's POneTrophy.
 */
using Piltor.Server.Accounts;
using Piltor.Server.Chests;
using Piltor.Server.Social;
using Piltor.Server.Trust;

namespace Piltor.Server.Battles;

/// <summary>Battles are fought in the game, and its word is taken for the result.</summary>
static class BattleEndpoints
{
    /// <summary>
    /// Limits the length of each deck's text, not its number of cards; a missing deck passes.
    /// </summary>
    const int LongestDeck = 500;

    public static void MapBattles(this IEndpointRouteBuilder api)
    {
        api.MapGet("battle/GetOpponent",
            (Caller caller, ComputerOpponents computers) => Match(caller, computers, extreme: false));
        api.MapGet("battle/GetExtremeOpponent",
            (Caller caller, ComputerOpponents computers) => Match(caller, computers, extreme: true));
        api.MapPost("battle/GameResult", GameResult);
        api.MapPut("battle/GameOver", GameOver);
    }

    static Task<IResult> Match(Caller caller, ComputerOpponents computers, bool extreme) => caller.Answer(visit =>
    {
        var player = visit.Player;
        var deckLevels = player.Cards.Where(card => card.InDeck).Select(card => card.Level).ToList();
        return computers.Match(player.Trophy, player.Level, deckLevels, extreme, visit.Random);
    });

    static Task<IResult> GameResult(Caller caller, BattleResult result) => caller.Answer(visit =>
    {
        caller.MustBe(result.PlayerId);
        CheckStars(result.PlayerStars, result.EnemyStars);
        if (result.Deck?.Length > LongestDeck || result.AiDeck?.Length > LongestDeck)
            throw Refusal.BadInput;
        visit.File(ReportKind.Battle, result);
        return true;
    });

    static Task<IResult> GameOver(Caller caller, Leaderboard board, EndBattleModel end) => caller.Answer(visit =>
    {
        caller.MustBe(end.PlayerOneID);
        CheckStars(end.PlayerOneCrown, end.PlayerTwoCrown);
        var (player, rules) = (visit.Player, visit.Data.Rules);
        foreach (var card in player.Cards.Where(card => card.InDeck))
            card.Usage++;
        // Own crowns count after a defeat or draw too, but are dropped while the crown chest is
        // not ready.
        if (visit.CrownChest.IsReady(visit.Now))
            visit.CrownChest.Crowns += end.PlayerOneCrown;

        // A loss takes no more trophies than the player has, so the count can't fall below 0: with
        // 20 trophies and a rule of 30, the reply carries -20. Equal crowns change no trophies.
        var reply = end.PlayerOneCrown > end.PlayerTwoCrown ? Win(visit)
            : end.PlayerOneCrown < end.PlayerTwoCrown ? new(-Math.Min(player.Trophy, rules.TrophiesForLoss))
            : new WinResultModel(0);
        // A loss or draw sets this to 0, so gold from an earlier win can't be doubled afterwards.
        player.GoldToDouble = reply.GoldCount;
        // Must be read before the trophies change. Moving from rank 50 to 45 gives a ChangeRank of
        // 5, and a fall gives a negative one.
        var rankBefore = board.RankOf(visit);
        player.Trophy += reply.POneTrophy;
        player.HighestTrophy = Math.Max(player.HighestTrophy, player.Trophy);
        player.ChangeRank = rankBefore - board.RankOf(visit);
        return reply;
    });

    static WinResultModel Win(Visit visit)
    {
        var (player, trophies) = (visit.Player, visit.Data.Rules.TrophiesForWin);
        // GameOver has not added the new trophies yet, so the arena is the one held before this
        // win.
        var gold = visit.Data.ArenaFor(player.Trophy).VictoryGold;
        player.Pay(gold);
        // Only a win touches the season's count here; a loss lowers Trophy alone.
        player.SeasonTrophy += trophies;
        // FinishTraining itself sets Wins to 1, so adding one as well would count the first win
        // twice.
        if (player.Wins == 0)
            visit.FinishTraining();
        else
            player.Wins++;

        // May be null, and the reply then has no chest. AssignIds comes before AsWinChest, so that
        // a new chest has its id when its model is built.
        var chest = visit.GrantWinChest();
        visit.AssignIds();
        return new(trophies, gold, chest is null ? null : visit.AsWinChest(chest));
    }

    static void CheckStars(int own, int other)
    {
        if (own is < 0 or > 3 || other is < 0 or > 3)
            throw Refusal.BadInput;
    }

    sealed record BattleResult(
        int PlayerId, int OpponentId, string? Deck, string? AiDeck, int PlayerStars, int EnemyStars,
        DateTime BattleStartDate, DateTime BattleEndDate, bool IsExtreme, bool IsRealTime, int Arena);

    sealed record EndBattleModel(int PlayerOneID, int PlayerOneCrown, int PlayerTwoCrown);

    sealed record WinResultModel(int POneTrophy, int GoldCount = 0, WinChestModel? WinChest = null);
}
