/*
 * Exercises paying through the phone carrier: a pay request brings a text message with a code, and
 * a charge with that code and the request's trace id completes it. Carrier adds the API key to a
 * player's client, Line finds the phone number the server holds for that player, and Code digs the
 * code out of the message. Outcomes are read from statusCode in the body: here 10 comes with
 * success, 21 with a line that is not the caller's, 24 with a charge that used up its tries, 26
 * with a wrong code, service or invitation, 30 with a bad key and 40 with an unknown product or
 * charge.
 */
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Configuration;

namespace Piltor.Server.Tests.Http;

public sealed class CarrierTests : ServerTest
{
    const int Package = 1;

    /// <summary>
    /// Read from the settings file in the test's output folder, so a changed key needs no change
    /// here; the file must be there or the whole class fails to load.
    /// </summary>
    static readonly string Key = new ConfigurationBuilder().AddJsonFile("appsettings.json").Build()["GamApiKey"]!;

    /// <summary>
    /// Replaces all the client's extra headers with the key alone; leaving out the argument sends
    /// the configured key.
    /// </summary>
    Client Carrier(Client player, string? key = null) =>
        player with { Headers = new Dictionary<string, string> { ["API-Key"] = key ?? Key } };

    static async Task<string> Line(Client player) => (await player.GetPlayer().As<JsonNode>())["VASPhone"]!.ToString();

    static Task<Reply> PayRequest(Client c, string phone, int sku = Package, long productId = Package) =>
        c.Post("api/VasProxy/payrequest", new { Sku = sku, PhoneNumber = phone, ProductType = 1, ProductId = productId });

    static Task<Reply> Charge(Client c, string phone, long traceId, string pin, int serviceId = 687) =>
        c.Post("api/VasProxy/otpcharge", new { mobile = phone, pin, traceId, serviceId });

    static async Task<OtpStatus> Status(Client c, long traceId) =>
        (OtpStatus)await c.Get($"api/VAS/GetOtpStatus/?traceId={traceId}").As<int>();

    static int StatusCode(Reply reply) => reply.As<JsonNode>()["statusCode"]!.GetValue<int>();

