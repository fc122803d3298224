/*
 * Checks three pure functions of the carrier payment code against tables: the code taken from a
 * text message, the text for a pay request's result, and the outcome of a status. Numbers are cast
 * to the enums, so a row can also hold a value that has no text of its own.
 */
using Piltor.Game.Commerce.Carrier;

namespace Piltor.Game.Tests.Commerce;

public sealed class CarrierTextTests
{
    /// <summary>
    /// Digits are gathered across the whole message before the last three are dropped: 4821 and 687
    /// make 4821687, which gives 4821. Three digits or fewer give null, and Persian digits do not
    /// count.
    /// </summary>
    [Theory]
    [InlineData("کد تأیید: 4821\nسرویس 687", "4821")]
    [InlineData("1234567", "1234")]
    [InlineData("code 1 2 3 4", "1")]
    [InlineData("only 123", null)]
    [InlineData("کد ۴۸۲۱۶۸۷ به فارسی", null)]
    [InlineData("", null)]
    public void A_code_is_the_ascii_digits_of_a_message_but_the_last_three(string body, string? code) =>
        Assert.Equal(code, VasPurchaseVerifyPanel.GetActiveCodeFromSMS(body));

    /// <summary>
    /// Null means there is nothing to tell the player; 27, 35 and -1 share one general text.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(10, null)]
    [InlineData(23, "شماره تلفن اشتباه هست")]
    [InlineData(26, "کد وارد شده اشتباه هست.")]
    [InlineData(27, "خطای نامشخص دوباره سعی کنید.")]
    [InlineData(35, "خطای نامشخص دوباره سعی کنید.")]
    [InlineData(40, "پارامترهای استفاده شده اشتباه است. با پشتیبانی تماس بگیرید.")]
    [InlineData(-1, "خطای نامشخص دوباره سعی کنید.")]
    public void Each_refused_pay_request_has_its_text(int result, string? text) =>
        Assert.Equal(text, CarrierTexts.ForPayRequest((PayRequestStatusCode)result));

    /// <summary>
    /// When final is false, the status has to be asked for again. 48 is final without a text.
    /// </summary>
    [Theory]
    [InlineData(0, false, null)]
    [InlineData(41, false, null)]
    [InlineData(48, true, null)]
    [InlineData(66, true, "لطفا دوباره سعی کنید.")]
    [InlineData(61, true, "خطای آیدی سرور لطفا با پشتیبانی تماس بگیرید.")]
    [InlineData(77, true, "لطفا بعد از مدتی دوباره سعی کنید.")]
    [InlineData(70, true, "کد وارد شده درست نمی باشد.")]
    [InlineData(44, true, "خطای ناشناخته بعدا دوباره سعی کنید")]
    [InlineData(78, true, "خطای ناشناخته بعدا دوباره سعی کنید")]
    public void A_status_is_final_with_its_text_or_asks_again(int status, bool final, string? text) =>
        Assert.Equal((final, text), CarrierTexts.ForStatus((OtpStatus)status));
}
