namespace Piltor.Game.Menus.Cards.Information;

/// <summary>How a card's figures are written.</summary>
static class CardFigures
{
    static readonly string[] SpeedWords = ["خیلی کند", "کند", "متوسط", "سریع", "خیلی سریع"];

    /// <summary>Without trailing zeros, or the noise that arithmetic leaves in the last digits.</summary>
    public static string Short(float value) => Utils.Figure(value);

    public static string Price(Buyable offer) => $"{offer.Price} تومان";

    /// <summary>None for a speed that is off the scale.</summary>
    public static string? SpeedWord(float speed) =>
        speed >= 0 && speed < SpeedWords.Length ? SpeedWords[(int)speed] : null;
}
