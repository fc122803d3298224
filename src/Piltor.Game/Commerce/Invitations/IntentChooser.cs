using Piltor.Game.Core.Look;

namespace Piltor.Game.Commerce.Invitations;

/// <summary>
/// The phone's share dialog. A desktop has none, so the text goes to the clipboard, to be pasted wherever the player
/// likes, and the player is told so.
/// </summary>
public static class IntentChooser
{
    public const string Copied = "متن روی کلیپ‌بورد کپی شد؛ هر جا خواستی بچسبانش.";

    public static void ShowIntentChooser(string dialogTitle, string shareMessage)
    {
        App.Clipboard = shareMessage;
        Toast.Show(Copied);
    }

    public static void ShareImage(string imageFileName, string dialogTitle, string dialogMessage, string dialogSubject)
    {
        App.Clipboard = dialogMessage;
        // An address reads left to right, with Latin digits, whatever the line around it.
        Toast.Show($"{Copied}\nتصویر اینجا ذخیره شد:\n\u2066{imageFileName}\u2069");
    }
}
