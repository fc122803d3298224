/*
 * Checks the requests themselves: the signed header, the escaping of addresses, and what callers
 * get when a reply is malformed, carries an error status or never comes. Tests of the header send
 * a request and then read it back with Fields, which unscrambles the header of the last one sent.
 * Tests of failures first tell Game.Network how to answer and then make ordinary service calls.
 */
using System.Text;
using Piltor.Game.Core.Settings;

namespace Piltor.Playthroughs.Backend;

public sealed class RequestTests : BackendTest
{
    static RequestCheck Check => GameSettings.Current.RequestCheck;

    [Theory]
    [InlineData(null, null)]
    [InlineData("a", "291")]
    [InlineData("ab", "293")]
    [InlineData("پ", "597")]
    public void The_check_names_the_player_the_body_the_password_and_the_address(string? body, string? sum)
    {
        var request = new CHTTPRequest(new(StaticValue.HostName + "api/x/?name=پ"), HttpMethod.Put, null)
        {
            RawData = body,
        };
        // Send replaces this type with JSON, as checked below.
        request.SetHeader("Content-Type", "text/plain");

        request.Send();

        // The address is signed without its host and in escaped form, so it has to match what is
        // really sent.
        Assert.Equal([$"{Me.PlayerId}", sum ?? Check.NoBodyMarker, SavedAccount.Password!, "/api/x/?name=%D9%BE"],
            Fields());
        Assert.Equal("application/json", LastSent.Headers["Content-Type"]);
        // The length is counted in bytes, not characters: "پ" is one character but 2 bytes, and a
        // missing body counts as 0.
        Assert.Equal($"{Encoding.UTF8.GetByteCount(body ?? "")}", LastSent.Headers["Content-Length"]);
    }

    [Fact]
    public void A_newcomer_signs_as_player_zero_and_a_data_file_is_fetched_unsigned()
    {
        StartAsNewPlayer();
        // A newcomer has no id or password yet, so zero and the default password take their
        // places.
        Assert.Equal(["0", Check.NoBodyMarker, Check.DefaultPassword], Fields()[..3]);

        PlayerService.GetUpdate(_ => { });
        Assert.DoesNotContain(RequestCheck.Header, LastSent.Headers.Keys);
    }

    [Theory]
    [InlineData("<html>Bad gateway</html>")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{ "PlayerId": 1, "Co""")]
    [InlineData("[1, 2]")]
    [InlineData("1e400")]
    [InlineData("99999999999999999999999999999999999999999")]
    public void A_reply_that_does_not_parse_gives_the_failure_value(string reply)
    {
        Game.Network.Answer("", reply);

        // The failure value depends on the call: null for objects, -1 for starting a chest and 0
        // for adding coins.
        Assert.Null(Ask<PlayerModel?>(done => PlayerService.GetPlayer(1, done)));
        Assert.Null(Opened<ChestModel>(done => PlayerService.OpenChest(1, 1, 23, done)));
        Assert.Equal(-1, Ask<int>(done => PlayerService.StartWinChest(1, done)));
        Assert.Equal(0, AddCoins(1));
    }

    [Fact]
    public void Only_some_calls_mind_an_error_status()
    {
        Game.Network.Answer("", "5", status: 500);

        // This call passes the body on despite the status 500, while the three below turn the same
        // reply into their failure values.
        Assert.Equal(5, Ask<int>(done => PlayerService.StartWinChest(1, done)));
        Assert.Equal(-1, Ask<int>(PlayerService.ResetSeasonTrophy));
        Assert.Equal(-1, Ask<float>(done => PlayerService.HalveReamainingTime(1, done)));
        Assert.False(Ask<bool>(done => SupportService.SendSupportMessage(null, done)));
    }

    [Theory]
    [InlineData("""{ "Gem": 50, "Invoice": { "Consequently": 1 } }""", 50)]
    [InlineData("""{ "Gem": 50, "Invoice": { "Consequently": 7 } }""", 50)]
    [InlineData("""{ "Gem": 50, "Invoice": { "Consequently": 2 } }""", null)]
    [InlineData("""{ "Gem": 50, "Invoice": { } }""", null)]
    [InlineData("""{ "Gem": 50 }""", null)]
    public void A_purchase_is_passed_on_only_with_a_good_invoice(string reply, int? granted)
    {
        Game.Network.Answer("", reply);

        var result = Ask<InvoiceResult?>(done => ShopService.CafeeBuy(1, 2, "sku", "a+b", ProductType.Card, done));

        Assert.Equal(granted, result?.Gem);
        // The plus in the token must be escaped, since a bare one in a query can be read as a
        // space.
        Assert.Equal("/api/CafeBazaar/GetResult/?playerId=1&packId=2&sku=sku&token=a%2Bb&productType=Card",
            Fields()[3]);
    }

    [Fact]
    public void A_login_that_gets_no_reply_is_reported_without_its_password()
    {
        List<string> raised = [];
        CHTTPRequest.OnError += raised.Add;
        Game.Network.Drop();

        // The password holds an ampersand and a hash, so hiding only the text up to the next
        // separator would leave part of it in the report.
        Assert.Null(Ask<PlayerModel?>(done => PlayerService.Login("09121234567", "secret&secret#secret", done)));

        Assert.EndsWith("Login/?phone=09121234567&password=&store=Cafebazaar", Assert.Single(raised));
        Assert.Contains(raised[0], Game.Errors);
        Assert.DoesNotContain(Game.Logged, entry => entry.Message.Contains("secret"));
    }

    /// <summary>
    /// Undoes the header's layers in order, Base64, then UTF-8, then the keyed scrambling, and
    /// splits the text into player, body sum, password and address.
    /// </summary>
    string[] Fields()
    {
        var scrambled = Encoding.UTF8.GetString(Convert.FromBase64String(LastSent.Headers[RequestCheck.Header]));
        return CHTTPRequest.encryptDecrypt(scrambled, Check.Key).Split(Check.Separator);
    }
}
