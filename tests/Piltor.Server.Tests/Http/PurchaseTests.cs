/*
 * Checks that packages, cards and upgrades bought with money are granted once, to the payer, and
 * only for the product that was paid for. A test picks an item from the player's config, gets a
 * token from the trial store or a pay code from the gateway, and hands it to Confirm, whose reply
 * holds the verdict and what was granted. A store token counts as paid from the moment it is
 * issued, while a pay code must first be paid on the gateway page. The records at the end name
 * just the JSON fields that the tests read.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Piltor.Server.Tests.Http;

public sealed partial class PurchaseTests : ServerTest
{
    [Fact]
    public async Task A_store_token_buys_its_package_once_and_for_its_payer_only()
    {
        // A discounted package makes Sku choose the reduced product, so this test covers that
        // choice as well.
        var package = await Package(StoresName.Cafebazaar, discounted: true);
        var before = await Me.Coins();
        var token = await StoreToken(Me, package.Sku);

        var granted = await Me.Confirm(package, token).As<InvoiceView>();
        Assert.Equal((ConsequentlyBuy.Successful, package.PistachioCount), (granted.Invoice.Consequently, granted.Gem));

        // Asked again after a reply that was lost, it answers yes and gives nothing more.
        var again = await Me.Confirm(package, token).As<InvoiceView>();
        Assert.Equal((ConsequentlyBuy.Successful, 0), (again.Invoice.Consequently, again.Gem));

        var other = await NewPlayer();
        var stranger = await other.Coins();
        Assert.Equal(ConsequentlyBuy.BadRequestError, await Verdict(other.Confirm(package, token)));
        // Three confirmations have been sent by now, yet the payer has gained one package and the
        // other player nothing.
        Assert.Equal((before + package.PistachioCount, stranger), (await Me.Coins(), await other.Coins()));
    }

    [Fact]
    public async Task Invented_unpaid_refused_and_foreign_tokens_grant_nothing()
    {
        var package = await Package(StoresName.Cafebazaar);
        // The cheaper-package case below relies on the last package listed being another one than
        // the first at full price.
        var dearer = (await Packages()).Last(each => each.Store == StoresName.Cafebazaar);
        var gatewayPackage = await Package(StoresName.GooglePlay);
        var before = await Me.Coins();
        // Two codes for one product, because a refusal belongs to a code: the first stays
        // untouched, the second is refused on the page.
        var (unpaid, refused) = (await PayCode(gatewayPackage.GatewaySku), await PayCode(gatewayPackage.GatewaySku));
        await Server.Guest.Post($"cart/app/pay/{refused}/refuse");

        (Task<Reply> Confirmation, ConsequentlyBuy Verdict)[] cases =
        [
            (Me.Confirm(package, "0123456789abcdef0123456789abcdef"), ConsequentlyBuy.BadRequestError),
            (Me.Confirm(gatewayPackage, unpaid, gatewayPackage.GatewaySku), ConsequentlyBuy.Unfinished),
            (Me.Confirm(gatewayPackage, refused, gatewayPackage.GatewaySku), ConsequentlyBuy.BanckServerError),

            // Paid, but for the cheaper package, or in another channel.
            (Me.Confirm(dearer, await StoreToken(Me, package.Sku)), ConsequentlyBuy.BadRequestError),
            (Me.Confirm(gatewayPackage, await StoreToken(Me, package.Sku), package.Sku),
                ConsequentlyBuy.BadRequestError),
        ];

        foreach (var (confirmation, verdict) in cases)
            Assert.Equal(verdict, await Verdict(confirmation));
        // Kept out of the table because an unknown product type is answered with "null", not with
        // an invoice that holds a verdict.
        await Me.Confirm(package, "x", productType: (ProductType)9).Refused("null");
        Assert.Equal(before, await Me.Coins());
    }

    [Fact]
    public async Task Racing_confirmations_grant_once()
    {
        var package = await Package(StoresName.Cafebazaar);
        var before = await Me.Coins();
        var token = await StoreToken(Me, package.Sku);

        var replies = await Race(() => Me.Confirm(package, token));

        // A repeated confirmation still succeeds but with a Gem of 0, so the sum over the replies
        // is one package however many were sent.
        Assert.Equal(package.PistachioCount, replies.Sum(reply => reply.As<InvoiceView>().Gem));
        Assert.Equal(before + package.PistachioCount, await Me.Coins());
    }

    [Fact]
    public async Task The_store_hands_back_a_purchase_that_was_paid_and_never_confirmed()
    {
        var package = await Package(StoresName.Cafebazaar);
        var first = await StoreToken(Me, package.Sku);

        // Until it is confirmed, a purchase stays open for its payer and product: asking again
        // gives the same token. Another payer gets a different one, and so does the same payer
        // after the confirmation.
        Assert.Equal(first, await StoreToken(Me, package.Sku));
        Assert.NotEqual(first, await StoreToken(await NewPlayer(), package.Sku));
        await Me.Confirm(package, first).Granted();
        Assert.NotEqual(first, await StoreToken(Me, package.Sku));
        await Me.Post("api/TrialStore/Purchase?sku=nothing").Refused("null");
    }

    [Fact]
    public async Task A_card_and_its_full_upgrade_are_bought_on_the_gateway_page()
    {
        var card = await Offer("CardBuyDetails", CardName.Ghost);
        var upgrade = await Offer("CardFullUpgradeDetails", CardName.Ghost);
        var (level, experience) = ((await Me.Player()).Level, (await Me.Player()).CurrentExperience);

        var code = await PayCode(card.GatewaySku);
        var page = await Server.Guest.Get($"cart/app/pay/{code}");
        Assert.Contains("هیچ پولی جابه‌جا نمی‌شود", page.Body);
        // Takes the target of the paying form from the page itself. The leading slash goes, as the
        // client is given paths without one.
        var pay = FormAction().Matches(page.Body).Select(match => match.Groups[1].Value).First();
        Assert.Contains("پرداخت انجام شد", (await Server.Guest.Post(pay.TrimStart('/'))).Body);
        var bought = await Me.Confirm(card, code, card.GatewaySku, ProductType.Card).As<InvoiceView>();
        Assert.Equal(1, bought.PlayerCard!.Single(each => each.CardName == CardName.Ghost).Level);

        code = await PayCode(upgrade.GatewaySku);
        // Pays by posting straight to the path, as the page and its form were checked with the
        // card above.
        await Server.Guest.Post($"cart/app/pay/{code}/pay");
        await Me.Confirm(upgrade, code, upgrade.GatewaySku, ProductType.FullUpgrade).Granted();
        var player = await Me.Player();
        var highest = (await Me.Config()).CardsConfig.AllCards
            .Where(each => each.CardName == CardName.Ghost).Max(each => each.Level);
        Assert.Equal(highest, player.Card(CardName.Ghost).Level);
        // Tuples compare by level first and by experience only when the levels are equal: going
        // from (3, 90) to (4, 10) counts as progress.
        Assert.True((player.Level, player.CurrentExperience).CompareTo((level, experience)) > 0);
    }

    [Fact]
    public async Task The_gateway_refuses_a_product_that_it_does_not_sell()
    {
        var reply = await Server.Guest.Post("rest-api/pay-request/?sku=piltor_1&device_id=d").As<JsonNode>();
        // The refusal is read from the body's error field. The nullable cast makes a missing field
        // fail the comparison instead of throwing.
        Assert.Equal(true, (bool?)reply["error"]);
        // The escaped text is a made-up code with markup in it, which must be answered as not
        // found.
        Assert.Equal(404, (int)(await Server.Guest.Get("cart/app/pay/%3Cb%3E")).Status);
    }

    async Task<ConsequentlyBuy> Verdict(Task<Reply> confirmation) =>
        (await confirmation.As<InvoiceView>()).Invoice.Consequently;

    async Task<string> StoreToken(Client payer, string sku) =>
        (await payer.Post($"api/TrialStore/Purchase?sku={sku}").As<JsonNode>())["PurchaseToken"]!.ToString();

    /// <summary>
    /// Opens a payment that is neither paid nor refused yet. The status is asserted here, so a
    /// product that the gateway turns down fails at once and not at a later confirmation.
    /// </summary>
    async Task<string> PayCode(string sku)
    {
        var reply = await Server.Guest.Post($"rest-api/pay-request/?sku={sku}&device_id=d").As<JsonNode>();
        Assert.Equal("READY_TO_PAY", (string?)reply["status"]);
        return reply["pay_code"]!.ToString();
    }

    /// <summary>
    /// The key has to be spelled as the server sends it, or nothing is found.
    /// </summary>
    async Task<PackageView[]> Packages() =>
        (await Me.GetConfig().As<JsonNode>())["Config"]!["PistachioPlackages"].Deserialize<PackageView[]>()!;

    /// <summary>
    /// The less-than binds tighter than the equality, so "is reduced" is compared with the flag: a
    /// price of 100 with an offer of 80 matches only when discounted is true.
    /// </summary>
    async Task<PackageView> Package(StoresName store, bool discounted = false) =>
        (await Packages()).First(each => each.Store == store && each.OffPrice < each.Price == discounted);

    /// <summary>
    /// Single fails the test if the list holds no offer for the card, or more than one.
    /// </summary>
    async Task<PackageView> Offer(string list, CardName card) =>
        (await Me.GetConfig().As<JsonNode>())["Config"]![list].Deserialize<PackageView[]>()!
            .Single(each => each.CardName == card);

    /// <summary>
    /// Captures the action of a form only if it ends in "/pay", which leaves out a form that posts
    /// elsewhere, such as to "/refuse".
    /// </summary>
    [GeneratedRegex("""<form method="post" action="([^"]+/pay)">""")]
    private static partial Regex FormAction();
}

/// <summary>
/// The parameter names are matched to the JSON keys with their case, so renaming one would leave
/// its value at the default.
/// </summary>
public sealed record PackageView(
    long Id, StoresName Store, CardName CardName, int PistachioCount, int Price, int OffPrice, string BazaarSKU,
    string BazaarOffSKU, string HamrahPayOffSKU)
{
    /// <summary>
    /// With a price of 100, an offer of 80 gives the reduced product and an offer of 100 the
    /// ordinary one.
    /// </summary>
    public string Sku => OffPrice < Price ? BazaarOffSKU : BazaarSKU;

    public string GatewaySku => HamrahPayOffSKU;
}

public sealed record InvoiceView(InvoiceDetailView Invoice, int Gem, CardView[]? PlayerCard);

public sealed record InvoiceDetailView(ConsequentlyBuy Consequently);

/// <summary>
/// Builds the confirmation request. The product type is written by its name, or as a number where
/// the value has none.
/// </summary>
static class PurchaseCalls
{
    /// <param name="sku">By default the package's in a store build.</param>
    public static Task<Reply> Confirm(
        this Client c, PackageView item, string token, string? sku = null,
        ProductType productType = ProductType.PistachioPackage) => c.Get(
        $"api/CafeBazaar/GetResult/?playerId={c.Id}&packId={item.Id}&sku={sku ?? item.Sku}&token={token}" +
        $"&productType={productType}");
}
