/*
 * Lays out three empty stars, each holding a hidden full one, which Land shows and drops into
 * place.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Battle.Ending;

/// <summary>Three empty places for stars to land in, the middle one raised by <c>arch</c>.</summary>
sealed class StarRow
{
    readonly GameObject[] stars = new GameObject[3];

    /// <summary>
    /// Index 0 has the largest x. With size 132 and arch 26 the places are 132, 0 and -132, turned
    /// by -13, 0 and 13.
    /// </summary>
    public StarRow(float size, float arch = 0) =>
        View = Group("Stars", Enumerable.Range(0, stars.Length).Select(index =>
            Icon("star_empty", size)
                .At((1 - index) * size, index == 1 ? -arch : 0)
                .Turned((index - 1) * arch / 2)
                .Holding(stars[index] = Icon("star", size).Named($"Star{index + 1}").Hidden())));

    public GameObject View { get; }

    /// <summary>
    /// Takes an index from 0 to 2, and returns the scaling so that the caller can wait for the
    /// landing.
    /// </summary>
    public Tween Land(int index)
    {
        var star = stars[index];
        star.IsActive = true;
        star.Faded(0).FadeTo(1, 0.12f);
        star.Turned(70).TurnTo(0, 0.28f);
        return star.Scaled(3).ScaleTo(1, 0.28f).Eased(Ease.InCubic);
    }
}
