/*
 * Exercises the trial gateway, where a pay request yields a pay code that is then paid or refused
 * and finally confirmed by the game for its gems. One test floods the pay request from a single
 * address and counts the stored rows, the other follows codes of different fates past their day of
 * life. The constructor sets a small bound and a known window, so that a flood takes few requests
 * and the clock can be moved exactly one window on.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using Piltor.Server.Storage;

namespace Piltor.Server.Tests.Http;

/// <summary>The trial gateway's pay request, which anyone may send, as a stranger would flood it.</summary>
public sealed class GatewayTests : ServerTest
{
    const int Bound = 5;

    static readonly TimeSpan Window = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Linked to a second loopback address, so the server sees a different caller although both run
    /// on the same machine.
    /// </summary>
    static readonly HttpClient Elsewhere = From(IPAddress.Parse("127.0.0.2"));

    /// <summary>
    /// xUnit makes a new instance for each test, so these settings are in place before its first
    /// request.
    /// </summary>
    public GatewayTests()
    {
        Server.Settings["TrialGateway:PayRequestsPerAddress"] = $"{Bound}";
        Server.Settings["TrialGateway:PayRequestWindow"] = $"{Window}";
    }

    [Fact]
    public async Task A_flood_from_one_address_is_cut_off_at_the_bound_and_stores_nothing_more()
    {
        var sku = (await GatewayPackage()).GatewaySku;
        // PayCode fails the test unless a code is given, so exactly Bound requests are granted
        // before the refused one.
        for (var request = 0; request < Bound; request++)
            await PayCode(Server.Guest, sku);
        var rows = GatewayRows();

        var refused = await PayRequest(Server.Guest, sku);
        Assert.Equal(true, (bool?)refused["error"]);
        Assert.Equal("TOO_MANY_REQUESTS", (string?)refused["status"]);
        Assert.Null(refused["pay_code"]);
        // A refused request must leave no row behind, or a flood could still fill the table.
        Assert.Equal(rows, GatewayRows());

        // Another address has a bound of its own, and the flooded one gets a new one with the next window.
        using var sent = await Elsewhere.PostAsync(
            new Uri(Server.Address, $"rest-api/pay-request/?sku={sku}&device_id=d"), null);
        var other = JsonNode.Parse(await sent.Content.ReadAsStringAsync())!;
        Assert.Equal("READY_TO_PAY", (string?)other["status"]);
        Server.Clock.Advance(Window);
        await PayCode(Server.Guest, sku);
    }

    [Fact]
    public async Task Unpaid_pay_codes_lapse_after_a_day_and_paid_ones_stay()
    {
        var package = await GatewayPackage();
        var sku = package.GatewaySku;
        // Four codes fit under the bound of five in one window, and the long waits below bring new
        // windows for the later ones.
        var (unpaid, refused, paid, granted) =
            (await PayCode(Server.Guest, sku), await PayCode(Server.Guest, sku), await PayCode(Server.Guest, sku),
                await PayCode(Server.Guest, sku));
        await Server.Guest.Post($"cart/app/pay/{refused}/refuse");
        await Server.Guest.Post($"cart/app/pay/{paid}/pay");
        await Server.Guest.Post($"cart/app/pay/{granted}/pay");
        await Me.Confirm(package, granted, sku).Granted();
        Wait(12);
        var young = await PayCode(Server.Guest, sku);
        // The first four codes are now 24.01 hours old and the young one 12.01, on either side of
        // the one-day limit.
        Wait(12.01);
        await PayCode(Server.Guest, sku);

        Assert.Equal(NotFound, (await Server.Guest.Get($"cart/app/pay/{unpaid}")).Status);
        Assert.Equal(NotFound, (await Server.Guest.Post($"cart/app/pay/{unpaid}/pay")).Status);
        var before = await Me.Coins();
        (string Code, ConsequentlyBuy Verdict, int Gem)[] cases =
        [
            (unpaid, ConsequentlyBuy.BadRequestError, 0),
            (refused, ConsequentlyBuy.BadRequestError, 0),
            (young, ConsequentlyBuy.Unfinished, 0),
            (paid, ConsequentlyBuy.Successful, package.PistachioCount),
            (granted, ConsequentlyBuy.Successful, 0),
        ];
        // The unpaid code has lapsed and the refused one cannot be confirmed, while the young one
        // is merely unfinished. The paid code survives its day and still gives its gems; the
        // granted one is successful but gives 0, as it was used before the wait.
        foreach (var (code, verdict, gem) in cases)
        {
            var invoice = await Me.Confirm(package, code, sku).As<InvoiceView>();
            // The code is compared with itself only so that a failure message shows which case
            // broke.
            Assert.Equal((code, verdict, gem), (code, invoice.Invoice.Consequently, invoice.Gem));
        }

        // Across all five confirmations the package is paid out once, for the paid code.
        Assert.Equal(before + package.PistachioCount, await Me.Coins());
    }

    /// <summary>
    /// Counts in the database itself, because the replies cannot show whether a refused request was
    /// stored.
    /// </summary>
    int GatewayRows() => Server.Read(db => db.Payments.Count(payment => payment.Channel == PaymentChannel.Gateway));

    async Task<PackageView> GatewayPackage() =>
        (await Me.GetConfig().As<JsonNode>())["Config"]!["PistachioPlackages"].Deserialize<PackageView[]>()!
            .First(each => each.Store == StoresName.GooglePlay);

    static Task<JsonNode> PayRequest(Client c, string sku) =>
        c.Post($"rest-api/pay-request/?sku={sku}&device_id=d").As<JsonNode>();

    static async Task<string> PayCode(Client c, string sku)
    {
        var reply = await PayRequest(c, sku);
        Assert.Equal("READY_TO_PAY", (string?)reply["status"]);
        return reply["pay_code"]!.ToString();
    }

    /// <summary>A client whose connections come from another address of the loopback network.</summary>
    static HttpClient From(IPAddress local) => new(new SocketsHttpHandler
    {
        ConnectCallback = async (context, cancel) =>
        {
            var socket = new Socket(local.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
            try
            {
                // Binding before connecting fixes the source address; port 0 lets the system pick
                // a free one.
                socket.Bind(new IPEndPoint(local, 0));
                await socket.ConnectAsync(context.DnsEndPoint, cancel);
                // The stream owns the socket, so closing the connection closes it as well.
                return new NetworkStream(socket, ownsSocket: true);
            }
            catch
            {
                // No stream has taken the socket over when connecting fails, so it must be
                // released here.
                socket.Dispose();
                throw;
            }
        },
    });
}
