namespace Piltor.Game.Core.Application;

/// <summary>Where no browser opens, the player is given the address to take to one.</summary>
public static class UnopenedAddress
{
    public const string Said = "مرورگری باز نشد. نشانی روی کلیپ‌بورد کپی شد؛ آن را در مرورگرت بچسبان:";

    public static void Show(Uri address)
    {
        App.Clipboard = address.AbsoluteUri;
        Toast.Show($"{Said}\n\u2066{address.AbsoluteUri}\u2069");
    }
}
