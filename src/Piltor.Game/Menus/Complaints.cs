/*
 * Gives the menu's refusals one form: the fixed messages pass through Show, which plays the
 * refusal sound and puts the text in a toast.
 */
namespace Piltor.Game.Menus;

/// <summary>What the menu says when something cannot be done.</summary>
public static class Complaints
{
    public static void TooFewPistachios() => Show("پسته‌ات کم است!");

    public static void RequestFailed() => Show("نشد! اتصالت را نگاه کن و دوباره امتحان کن.");

    public static void VideoFailed() => Show("ویدیو تا آخر پخش نشد؛ جایزه‌ای هم در کار نیست.");

    public static void Show(string text)
    {
        Theme.Play("refuse");
        Toast.Show(text);
    }
}
