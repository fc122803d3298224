/*
 * Builds the inbox button and decides at start whether its badge shows, by comparing the player's
 * highest message id with the one saved under inboxData. A click hides the badge and then opens
 * the inbox.
 */
using Piltor.Platform.Preferences;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Inbox;

/// <summary>The header's inbox button, whose badge tells of messages newer than the last one signalled.</summary>
public sealed class InboxButton : Component
{
    public string inboxData = StaticValue.KeyA("InboxLastId");

    public GameObject? NotifIcon;

    /// <param name="open">Opens the inbox.</param>
    public static GameObject Build(Action open)
    {
        var button = new InboxButton();
        return RoundButton("Inbox", "Sprites/Icons/inbox", Theme.Secondary, () =>
            {
                if (button.NotifIcon is { } badge)
                    badge.IsActive = false;
                open();
            })
            .Holding(Picture("Sprites/Ui/round_danger", 24).Named("Badge").Pinned(Anchor.TopRight, -2, 2).Hidden()
                .As(out button.NotifIcon))
            .With(button);
    }

    protected override void OnStart()
    {
        // Without a ValueUtility or any messages, newest stays null, and nothing is shown or
        // saved.
        var messages = ValueUtility.InstanceOrNull is null ? null : ValueUtility.Player.InboxMessages;
        var newest = messages is { Count: > 0 } ? messages.Max(message => message.MessageId) : (long?)null;
        if (SaveLibrary.TryLoad<long>(inboxData, out var signalled))
        {
            // With 7 saved and 9 the newest, the badge lights and 9 is saved at once, so the next
            // start stays dark until a higher id comes.
            if (newest is { } highest && signalled < highest && NotifIcon is { } badge)
            {
                badge.IsActive = true;
                SaveLibrary.Save(inboxData, highest);
            }
        }
        else if (newest is { } first)
        {
            // With no id saved yet, the present highest becomes the mark without a badge, so
            // messages already there are not announced.
            SaveLibrary.Save(inboxData, first);
        }
    }
}
