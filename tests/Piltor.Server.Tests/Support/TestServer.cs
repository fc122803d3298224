using Microsoft.Extensions.DependencyInjection;
using Piltor.Server.Data;

namespace Piltor.Server.Tests.Support;

/// <summary>A real server on a free port, with an empty database and a clock that moves when told.</summary>
public sealed class TestServer : IAsyncLifetime
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("piltor-");
    readonly LoggedErrors errors = new();
    GameServer server = null!;

    public VirtualClock Clock { get; } = new();

    /// <summary>Settings to override; read when the server starts.</summary>
    public Dictionary<string, string?> Settings { get; } = [];

    public Uri Address => server.Address;

    public RequestCheck Check => server.Services.GetRequiredService<RequestCheck>();

    public Rules Rules => server.Services.GetRequiredService<GameData>().Rules;

    internal Piltor.Server.Chat.ChatRoom ChatRoom => server.Services.GetRequiredService<Piltor.Server.Chat.ChatRoom>();

    /// <summary>Looks into the database, for what no reply shows.</summary>
    internal T Read<T>(Func<Piltor.Server.Storage.GameDb, T> query) =>
        server.Services.GetRequiredService<Piltor.Server.Storage.Store>().Read(query);

    /// <summary>Changes what the server holds of a player, as no call of the game may.</summary>
    internal Task Arrange(Client player, Action<Piltor.Server.Storage.Player> change) =>
        server.Services.GetRequiredService<Piltor.Server.Storage.Store>().Answer(player.Id, visit =>
        {
            change(visit.Player);
            return 0;
        });

    /// <summary>Waits, in real time, until the online service has forgotten every guest that has gone.</summary>
    public async Task UntilNoGuests()
    {
        var hub = server.Services.GetRequiredService<Piltor.Server.Online.OnlineHub>();
        using var deadline = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        while (hub.GuestCount > 0)
            await Task.Delay(10, deadline.Token);
    }

    /// <summary>Player 0: a device that has no account yet.</summary>
    public Client Guest => new(Address, Check, 0, Check.DefaultPassword);

    /// <summary>What the server has logged as an error, or worse, since it started.</summary>
    public IReadOnlyList<string> Errors => errors.Lines;

    public async Task InitializeAsync()
    {
        server = await GameServer.StartAsync(new ServerOptions
        {
            DataDirectory = folder.FullName,
            Urls = "http://127.0.0.1:0",
            Time = Clock,
            Seed = 1,
            Settings = Settings,
        });
        server.Services.GetRequiredService<Microsoft.Extensions.Logging.ILoggerFactory>().AddProvider(errors);
    }

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        folder.Delete(recursive: true);
    }
}
