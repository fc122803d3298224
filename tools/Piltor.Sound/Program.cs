/*
 * Renders the music and the sound effects into a folder, or only those whose name contains the
 * filter.
 */
using Piltor.Sound;

if (args.Length is not (1 or 2))
{
    Console.Error.WriteLine("usage: Piltor.Sound FOLDER [FILTER]");
    return 2;
}

foreach (var score in Scores.All)
    Save($"Musics/music_{score.Name}", score.Play);
foreach (var (name, clip) in Effects.All().Concat(Troops.All()))
    Save($"SFX/{name}", () => [clip.Mastered().Samples]);
return 0;

// Channels are computed only for a name that passes, so a filter spares the playing of other
// scores and the mastering of other clips.
void Save(string name, Func<double[][]> channels)
{
    if (args.Length == 1 || name.Contains(args[1]))
        Ogg.Write(Path.Combine(args[0], name + ".ogg"), channels());
}
