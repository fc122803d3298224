namespace Piltor.Game.Battle.Arena;

/// <summary>The drawing orders of the lane, from back to front. Troops and their bars add their own number.</summary>
static class Depth
{
    public const int Backdrop = 0;
    public const int Decoration = 10;
    public const int Towers = 100;
    public const int Ground = 1000;
    public const int Troops = 2000;
    public const int Effects = 10000;
    public const int Bars = 20000;
    public const int Bullets = 32760;
}
