/*
 * Builds a scene's asset path from its enum member's name.
 */
namespace Piltor.Game.Core.Application;

public static class Extensions
{
    public static string GetPath(this Scenes scene) => $"Assets/Scenes/{scene}.scene";
}
