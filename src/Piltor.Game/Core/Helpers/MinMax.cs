/*
 * Gives a random value between two bounds, or clamps one to them.
 */
namespace Piltor.Game.Core.Helpers;

public readonly record struct MinMax(float Min, float Max)
{
    public float RandomValue => Chance.Range(Min, Max);

    public float Clamp(float value) => value < Min ? Min : Math.Min(value, Max);
}
