/*
 * Drives carrier charges directly, without the shop: the nested Charge component stands in for a
 * selling screen and counts how often its success callback runs. A test begins a charge, answers
 * the inbox question, and lets the code be read or types it into the panel. It then compares the
 * callback count with the requests recorded by game.Network and the payment rows in the world's
 * database. Rules on the network replace, drop or delay single answers to reach the error paths.
 */
using Piltor.Game.Commerce.Carrier;
using Piltor.Platform.Sms;
using Piltor.Server.Storage;

namespace Piltor.Playthroughs.Commerce;

/// <summary>Charges to the phone bill in the carrier edition, on the trial carrier of the real server.</summary>
public sealed class CarrierTests
{
    const string Panel = "VasPurchaseVerifyPanel";
    const string Question = "PermissionQuestion";
    const string ErrorPopup = "VasPayRequest";
    const string Status = "VAS/GetOtpStatus";

    // The carrier edition offers the wheel at any hour, and it would open over the code panel.
    static readonly Profile Customer = Players.Veteran.WithWheelTurned();

    [Fact]
    public void The_code_is_read_from_the_inbox_once_allowed_and_the_charge_goes_through()
    {
        using var game = Playthrough.Start(Customer, StoresName.VAS);
        var charge = Charge.Begin(game, Package(game));
        game.Until(() => game.Shows(Question));
        game.Wait(0.5);
        game.Screenshot("carrier-permission");

        // The message comes while the player makes up their mind, and is read all the same.
        game.Until(() => game.Shows("SmsBanner/Banner"));
        game.Wait(0.5);
        game.Screenshot("carrier-sms");
        // The message lies in the inbox for these seconds while the question is still open, so the
        // reader has to find one that came before the permission.
        game.Wait(5);
        game.Tap($"{Question}/Allow");
        Assert.True(game.Shows(Panel));

        var code = VasPurchaseVerifyPanel.GetActiveCodeFromSMS(SmsInbox.Messages[^1].Body);
        // Only the digits 0 to 9 match here, so a code left in Persian digits would fail.
        Assert.Matches("^[0-9]{5}$", code);

        // Nothing is typed in this test. The charge can succeed only if the code is taken from the
        // inbox and sent by the game itself.
        game.Until(() => charge.Charged == 1, 40);
        Assert.Equal(code, Sent(game, "VasProxy/otpcharge")["pin"]);
        Assert.False(game.Shows(Panel));
        // The key goes with the requests to the proxy, while the status question is sent without
        // it.
        Assert.True(game.Network.Sent("VasProxy/").All(exchange => exchange.Headers.ContainsKey("API-Key")));
        Assert.False(game.Network.Sent(Status)[0].Headers.ContainsKey("API-Key"));
        var payment = Payments(game).Single();
        Assert.Equal((PaymentState.Paid, game.PlayerId), (payment.State, payment.PayerId));
        // The token of the stored payment is the trace id that the game keeps, which ties the row
        // to this charge.
        Assert.Equal((payment.Token, charge.Sku), ($"{game.Ask(VASService.GetTraceId)}", payment.Sku));

        // Given once, the permission is not asked for again, and the last charge's code is not offered for this one.
        Charge.Begin(game, Package(game));
        game.Until(() => game.Shows(Panel));
        Assert.False(game.Shows(Question));
        Assert.Equal("", game.Text($"{Panel}/Pin"));
    }

    [Fact]
    public void A_refused_permission_leaves_the_code_to_be_typed_in_persian_digits()
    {
        using var game = Playthrough.Start(Customer, StoresName.VAS);
        var (charge, code) = ChargeWithoutTheInbox(game);

        // Long enough for an inbox reader to have acted. With the permission refused, no code may
        // leave before the player sends one.
        game.Wait(30);
        Assert.Empty(game.Network.Sent("VasProxy/otpcharge"));
        game.Fill($"{Panel}/Pin", code.ToPersianNumber());
        game.Screenshot("carrier-code");
        game.Tap($"{Panel}/Send");
        game.Until(() => charge.Charged == 1, 10);
        // The digits are turned back on the way out: ۱۲۳۴۵ in the field leaves as 12345.
        Assert.Equal(code, Sent(game, "VasProxy/otpcharge")["pin"]);
    }

