/*
 * Lets players invite friends in two ways, each handler running through the caller's visit. With
 * an invitation code, the newcomer is paid at once, and the inviter later claims chests as that
 * friend gains levels; GetList and GetChest both take the progress from ChestsEarned, so what is
 * listed and what can be claimed agree. With a phone number, only a record is kept, and a prize is
 * paid at regular counts. Mistakes in typed input are answered by No as an error message, while an
 * impossible chest claim is refused by an exception.
 */
using Piltor.Server.Accounts;
using Piltor.Server.Cards;
using Piltor.Server.Chests;
using Piltor.Server.Trust;

namespace Piltor.Server.Social;

static class InvitationEndpoints
{
    const int PhonesForAPrize = 3;
    /// <summary>
    /// The order matters: the number of chests already claimed for a friend is the index of the
    /// next one, so the first claim gives Silver and the third Magical.
    /// </summary>
    static readonly ChestType[] Prizes = [ChestType.Silver, ChestType.Gold, ChestType.Magical];

    public static void MapInvitations(this IEndpointRouteBuilder api)
    {
        api.MapGet("Invitation/GetList", GetList);
        api.MapGet("Invitation/AddToList", EnterCode);
        api.MapGet("Invitation/GetChest", GetChest);
        api.MapGet("Invitation/GetVASList", GetPhoneList);
        api.MapGet("Invitation/AddVASFriend", InvitePhone);
    }

    /// <summary>
    /// From AsEnumerable on, the rows are built in memory, because ChestsEarned is ordinary C#
    /// working on the loaded friend and the rules.
    /// </summary>
    static Task<IResult> GetList(Caller caller) => caller.Answer(visit => SentBy(visit, caller)
        .OrderBy(invitation => invitation.Id)
        .AsEnumerable()
        .Select(invitation => new InvitationModel(
            invitation.Id, invitation.InvitedId, invitation.Invited.Level, invitation.Invited.Name,
            invitation.ChestsClaimed, ChestsEarned(visit, invitation)))
        .ToList());

    static Task<IResult> EnterCode(Caller caller, string inviteCode) => caller.Answer(visit =>
    {
        var (player, code) = (visit.Player, Typed.Number(inviteCode));
        if (player.IsInvited)
            return No(visit, "قبلاً یک کد دعوت وارد کرده‌ای.");
        if (code == player.InvitationCode)
            return No(visit, "خودت را که نمی‌توانی دعوت کنی!");
        // SingleOrDefault throws if two players match; the unique index on InvitationCode rules
        // that out.
        if (visit.Db.Players.SingleOrDefault(other => other.InvitationCode == code) is not { } inviter)
            return No(visit, "این کد دعوت پیدا نشد.");

        // This flag is what the first check reads, so a player is paid for entering a code only
        // once.
        player.IsInvited = true;
        player.Pay(Prices.InvitationPrize);
        visit.Db.Invitations.Add(new() { InviterId = inviter.Id, Invited = player });
        return new(visit.GameTime, ResponseState.Success, $"خوش آمدی! {Prices.InvitationPrize} پسته جایزه گرفتی.");
    });

    static Task<IResult> GetChest(Caller caller, int invitationModelId) => caller.Answer(visit =>
    {
        // The search covers only the caller's own invitations, so another player's id ends in the
        // same refusal as an unknown one.
        var invitation = SentBy(visit, caller).SingleOrDefault(sent => sent.Id == invitationModelId)
            ?? throw Refusal.NotYours;
        // Earned chests number at most Prizes.Length, so passing this check also keeps the index
        // below within the array.
        Refusal.Unless(invitation.ChestsClaimed < ChestsEarned(visit, invitation));
        return new Opened<ChestModel>(visit.Open(Prizes[invitation.ChestsClaimed++]), visit.Collection());
    });

    static Task<IResult> GetPhoneList(Caller caller) => caller.Answer(visit => visit.Db.PhoneInvitations
        .Where(invitation => invitation.InviterId == caller.Id)
        .Select(invitation => new InvitationModel(invitation.Id, 0, 0, null, 0, 0))
        .ToList());

    static Task<IResult> InvitePhone(Caller caller, string inviteCode) => caller.Answer(visit =>
    {
        var invited = visit.Db.PhoneInvitations;
        if (Typed.Phone(inviteCode) is not { } phone || phone == visit.Player.Phone)
            return No(visit, "شمارهٔ موبایل دوستت را وارد کن.");
        if (invited.Any(invitation => invitation.Phone == phone))
            return No(visit, "این شماره قبلاً دعوت شده است.");

        // The count sees stored rows only, so this invitation is added by hand: with 2 stored, 3 %
        // 3 is 0 and a prize is due; with 3 stored, 4 % 3 is 1 and none is.
        var prizes = (invited.Count(invitation => invitation.InviterId == caller.Id) + 1) % PhonesForAPrize == 0
            ? 1
            : 0;
        invited.Add(new() { InviterId = caller.Id, Phone = phone });
        visit.Player.Pay(prizes * Prices.PhoneInvitationPrize);
        return new(visit.GameTime, ResponseState.Success, "دعوت‌نامه فرستاده شد.", prizes);
    });

    static IQueryable<Invitation> SentBy(Visit visit, Caller caller) =>
        visit.Db.Invitations.Include(invitation => invitation.Invited)
            .Where(invitation => invitation.InviterId == caller.Id);

    /// <summary>
    /// Counts the level thresholds the friend has reached. If they were 3, 6 and 10, a friend at
    /// level 7 would have earned 2 chests.
    /// </summary>
    static int ChestsEarned(Visit visit, Invitation invitation) =>
        visit.Data.Rules.InvitationLevels.Take(Prizes.Length).Count(level => invitation.Invited.Level >= level);

    static ResponseModel No(Visit visit, string reason) => new(visit.GameTime, ResponseState.Error, reason);

    sealed record InvitationModel(
        int InvitationModelId, int InvitedPlayerId, int PlayerLevel, string? PlayerName, int ClaimedPrizeProgress,
        int InviteProgress);

    sealed record ResponseModel(DateTime Time, ResponseState Type, string Message, int PrizeCount = 0);
}
