/*
 * Builds the tray folded away at the emoji button, and gives its layer an animator whose Mode
 * integer opens or closes it. GameChat sets Mode and reads it back to learn whether the tray is
 * shown, so the two constants are the whole contract between them. A click on a face only calls
 * send; it does not close the tray.
 */
using static Piltor.Game.Battle.Emoji.GameChat;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Battle.Emoji;

/// <summary>The tray of five emoji that springs out of the emoji button.</summary>
static class EmojiPanel
{
    public const string Mode = "Mode";
    public const int Open = 1, Closed = 3;

    // From the tray's place to the button.
    static readonly Vector2 Folded = new(-122, 80);

    public static GameObject Build(Action<Chat> send) =>
        Layer("EmojiPanel",
            Plate(Theme.Bubble,
                    Row(Enum.GetValues<Chat>().Select(chat => Face(chat, 59).Clickable($"{chat}", () => send(chat))))
                        .Spaced(4))
                .Named("Tray").Padded(new Edges(10, 8, 10, 16)).Pinned(Anchor.BottomLeft, 10, -92)
                .With(new PointerTarget()).At(Folded.X, Folded.Y).Scaled(0).Hidden().As(out var tray))
            .With(new Animator()
                .On(Mode, Open, _ =>
                {
                    // Must be active before it unfolds; on closing, it is switched off only after
                    // it has shrunk, so that the folding is seen.
                    tray.IsActive = true;
                    tray.ShiftTo(0, 0, 0.25f).Eased(Ease.OutBack);
                    tray.ScaleTo(1, 0.25f).Eased(Ease.OutBack);
                })
                .On(Mode, Closed, _ =>
                {
                    tray.ShiftTo(Folded.X, Folded.Y, 0.14f);
                    tray.ScaleTo(0, 0.14f).OnComplete(() => tray.IsActive = false);
                }));

    public static GameObject Face(Chat chat, float size) => Figure(RigOf(chat), "Idle", size).Named($"{chat}");

    public static string RigOf(Chat chat) => $"Rigs/Emoji/{chat}";
}
