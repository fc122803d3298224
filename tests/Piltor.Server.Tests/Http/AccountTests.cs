/*
 * Exercises account changes over HTTP: what an update may alter, how a phone and password lead to
 * one player, and when password guessing is cut off. Each test acts through Me, a client holding
 * an id and a password, and reads the outcome back by a login or a signed GetPlayer. Because
 * requests are signed with the password the client holds, a test that changes the password must go
 * on with a copy made by `with`.
 */
using System.Text.Json.Nodes;

namespace Piltor.Server.Tests.Http;

public sealed class AccountTests : ServerTest
{
    const string Phone = "09120000001";

    [Fact]
    public async Task An_update_takes_only_the_name_and_the_login()
    {
        await Me.Update("Before", Phone, "secret").Granted();
        Me = Me with { Password = "secret" };
        var before = await Me.Player();
        var sent = await Me.GetPlayer().As<JsonNode>();
        // These forged values differ from the stored ones, so the comparison with before at the
        // end fails if the server copies any of them.
        foreach (var key in new[] { "Coins", "Gems", "Trophy", "Wins", "Level", "SeasonTrophy" })
            sent[key] = 9;
        sent["CardsFound"]![0]!["Level"] = 9;
        (sent["Name"], sent["Phone"], sent["Password"]) = ("After", " ", null);
        sent["Description"] = """{"SeenDate":"2026-03-21T09:00:00","VidsGetCoinCount":2}""";

        Assert.True(await Me.Put("api/player/UpdatePlayer/", sent).As<bool>());

        // Logging in with the earlier phone and password shows that the blank phone and the null
        // password in the update left the stored login alone.
        var after = await Server.Guest.Login(Phone, "secret").As<PlayerView>();
        Assert.Equal(TutorialStatus.Completed, after.TutorialStatus);
        // Equivalent compares member by member, which the arrays inside the view need, as record
        // equality would compare them by reference.
        Assert.Equivalent(before with { Name = "After" }, after);
    }

    [Fact]
    public async Task A_phone_belongs_to_one_account()
    {
        var players = new[] { Me, await NewPlayer(), await NewPlayer() };

        var replies = await Task.WhenAll(players.Select(player => player.Update(phone: Phone, password: "secret")));

        // WhenAll returns replies in the order of its tasks, so the index of the one granted reply
        // is also the index of its player.
        var winner = players[Array.IndexOf(replies, Assert.Single(replies, reply => !reply.Refused))];
        Assert.Equal(winner.Id, (await Server.Guest.Login(Phone, "secret").As<PlayerView>()).PlayerId);
        // A loser's client still signs with its old password, so this read also shows that the
        // refused update did not change it.
        foreach (var loser in players.Except([winner]))
            Assert.True(string.IsNullOrEmpty((await loser.Player()).Phone));
    }

    [Fact]
    public async Task A_replaced_password_stops_working_at_once()
    {
        await Me.Update(phone: Phone, password: "first").Granted();
        var old = Me with { Password = "first" };
        await old.Update(password: "second").Granted();

        Assert.Equal(Unauthorized, (await old.GetPlayer()).Status);
        await Server.Guest.Login(Phone, "first").Refused("null");
        await (Me with { Password = "second" }).GetPlayer().Granted();
    }

    [Fact]
    public async Task Blanks_round_a_password_do_not_lock_its_owner_out()
    {
        // The game sends a new password trimmed, but signs and logs in with it as it was typed.
        await Me.Update(phone: Phone, password: "secret").Granted();

        await (Me with { Password = " secret " }).GetPlayer().Granted();
        // The phone is typed in Persian digits with a trailing blank and must still match the
        // number stored in ASCII digits.
        await Server.Guest.Login("۰۹۱۲۰۰۰۰۰۰۱ ", "secret ").Granted();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task Guessing_passwords_is_cut_off_for_a_while(bool byLogin)
    {
        var bystander = await NewPlayer();
        await Me.Update(phone: Phone, password: "secret").Granted();

        var guesses = await Task.WhenAll(Enumerable.Range(0, 40).Select(i => Try($"guess {i}")));

        Assert.All(guesses, guess => Assert.True(guess.Refused));
        // Some guesses must be judged on their merits, but at most 20 of the 40; the rest are
        // answered TooManyRequests without a verdict.
        Assert.InRange(guesses.Count(guess => guess.Status != TooManyRequests), 1, 20);
        // A limit that let the right guess through would not slow a guesser down.
        Assert.Equal(TooManyRequests, (await Try("secret")).Status);
        await bystander.GetPlayer().Granted();
        // Wait counts in hours of the server's clock, so the limit must have lifted after one
        // hour.
        Wait(1);
        await Try("secret").Granted();

        Task<Reply> Try(string password) =>
            byLogin ? Server.Guest.Login(Phone, password) : (Me with { Password = password }).GetPlayer();
    }
}
