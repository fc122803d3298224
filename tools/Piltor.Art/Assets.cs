/*
 * Resolves names to files and reads them as rigs or sprites. The assets folder is the one beside
 * Piltor.slnx, sought upwards from the working directory, then from the program's own.
 */
using System.Xml;

namespace Piltor.Art;

/// <summary>Reads art where it is edited: at the path given, or else in the repository's assets folder.</summary>
static class Assets
{
    static string Folder => Above(Environment.CurrentDirectory) ?? Above(AppContext.BaseDirectory) ?? "assets";

    public static string PathOf(string path) => Path.Combine(Folder, path);

    public static RigData Rig(string name) =>
        RigData.Read(File.Exists(name) ? name : Path.Combine(Folder, "Rigs", name + ".svg"));

    /// <summary>
    /// The first place that exists wins. A missing path throws at once, but a folder's files are
    /// read only as the result is enumerated, and again on each enumeration.
    /// </summary>
    public static IEnumerable<Sprite> Sprites(string path)
    {
        string[] places = [path, Path.Combine(Folder, path), Path.Combine(Folder, path + ".svg")];
        var found = places.FirstOrDefault(Path.Exists) ?? throw new FileNotFoundException($"There is no '{path}'.");
        return File.Exists(found)
            ? [ReadSprite(found)]
            : Directory.EnumerateFiles(found, "*", SearchOption.AllDirectories)
                .Where(file => Sprite.Extensions.Contains(Path.GetExtension(file)))
                .Order(StringComparer.Ordinal)
                .Select(ReadSprite);
    }

    static Sprite ReadSprite(string file)
    {
        try
        {
            return Sprite.Read(file);
        }
        catch (Exception error) when (error is XmlException or InvalidDataException or FormatException)
        {
            // Adds the file's name, which tells the culprit among a whole folder.
            throw new InvalidDataException($"{file}: {error.Message}");
        }
    }

    /// <summary>
    /// Ends at the root, whose parent is null.
    /// </summary>
    static string? Above(string? folder) =>
        folder is null ? null
        : File.Exists(Path.Combine(folder, "Piltor.slnx")) ? Path.Combine(folder, "assets")
        : Above(Path.GetDirectoryName(folder));
}
