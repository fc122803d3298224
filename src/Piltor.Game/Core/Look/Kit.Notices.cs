namespace Piltor.Game.Core.Look;

public static partial class Kit
{
    /// <summary>A dialog that stops the player: a picture beside what it has to say, and the ways on below.</summary>
    public static GameObject Notice(
        string name, string title, string picture, GameObject message, params IEnumerable<GameObject> buttons) =>
        Dialog(name, title,
            Column(
                Row(Picture(picture, 168).Named("Illustration"), message.Growing()).Spaced(22),
                Row(buttons.Select(button => button.Sized(230))).Gathered(Gather.Centre).Spaced(18))
            .Spaced(18),
            width: 720);

    /// <summary>What a <see cref="Notice"/> says: the news in a few words, and what to do about it.</summary>
    public static GameObject NoticeText(string headline = "", string advice = "") =>
        Column(
            Text(headline, Theme.Body with { Size = 28, Weight = FontWeight.Black, Align = TextAlign.Right })
                .Named("Headline"),
            Text(advice, Theme.Paragraph with { Align = TextAlign.Right }).Named("Advice"))
        .Spaced(6);
}
