/*
 * Scatters stars around a point in one call; their tweens then run on unattended until each star
 * destroys itself.
 */
namespace Piltor.Game.Menus.Chests.Opening;

/// <summary>Stars that fly out of a point and melt away.</summary>
static class Sparks
{
    public static void Throw(GameObject layer, Vector2 from, int count, float reach, Color colour)
    {
        for (var i = 0; i < count; i++)
        {
            // Gives star i its own slice of the circle, so the stars spread round it however
            // chance falls: with a count of 4, star 1 flies somewhere between 90 and 180 degrees.
            var (sin, cos) = MathF.SinCos(MathF.Tau * (i + Chance.Range(0f, 1f)) / count);
            var to = from + new Vector2(cos, sin) * reach * Chance.Range(0.55f, 1f);
            var seconds = Chance.Range(0.6f, 1f);
            var star = layer.AddChild(Kit.Picture(Theme.Star, 40).Tinted(i % 3 == 0 ? Color.White : colour)
                .At(from.X, from.Y).Scaled(Chance.Range(0.5f, 1.2f)));
            star.ShiftTo(to.X, to.Y, seconds).Eased(Ease.OutQuart);
            star.TurnTo(Chance.Range(-240f, 240f), seconds);
            star.ScaleTo(0, seconds).Eased(Ease.InCubic).OnComplete(star.Destroy);
        }
    }
}
