/*
 * Builds one side's bubble, hidden, with the faces stacked on the same spot, inside a layer whose
 * animator has a trigger named after each emoji. A trigger runs Say, which leaves one face active,
 * grows the bubble out of the mouth and, after Stay, shrinks it back and hides it.
 */
using static Piltor.Game.Battle.Emoji.GameChat;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Battle.Emoji;

/// <summary>A grandfather's speech bubble. Its animator has a trigger for each emoji.</summary>
static class EmojiBubble
{
    const float Stay = 2.2f;
    const float FromMouth = 84;

    public const float FaceSize = 108;

    public static GameObject Build(CharacterType side)
    {
        var emoji = Enum.GetValues<Chat>();
        var faces =
            Array.ConvertAll(emoji, chat => EmojiPanel.Face(chat, FaceSize).Pinned(Anchor.Centre, 8 * side.Sign, -3));
        var outline = Picture("Sprites/Ui/speech");
        // Mirrors the outline alone; the faces are its siblings and keep their direction.
        outline.LocalRotation = new(0, side == CharacterType.Enemy ? 180 : 0, 0);
        var bubble = Group($"{side}Bubble", [outline, .. faces]).Pinned(Anchor.Top, -370 * side.Sign, 122).Hidden();

        var animator = new Animator();
        // Indexing by the enum's value works because Chat counts up from zero, in the order in
        // which GetValues lists it.
        foreach (var chat in emoji)
            animator.On($"{chat}", _ => Say(faces[(int)chat]));
        return Layer($"{side}Speech", bubble).With(animator);

        void Say(GameObject shown)
        {
            GameSound.Effect("Audios/SFX/Battle/emoji");
            foreach (var face in faces)
                face.IsActive = face == shown;

            bubble.IsActive = true;
            bubble.At(-FromMouth * side.Sign, 0).ShiftTo(0, 0, 0.3f).Eased(Ease.OutBack);
            // The way back starts once the bubble is full size, so one emoji takes 0.3 + 2.2 + 0.2
            // = 2.7 seconds.
            bubble.Scaled(0).ScaleTo(1, 0.3f).Eased(Ease.OutBack).OnComplete(() =>
            {
                bubble.ShiftTo(-FromMouth * side.Sign, 0, 0.2f).Eased(Ease.InBack).Delayed(Stay);
                bubble.ScaleTo(0, 0.2f).Eased(Ease.InBack).Delayed(Stay).OnComplete(() => bubble.IsActive = false);
            });
        }
    }
}
