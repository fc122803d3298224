/*
 * Builds the name, level, hit points and stars of either side from one layout. The out parameters
 * hand the caller the parts it must update later, while the hit point figure follows its bar by
 * itself. Friend is laid out on the left and the other side mirrored on the right, by multiplying
 * horizontal offsets by the side's sign.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Battle.Hud;

/// <summary>How each side stands, on its own half of the top of the screen.</summary>
static class Scoreboard
{
    const float StarSize = 46;

    public static GameObject Side(CharacterType side, out ZarnText name, out Label level, out Slider hitPoints)
    {
        // The sign turns an offset towards the middle of the screen: 82 moves the name right from
        // the left edge for the player, and left from the right edge for the enemy.
        var (isPlayer, inwards) = (side == CharacterType.Friend, side.Sign);
        var (top, bottom) = isPlayer ? (Anchor.TopLeft, Anchor.BottomLeft) : (Anchor.TopRight, Anchor.BottomRight);
        var board = Group(isPlayer ? "Player" : "Enemy",
            Patch(Theme.Shade, 22).Stretched(new(isPlayer ? 30 : 0, 0, isPlayer ? 0 : 30, 0)),
            Text("", Theme.Outlined(22) with { Align = isPlayer ? TextAlign.Left : TextAlign.Right }).Named("Name")
                .Sized(250, 36).Pinned(top, 82 * inwards, 1).As(out name),
            Bar(side.Paint, 268, 28, isPlayer ? Filling.FromLeft : Filling.FromRight).As(out hitPoints)
                .Holding(Number("", Theme.Outlined(18)).Named("HitPoints").Pinned(Anchor.Centre).As(out Label figure))
                .Pinned(bottom, 70 * inwards, -7),
            Picture(Theme.Star, 82).Tinted(Theme.Ink).Pinned(top, -5 * inwards, -5).Holding(
                Picture(Theme.Star).Stretched(4).Tinted(side.Paint),
                Number("", Theme.Outlined(30)).Named("Level").Pinned(Anchor.Centre).As(out level)))
            .Sized(348, 72).Pinned(top, 14 * inwards, 10);
        // Rounds up, so a tower with 0.4 left still shows 1 and 0 appears only when nothing is
        // left.
        hitPoints.Changed += left => figure.Text = $"{MathF.Ceiling(left)}";
        return board;
    }

    /// <summary>Three places, filled from the side's own edge towards the clock.</summary>
    public static GameObject Stars(CharacterType side, out StarsModel stars)
    {
        var row = Plate(Theme.Pill).Named(side == CharacterType.Friend ? "PlayerStars" : "EnemyStars")
            .Sized(164, 50).Pinned(Anchor.Top, -174 * side.Sign, 20);
        GameObject[] empty = [.. Enumerable.Range(1, 3).Select(number => Place("star_empty", "Empty", number))];
        GameObject[] won = [.. Enumerable.Range(1, 3).Select(number => Place("star", "Star", number).Hidden())];
        // The model takes the won and the empty star of each place in turn, so keep the pairs in
        // order from place 1 to place 3.
        stars = new(row, won[0], empty[0], won[1], empty[1], won[2], empty[2]);
        return row.Holding([.. empty, .. won]);

        // Place 2 sits in the centre. Places 1 to 3 are at -46, 0 and 46 for the player, and at
        // 46, 0 and -46 for the enemy.
        GameObject Place(string icon, string name, int number) =>
            Icon(icon, StarSize).Named($"{name}{number}")
                .Pinned(Anchor.Centre, (number - 2) * StarSize * side.Sign, -1);
    }
}
