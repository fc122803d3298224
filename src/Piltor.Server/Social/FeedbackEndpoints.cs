/*
 * Answers the share prize, the rating reminder and support requests, each within the caller's
 * visit. Sharing pays from a count kept on the player, the reminder only stores a win total, and a
 * support message is filed as a report once its sender and lengths are checked.
 */
using Piltor.Server.Trust;

namespace Piltor.Server.Social;

/// <summary>What a player says about the game: sharing it, rating it, and asking for help.</summary>
static class FeedbackEndpoints
{
    const int LongestMessage = 4000;
    const int LongestDetail = 300;

    public static void MapFeedback(this IEndpointRouteBuilder api)
    {
        api.MapGet("player/GetSharePrize", GetSharePrize);
        api.MapPost("player/Remind", Remind);
        api.MapPost("Support", Support);
    }

    static Task<IResult> GetSharePrize(Caller caller) => caller.Answer(visit =>
    {
        var (player, rules) = (visit.Player, visit.Data.Rules);
        // The window opens with a request, not at midnight, and a request exactly 24 hours later
        // opens a new one with the count at zero.
        if (player.ShareWindowStart is not { } start || visit.Now - start >= TimeSpan.FromHours(24))
            (player.ShareWindowStart, player.SharesInWindow) = (visit.Now, 0);

        // Not a refusal's -1: the game adds this answer to the balance, whatever it is.
        if (player.SharesInWindow >= rules.DailyShareCount)
            return 0;
        player.SharesInWindow++;
        player.Pay(rules.SharePrizeCount);
        return rules.SharePrizeCount;
    });

    static Task<IResult> Remind(Caller caller, bool never) => caller.Answer(visit =>
    {
        // Stores a total, not a distance: 12 wins and a rule of 10 give 22. Null stands for no
        // reminder.
        visit.Player.ReminderWin = never ? null : visit.Player.Wins + visit.Data.Rules.ReminderWins;
        return true;
    });

    static Task<IResult> Support(Caller caller, SupportModel support) => caller.Answer(visit =>
    {
        caller.MustBe(support.PlayerId);
        string?[] details = [support.PhoneOrMail, support.DeviceId, support.DeviceModel];
        // A missing field has a null length, which exceeds nothing, so it passes, as does a
        // message of exactly 4000 characters.
        if (support.Message?.Length > LongestMessage || details.Any(detail => detail?.Length > LongestDetail))
            throw Refusal.BadInput;
        visit.File(ReportKind.Support, support);
        return true;
    });

    sealed record SupportModel(
        int PlayerId, string? Message, string? PhoneOrMail, string? DeviceId, string? DeviceModel);
}