    [Fact]
    public void A_wrong_code_is_refused_and_the_right_one_then_goes_through_once()
    {
        using var game = Playthrough.Start(Customer, StoresName.VAS);
        var (charge, code) = ChargeWithoutTheInbox(game);

        // Avoids hitting the real code by chance: if that is 11111, 22222 is typed, and otherwise
        // 11111.
        game.Fill($"{Panel}/Pin", code == "11111" ? "22222" : "11111");
        game.Tap($"{Panel}/Send");
        game.Until(() => game.Shows(ErrorPopup));
        Assert.Equal(CarrierTexts.CodeRefused, game.Text($"{ErrorPopup}/Message"));
        game.Wait(0.5);
        game.Screenshot("carrier-wrong-code");
        game.Tap($"{ErrorPopup}/Done");
        game.Until(() => !game.Shows(ErrorPopup));
        // Polling starts only after an accepted code, so a refused one must leave no status
        // question.
        Assert.Empty(game.Network.Sent(Status));

        game.Fill($"{Panel}/Pin", code);
        game.Tap($"{Panel}/Send");
        game.Until(() => charge.Charged == 1, 10);
        // Time for a second status question or a second callback to show before both are counted.
        game.Wait(12);
        Assert.Equal(1, charge.Charged);
        Assert.Single(game.Network.Sent(Status));
        Assert.Equal(PaymentState.Paid, Payments(game).Single().State);
    }

    [Fact]
    public void Polling_outlasts_a_lost_reply_with_one_question_at_a_time()
    {
        using var game = Playthrough.Start(Customer, StoresName.VAS);
        var (charge, code) = ChargeWithoutTheInbox(game);

        game.Network.Answer(Status, "41");
        game.Fill($"{Panel}/Pin", code);
        game.Tap($"{Panel}/Send");
        game.Until(() => game.Network.Sent(Status).Count == 1);

        // The second answer is lost, which the player is told of, and the third is slow: asked again after the loss,
        // and not while it waits.
        game.Network.Drop(Status);
        game.Until(() => game.Network.Sent(Status).Count == 2, 6);
        game.Until(() => game.Shows("RequestError"));
        game.Network.Restore(Status);
        game.Network.Delay(Status, 12);
        game.Tap("RequestError/Dismiss");
        // The limit leaves room for the 12 seconds of the slow answer.
        game.Until(() => charge.Charged == 1, 20);

        // A question asked again while the slow one waited would have been held as long, and come out by now.
        game.Wait(15);
        // In order: the canned answer, the lost one without a status, and the slow one. A fourth
        // entry would mean that a question was asked while another was waiting.
        Assert.Equal([200, null, 200], game.Network.Sent(Status).Select(exchange => exchange.Status));
        Assert.False(game.Shows(Panel));
    }

    [Theory]
    [InlineData(20, "خطای ناشناخته با پشتیبانی تماس بگیرید.")]
    [InlineData(27, "خطای نامشخص دوباره سعی کنید.")]
    [InlineData(30, "کلید سرویس استفاده شده اشتباه است. با پشتیبانی تماس بگیرید.")]
    public void A_refused_pay_request_shows_its_text_and_opens_no_panel(int status, string text)
    {
        using var game = Playthrough.Start(Customer, StoresName.VAS);
        // With two dollar signs only the doubled braces are filled in, and single ones stay as
        // JSON. Status 20 gives {"statusCode":20,"traceId":5}.
        game.Network.Answer("VasProxy/payrequest", $$"""{"statusCode":{{status}},"traceId":5}""");
        Charge.Begin(game, Package(game));
        game.Until(() => game.Shows(ErrorPopup));
        Assert.Equal(text, game.Text($"{ErrorPopup}/Message"));
        Assert.False(game.Shows(Panel));
        // The trace id of the answer is kept even though the request was refused.
        Assert.Equal(5, game.Ask(VASService.GetTraceId));
    }

