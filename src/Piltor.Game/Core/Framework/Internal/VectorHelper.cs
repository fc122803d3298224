/*
 * Turns a vector by a quarter turn, keeping its length: (3, 2) becomes (-2, 3).
 */
namespace Piltor.Game.Core.Framework.Internal;

public static class VectorHelper
{
    public static Vector2 GetPerpendicular(Vector2 v) => new(-v.Y, v.X);
}
