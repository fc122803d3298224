/*
 * Checks what players do to and see of one another: invitation codes, the inviter's chest, invited
 * phones and the leaderboard. A second player made by NewPlayer acts as host, friend or rival of
 * Me, and requests that must count once are raced. The last test reads the views that show other
 * players and looks for private data in them.
 */
namespace Piltor.Server.Tests.Http;

public sealed class SocialTests : ServerTest
{
    [Fact]
    public async Task Another_players_code_pays_once()
    {
        var (me, host) = (await Me.Player(), await (await NewPlayer()).Player());
        // A player's own code and one that belongs to nobody are both useless.
        foreach (var useless in new[] { me.InvitationCode, "nobody" })
        {
            // Not an error status, or the game would never show the message.
            var answer = await Me.EnterCode(useless).As<ResponseView>();
            Assert.Equal(ResponseState.Error, answer.Type);
            Assert.NotEmpty(answer.Message);
        }

        // Shifts each digit by its distance from '0', so '7' becomes '۷'. The code must consist of
        // digits for this to hold.
        var inPersianDigits = string.Concat(host.InvitationCode.Select(digit => (char)(digit - '0' + '۰')));
        var answers = await Race(() => Me.EnterCode(inPersianDigits));

        // Losing requests are answered with an error type in an ordinary reply, so the type is
        // counted and not the status.
        Assert.Single(answers, answer => answer.As<ResponseView>().Type == ResponseState.Success);
        var invited = await Me.Player();
        Assert.Equal((me.Coins + 500, true), (invited.Coins, invited.IsInvited));
    }

    [Fact]
    public async Task A_friends_progress_earns_the_inviter_a_chest_once()
    {
        var friend = await NewPlayer();
        var before = await Me.Player();
        await friend.EnterCode(before.InvitationCode).Granted();
        var invitation = Assert.Single(await Me.Invitations());
        Assert.Equal((friend.Id, 0), (invitation.InvitedPlayerId, invitation.InviteProgress));
        await Me.OpenInvitationChest(invitation).Refused("null");

        // The first of the configured levels is what raises the invitation's progress from 0 to 1.
        await friend.ReachLevel(Server, Server.Rules.InvitationLevels[0]);
        // The chest belongs to the inviter; the friend whose progress earned it cannot open it.
        await friend.OpenInvitationChest(invitation).Refused("null");
        var chest = Assert.Single(await Race(() => Me.OpenInvitationChest(invitation))).As<Opened<ChestView>>().Item1;

        Assert.Equal((ChestType.Silver, before.Coins + chest.Coins), (chest.Chest.ChestType, await Me.Coins()));
        // Progress and claimed progress now agree, and all else in the invitation is as it was.
        Assert.Equal([invitation with { InviteProgress = 1, ClaimedPrizeProgress = 1 }], await Me.Invitations());
    }

    [Fact]
    public async Task A_phone_is_invited_once()
    {
        var answers = await Race(() => Me.Get($"api/Invitation/AddVASFriend/?playerId={Me.Id}&inviteCode=09120000002"));

        Assert.Single(answers, answer => answer.As<ResponseView>().Type == ResponseState.Success);
        Assert.Single(await Me.Get($"api/Invitation/GetVASList/?playerId={Me.Id}").As<InvitationView[]>());
    }

    [Fact]
    public async Task The_leaderboard_ranks_players_among_computer_opponents_whose_profiles_open()
    {
        var rival = await NewPlayer();
        // One win puts the rival above Me, which the comparison of ranks below depends on.
        await rival.Win();

        var (top, around) = await Me.Leaderboard().As<LeaderboardView>();

        // The sort is stable, so rows with equal trophies keep their places and the check fails
        // only on a row that is out of order.
        Assert.Equal(top.OrderByDescending(row => row.Trophy), top);
        Assert.Equal((await Me.Player()).Rank, around.Single(row => row.PlayerId == Me.Id).Rank);
        Assert.True((await rival.Player()).Rank < (await Me.Player()).Rank);
        // Opens the profile of a real player and of a computer opponent, which must both show
        // cards.
        foreach (var id in new[] { rival.Id, top.First(row => row.AI).PlayerId })
            Assert.NotEmpty(await Me.Get(FormattableString.Invariant($"api/clanapi/Get/?playerId={id}")).As<CardView[]>());
    }

    [Fact]
    public async Task Nothing_about_another_player_shows_a_phone_or_a_password()
    {
        var other = await NewPlayer();
        // Entering the code links the two players, so that the other one appears in the list of
        // invitations read below.
        await other.EnterCode((await Me.Player()).InvitationCode).Granted();
        await other.Update("همسایه", "09121234567", "open sesame").Granted();

        string[] paths =
        [
            $"api/Leaderboard/{Me.Id}",
            $"api/Invitation/GetList/?playerId={Me.Id}",
            $"api/clanapi/Get/?playerId={other.Id}",
        ];
        foreach (var path in paths)
        {
            var reply = await Me.Get(path);
            Assert.Equal(OK, reply.Status);
            // The number is searched for without its leading zero, so that a form with a country
            // code would be found too.
            Assert.DoesNotMatch("9121234567|Password|sesame", reply.Body);
        }
    }
}
