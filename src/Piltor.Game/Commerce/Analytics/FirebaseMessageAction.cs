namespace Piltor.Game.Commerce.Analytics;

/// <summary>
/// The state for a received push message: it names the events for each kind of message and holds the store
/// message's texts, but fires nothing and does nothing as its state is entered or left. It can only write an error
/// to its text and to the log.
/// </summary>
public sealed class FirebaseMessageAction : StateAction
{
    public string? shopMessageReceivedEvent { get; set; }

    public string? linkMessageReceivedEvent { get; set; }

    public string? newsMessageReceivedEvent { get; set; }

    public string? unknownMessageReceivedEvent { get; set; }

    public string? errorEvent { get; set; }

    public GameObject? logText { get; set; }

    public Variable<string>? storeTitle { get; set; }

    public Variable<string>? storeLink { get; set; }

    public Variable<string>? storeLabel { get; set; }

    public Variable<string>? storeText { get; set; }

    public Variable<string>? storeImage { get; set; }

    public Variable<string>? storePackage { get; set; }

    public Variable<string>? storeData { get; set; }

    public void Reset()
    {
        (shopMessageReceivedEvent, linkMessageReceivedEvent, newsMessageReceivedEvent) = (null, null, null);
        (unknownMessageReceivedEvent, errorEvent, logText) = (null, null, null);
        (storeTitle, storeLink, storeLabel, storeText) = (null, null, null, null);
        (storeImage, storePackage, storeData) = (null, null, null);
    }

    /// <param name="append">Adds the error to what the text shows, in place of replacing it.</param>
    public void printDebug(string error, bool append)
    {
        if (logText?.Get<Label>() is { } text)
            text.Text = append ? text.Text + error : error;
        Log.Error(error);
    }
}
