/*
 * Finds a figure's sounds by path, folder then occasion, and remembers each answer in one table
 * that both kinds of holder share; the subclasses only supply the folder.
 */
namespace Piltor.Game.Battle.Troops;

/// <summary>The sounds of a figure: in its folder, a clip for each occasion that has one.</summary>
public abstract class ClipHolder(string folder) : Component
{
    static readonly RunLocal<Dictionary<(string Folder, string Occasion), AudioClip?>> clips = new(() => []);

    public AudioClip? For(string occasion)
    {
        // A known null is an answer too: a missing clip is not looked for again while the table
        // lasts.
        if (clips.Value.TryGetValue((folder, occasion), out var known))
            return known;

        var path = $"{folder}/{occasion}";
        return clips.Value[(folder, occasion)] = Resource.Exists<AudioClip>(path)
            ? Resource.Load<AudioClip>(path)
            : null;
    }
}

public sealed class SFXClips(CardName card) : ClipHolder(FolderOf(card))
{
    public static string FolderOf(CardName card) => $"Audios/SFX/Troops/{card}";
}

public sealed class TowerSFXClips() : ClipHolder(Folder)
{
    public const string Folder = "Audios/SFX/Tower";
}
