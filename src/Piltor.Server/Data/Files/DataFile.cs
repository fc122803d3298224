using System.Text.Json;
using System.Text.Json.Serialization;

namespace Piltor.Server.Data.Files;

/// <summary>Reads a data file strictly: a misspelt key is an error, never a silent zero.</summary>
static class DataFile
{
    static readonly JsonSerializerOptions Options = new(JsonSerializerOptions.Strict)
    {
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    public static T Read<T>(string folder, string name, Action<T, Check> verify)
    {
        try
        {
            var file = JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(folder, name)), Options)
                ?? throw new JsonException("The file is empty.");
            verify(file, new Check(name, "$"));
            return file;
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new GameDataException(name, (error as JsonException)?.Path ?? "$", error.Message, error);
        }
    }

    /// <summary>A level-1 value at a higher level, as a whole number.</summary>
    public static float Grown(float value, double growthPerLevel, int level) =>
        (float)Math.Round(value * Math.Pow(1 + growthPerLevel, level - 1));
}