    /// <summary>The code in the text message that rode on the reply.</summary>
    static string Code(Reply reply)
    {
        // The message rides on the reply as Base64 of UTF-8 JSON.
        var sms = JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(reply.Sms!)))!;
        Assert.Equal("405008", sms["Address"]!.ToString());
        // All ASCII digits of the text are run together and the last three dropped, so the text
        // must hold the code first and exactly three digits after it. Digits 12345678 give the
        // code 12345.
        var digits = string.Concat(sms["Body"]!.ToString().Where(char.IsAsciiDigit));
        return digits[..^3];
    }

    [Fact]
    public async Task Only_the_games_key_on_the_callers_own_line_starts_a_charge()
    {
        var line = await Line(Me);
        // A player without a saved phone gets a line made from the id padded to nine digits: id 42
        // gives 09000000042.
        Assert.Equal($"09{Me.Id:D9}", line);

        foreach (var key in (string[])["", "eyJ.wrong.key", Key + "x"])
            Assert.Equal(30, StatusCode(await PayRequest(Carrier(Me, key), line)));
        Assert.Equal(30, StatusCode(await PayRequest(Me, line)));

        var other = await NewPlayer();
        Assert.Equal(21, StatusCode(await PayRequest(Carrier(Me), await Line(other))));
        Assert.Equal(40, StatusCode(await PayRequest(Carrier(Me), line, sku: 10_000 + Package)));
        Assert.Equal(40, StatusCode(await PayRequest(Carrier(Me), line, productId: 999_999)));

        var started = await PayRequest(Carrier(Me), line);
        Assert.Equal(10, StatusCode(started));
        Assert.Matches("^[0-9]{5}$", Code(started));
        Assert.Equal(OtpStatus.PushSuccess, await Status(Me, started.As<JsonNode>()["traceId"]!.GetValue<long>()));

        await Me.Update(phone: "09120000001").Granted();
        // A saved phone takes the place of the line made from the id.
        Assert.Equal("09120000001", await Line(Me));
    }

    [Fact]
    public async Task A_charge_is_paid_by_its_own_code_from_its_own_payer_and_only_once()
    {
        var (me, line) = (Carrier(Me), await Line(Me));
        var started = await PayRequest(me, line);
        var (traceId, code) = (started.As<JsonNode>()["traceId"]!.GetValue<long>(), Code(started));
        var stranger = Carrier(await NewPlayer());

        // The wrong code is chosen against the real one, so the test holds even when the real code
        // happens to be 11111.
        Assert.Equal(26, StatusCode(await Charge(me, line, traceId, code == "11111" ? "22222" : "11111")));
        Assert.Equal(26, StatusCode(await Charge(me, line, traceId, code, serviceId: 1)));
        // Even with the right code a stranger is told that no such charge exists, and the payer's
        // own status must stay PushSuccess.
        Assert.Equal(40, StatusCode(await Charge(stranger, await Line(stranger), traceId, code)));
        Assert.Equal(OtpStatus.ChargeFailed, await Status(stranger, traceId));
        Assert.Equal(OtpStatus.PushSuccess, await Status(me, traceId));

        var charged = await Race(async () => await Charge(me, line, traceId, code));
        // Repeating a charge that has gone through is answered with success again, not with an
        // error.
        Assert.All(charged, reply => Assert.Equal(10, StatusCode(reply)));
        Assert.Equal(OtpStatus.ChargeSuccess, await Status(me, traceId));

        // Another charge has its own trace id and code; the first code pays for nothing more.
        var next = await PayRequest(me, line);
        var nextId = next.As<JsonNode>()["traceId"]!.GetValue<long>();
        Assert.NotEqual(traceId, nextId);
        // Two codes can be equal by chance, and then the old code would rightly pay, so the check
        // is left out.
        if (Code(next) != code)
            Assert.Equal(26, StatusCode(await Charge(me, line, nextId, code)));
        Assert.Equal(OtpStatus.PushSuccess, await Status(me, nextId));
    }

    /// <summary>
    /// Each wrong code is answered 26. After four the right code still pays, but after five it is
    /// answered 24 and the status is ChargeFailed.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public async Task A_charge_takes_four_wrong_codes_but_fails_at_the_fifth(int wrong, bool pays)
    {
        var (me, line) = (Carrier(Me), await Line(Me));
        var started = await PayRequest(me, line);
        var (traceId, code) = (started.As<JsonNode>()["traceId"]!.GetValue<long>(), Code(started));

        for (var attempt = 0; attempt < wrong; attempt++)
            Assert.Equal(26, StatusCode(await Charge(me, line, traceId, code == "11111" ? "22222" : "11111")));

        if (pays)
        {
            Assert.Equal(10, StatusCode(await Charge(me, line, traceId, code)));
            Assert.Equal(OtpStatus.ChargeSuccess, await Status(me, traceId));
            return;
        }

        // Sent twice to show that the failure is final and not cleared by being reported.
        Assert.Equal(24, StatusCode(await Charge(me, line, traceId, code)));
        Assert.Equal(24, StatusCode(await Charge(me, line, traceId, code)));
        Assert.Equal(OtpStatus.ChargeFailed, await Status(me, traceId));

        // The count is the charge's own: the next one takes its code.
        var next = await PayRequest(me, line);
        var nextId = next.As<JsonNode>()["traceId"]!.GetValue<long>();
        Assert.Equal(10, StatusCode(await Charge(me, line, nextId, Code(next))));
    }

    [Fact]
    public async Task A_code_lapses_after_ten_minutes_and_its_charge_fails()
    {
        var (me, line) = (Carrier(Me), await Line(Me));
        var started = await PayRequest(me, line);
        var traceId = started.As<JsonNode>()["traceId"]!.GetValue<long>();
        Server.Clock.Advance(TimeSpan.FromMinutes(10.1));

        // The order matters: the lapsed charge reads TimeOut until someone tries to pay it, and
        // the late attempt turns it into ChargeFailed.
        Assert.Equal(OtpStatus.TimeOut, await Status(me, traceId));
        Assert.Equal(40, StatusCode(await Charge(me, line, traceId, Code(started))));
        Assert.Equal(OtpStatus.ChargeFailed, await Status(me, traceId));
    }

    [Fact]
    public async Task An_invitation_is_vouched_for_on_the_callers_line_only()
    {
        var (me, line) = (Carrier(Me), await Line(Me));
        Task<Reply> Invite(Client c, string mobile, string friend) =>
            c.Post("api/VasProxy/invitecode", new { mobile, serviceId = 687, invitecode = friend });

        // The friend's number is accepted in Persian digits; the caller's own line and a number
        // that is too short are not.
        Assert.Equal(10, StatusCode(await Invite(me, line, "۰۹۱۲۳۴۵۶۷۸۹")));
        Assert.Equal(26, StatusCode(await Invite(me, line, line)));
        Assert.Equal(26, StatusCode(await Invite(me, line, "12345")));
        Assert.Equal(21, StatusCode(await Invite(me, "09123456789", "09351234567")));
        Assert.Equal(30, StatusCode(await Invite(Me, line, "09351234567")));
    }
}
