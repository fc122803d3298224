using System.Text.Json;
using System.Text.Json.Serialization;

namespace Piltor.Server.Social;

/// <summary>
/// What the team writes to players: "messages.json" in the data folder, a list of letters that may be changed while
/// the server runs. A letter without a player is for everyone, and one with a push is also shown over the menu.
/// </summary>
sealed class Letters(ServerOptions options, ILogger<Letters> log)
{
    public const string FileName = "messages.json";

    static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
    };

    readonly Lock gate = new();
    (DateTime Written, long Length, Letter[] All) read = (DateTime.MinValue, 0, []);

    string FilePath => Path.Combine(options.DataDirectory, FileName);

    /// <summary>The letters for a player, the oldest first.</summary>
    public Letter[] For(int playerId) =>
        [.. Current().Where(letter => letter.PlayerId is null || letter.PlayerId == playerId).OrderBy(letter => letter.MessageId)];

    Letter[] Current()
    {
        var file = new FileInfo(FilePath);
        var (written, length) = file.Exists ? (file.LastWriteTimeUtc, file.Length) : (DateTime.MinValue, 0);
        lock (gate)
        {
            if ((written, length) == (read.Written, read.Length))
                return read.All;

            try
            {
                var all = written == DateTime.MinValue
                    ? []
                    : JsonSerializer.Deserialize<Letter[]>(File.ReadAllText(FilePath), Json) ?? [];
                read = (written, length, [.. all.Where(Usable)]);
            }
            catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
            {
                // The letters read before stay, so that a half-written file takes nothing from the players.
                log.LogWarning("{File} was not read: {Error}", FilePath, error.Message);
            }

            return read.All;
        }
    }

    // The welcome letter has the id 1.
    static bool Usable(Letter letter) =>
        letter is { MessageId: > 1, Title: not null, MessageText: not null } && letter.Push is null or { ViewCount: >= 0 };
}

/// <param name="SendTime">By the game's clock.</param>
sealed record Letter(
    long MessageId,
    string Title,
    string MessageText,
    int? PlayerId = null,
    DateTime? SendTime = null,
    PushMessageModel? Push = null);

/// <param name="ViewCount">How many visits of the menu it is shown at.</param>
sealed record PushMessageModel(
    int Id,
    string? Title = null,
    string? Text = null,
    string? FullScreenImage = null,
    string? OpenUrl = null,
    string? ButtonImage = null,
    string? ButtonText = null,
    int ViewCount = 1,
    PushMessageType MessageType = PushMessageType.News,
    bool IsFullScreen = false,
    string? AppPackageName = null);

/// <param name="ShowNumber">How many times it was shown before this one.</param>
sealed record ClientPushMessage(int Id, PushMessageModel Message, int ShowNumber);
