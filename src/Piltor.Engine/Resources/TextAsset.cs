/*
 * Loads a whole .json or .txt file as plain, unparsed text.
 */
namespace Piltor.Engine.Resources;

public sealed record TextAsset(string Text) : IResource<TextAsset>
{
    public static string[] Extensions => [".json", ".txt"];

    public static TextAsset Read(string file) => new(File.ReadAllText(file));
}
