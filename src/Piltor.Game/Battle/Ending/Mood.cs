namespace Piltor.Game.Battle.Ending;

/// <summary>How the win board takes a result: its words, its sound, its light and what the grandfathers do.</summary>
sealed record Mood(string Title, string Remark, string Sound, Color Light, string Father, string Rival)
{
    public static readonly Mood Win =
        new("بردی!", "دمت گرم، محله مال خودته!", "win", Theme.Saffron, "Cheer", "Sulk");

    public static readonly Mood Loss =
        new("باختی!", "غصه نخور، دفعه بعد تلافی کن.", "lose", Theme.Pomegranate.WithAlpha(0.4f), "Sulk", "Cheer");

    public static readonly Mood Draw =
        new("مساوی!", "نه سیخ سوخت، نه کباب.", "draw", Theme.Turquoise.WithAlpha(0.7f), "Talk", "Talk");

    public static Mood Of(int playerStars, int enemyStars) =>
        playerStars > enemyStars ? Win : playerStars < enemyStars ? Loss : Draw;
}
