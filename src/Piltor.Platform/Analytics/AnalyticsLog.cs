using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Piltor.Platform.Analytics;

/// <summary>
/// Where the analytics clients write what they would report: a file of one JSON object a line in the data folder,
/// which keeps only the latest <see cref="MostEntries"/>. Nothing is sent anywhere.
/// </summary>
public static class AnalyticsLog
{
    public const int MostEntries = 500;

    public const string FileName = "analytics.log";

    static readonly RunLocal<Queue<string>?> kept = new();

    public static string FilePath => Path.Combine(PlatformServices.Options.DataDirectory, FileName);

    /// <summary>The entries kept, the oldest first.</summary>
    public static IReadOnlyList<JObject> Entries => [.. Kept.Select(JObject.Parse)];

    /// <summary>Adds an entry; one that cannot be written is lost, and the game goes on.</summary>
    internal static void Write(string client, string kind, object fields)
    {
        var entry = JObject.FromObject(fields);
        entry.AddFirst(new JProperty("kind", kind));
        entry.AddFirst(new JProperty("client", client));
        entry.AddFirst(new JProperty("time", Run.Current.Options.TimeProvider.GetUtcNow()));

        var lines = Kept;
        lines.Enqueue(entry.ToString(Formatting.None));
        var trimmed = false;
        while (lines.Count > MostEntries)
            trimmed |= lines.TryDequeue(out _);

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            if (trimmed)
                File.WriteAllLines(FilePath, lines);
            else
                File.AppendAllLines(FilePath, [lines.Last()]);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics could not be written: {error.Message}");
        }
    }

    static Queue<string> Kept => kept.Value ??= Read();

    static Queue<string> Read()
    {
        try
        {
            return File.Exists(FilePath) ? new(File.ReadLines(FilePath).Where(IsEntry).TakeLast(MostEntries)) : [];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    static bool IsEntry(string line)
    {
        try
        {
            return JToken.Parse(line) is JObject;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