    [Fact]
    public void The_server_refuses_another_key_another_line_and_another_product()
    {
        using var game = Playthrough.Start(Customer, StoresName.VAS);
        Charge.Begin(game, Package(game), phone: "09120000000");
        game.Until(() => game.Shows(ErrorPopup));
        Assert.Equal("شماره تلفن اشتباه هست", game.Text($"{ErrorPopup}/Message"));
        game.Wait(0.5);
        game.Screenshot("carrier-refused");
        game.Tap($"{ErrorPopup}/Done");

        Charge.Begin(game, Package(game), sku: "اینجا");
        // The first refusal uses the same popup, so waiting for the popup alone could be met by
        // the old message. The new text is awaited with it.
        game.Until(() => game.Shows(ErrorPopup) && game.Reads("پارامترهای استفاده شده اشتباه است. با پشتیبانی تماس بگیرید."));
        // Two charges were begun, but only one went out as a pay request, and neither left a
        // payment behind.
        Assert.Single(game.Network.Sent("VasProxy/payrequest"));
        Assert.Empty(Payments(game));
    }

    /// <summary>Begins a charge and refuses the inbox, so that the code must be typed; gives the code that came.</summary>
    static (Charge Charge, string Code) ChargeWithoutTheInbox(Playthrough game)
    {
        var charge = Charge.Begin(game, Package(game));
        game.Until(() => game.Shows(Question));
        game.Tap($"{Question}/Deny");
        // Expects an inbox that was empty before, so this works only for the first charge of a
        // game.
        game.Until(() => SmsInbox.Messages.Count == 1);
        return (charge, VasPurchaseVerifyPanel.GetActiveCodeFromSMS(SmsInbox.Messages[0].Body)!);
    }

    static Buyable Package(Playthrough game) => game.Ask(() =>
        ValueUtility.Instance.Config.PistachioPlackages.First(package => package.Store == StoresName.VAS));

    /// <summary>
    /// Reads the last request sent to the path and fails if there was none. Values are taken as
    /// JSON elements and then turned into text, so numbers and strings can be compared alike.
    /// </summary>
    static Dictionary<string, string> Sent(Playthrough game, string path) =>
        System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, System.Text.Json.JsonElement>>(
                game.Network.Sent(path)[^1].Body)!
            .ToDictionary(pair => pair.Key, pair => pair.Value.ToString());

    /// <summary>
    /// ToList runs the query inside the visit, so nothing is left to be read from its Db
    /// afterwards.
    /// </summary>
    static List<Payment> Payments(Playthrough game) =>
        game.World.Visit(game.PlayerId, visit => visit.Db.Payments.Where(payment => payment.PayerId == game.PlayerId)
            .ToList());

    /// <summary>A screen that sells, as far as a charge is concerned.</summary>
    sealed class Charge : Component
    {
        /// <summary>
        /// Grows by one with each success callback, so a purchase granted twice shows as 2.
        /// </summary>
        public int Charged { get; private set; }

        public string Sku { get; private set; } = "";

        /// <summary>
        /// Adds the component to the game and then begins the charge inside game.Ask. A given phone
        /// is written to the player first, since the charge is begun right after it. A given sku
        /// replaces the item's own, and the id is 0 for an item that is no PistachioPackage.
        /// </summary>
        public static Charge Begin(Playthrough game, Buyable item, string? phone = null, string? sku = null)
        {
            var charge = game.Add(new Charge());
            game.Ask(() =>
            {
                if (phone is not null)
                    ValueUtility.Player.VASPhone = phone;
                charge.Sku = sku ?? item.GetSKU();
                var id = item is PistachioPackage package ? package.Id : 0;
                CarrierCharge.Begin(charge, charge.Sku, ProductType.PistachioPackage, id, OnSaleType.PistachioPackage,
                    () => charge.Charged++, null);
                // Ask wants a function with a result. The value is not used.
                return 0;
            });
            return charge;
        }
    }
}
