namespace Piltor.Game.Commerce.Carrier;

/// <summary>What the player is told of each answer of the carrier.</summary>
public static class CarrierTexts
{
    public const string CodeRefused = "کد وارد شده اشتباه است.";

    /// <summary>The text of a refused pay request; none for no reply and for a code that was sent.</summary>
    public static string? ForPayRequest(PayRequestStatusCode result) => (int)result switch
    {
        0 or 10 => null,
        20 => "خطای ناشناخته با پشتیبانی تماس بگیرید.",
        21 or 22 or 23 => "شماره تلفن اشتباه هست",
        24 => "بیش از حد مجاز سعی کرده اید لطفا مدتی صبر، و بعدا سعی کنید.",
        25 => "سرور در درسترس نیست بعدا سعی کنید",
        26 => "کد وارد شده اشتباه هست.",
        28 => "نام کاربری یا زمر اشتباه هست .با پشتیبانی تماس بگیرید.",
        29 => "متد استفاده شده اشتباه است. با پشتیبانی تماس بگیرید.",
        30 => "کلید سرویس استفاده شده اشتباه است. با پشتیبانی تماس بگیرید.",
        40 => "پارامترهای استفاده شده اشتباه است. با پشتیبانی تماس بگیرید.",
        _ => "خطای نامشخص دوباره سعی کنید.",
    };

    /// <summary>Whether a charge's status is final, and the text of a final failure.</summary>
    /// <returns>Not final and no text while the charge waits; final and no text once it is paid.</returns>
    public static (bool Final, string? Text) ForStatus(OtpStatus status) => (int)status switch
    {
        0 or 41 => (false, null),
        48 => (true, null),
        42 or 43 or 66 => (true, "لطفا دوباره سعی کنید."),
        61 => (true, "خطای آیدی سرور لطفا با پشتیبانی تماس بگیرید."),
        65 => (true, "خطای بسته شدن شماره تلفن. لطفا با پشتیبانی تماس بگیرید."),
        69 or 71 or 77 or 80 => (true, "لطفا بعد از مدتی دوباره سعی کنید."),
        70 => (true, "کد وارد شده درست نمی باشد."),
        _ => (true, "خطای ناشناخته بعدا دوباره سعی کنید"),
    };
}
