/*
 * Sets up the game's web host and hands it out as a running server. StartAsync builds the host
 * from configuration, opens the store, maps the endpoints and then starts listening, so a
 * GameServer exists just when all of that has worked. Its owner may then read Address and
 * Services, wait in RunUntilInterrupted for a console signal, and must dispose of it to stop the
 * host.
 */
using System.Text.Json.Serialization;
using Piltor.Server.Accounts;
using Piltor.Server.Battles;
using Piltor.Server.Cards;
using Piltor.Server.Chat;
using Piltor.Server.Chests;
using Piltor.Server.Online;
using Piltor.Server.Shop;
using Piltor.Server.Social;
using Piltor.Server.Startup;
using Piltor.Server.Trust;

namespace Piltor.Server;

/// <summary>The game's backend, running alone or inside the game's own process.</summary>
public sealed class GameServer : IAsyncDisposable
{
    /// <summary>
    /// In bytes: 524,288. Kestrel applies it to ordinary request bodies, not to upgraded WebSocket
    /// connections, whose messages OnlineLimits bounds.
    /// </summary>
    const int LargestBody = 512 * 1024;

    /// <summary>How long a stopping server waits for what is under way, its sockets' goodbyes included.</summary>
    static readonly TimeSpan LongestStop = TimeSpan.FromSeconds(5);

    readonly WebApplication app;

    GameServer(WebApplication app) => this.app = app;

    /// <summary>
    /// With port 0 the system picks the port, and Urls holds the real one once the host has
    /// started, which StartAsync ensures before it constructs this object.
    /// </summary>
    public Uri Address => new(app.Urls.First());

    public IServiceProvider Services => app.Services;

    public static async Task<GameServer> StartAsync(ServerOptions options)
    {
        var app = Build(options);
        try
        {
            // Opened before the host listens, so no request can meet a closed store.
            app.Services.GetRequiredService<Store>().Open();
            Map(app);
            await app.StartAsync();
            return new(app);
        }
        catch
        {
            // No GameServer owns the host yet, so a failed start has to release it here.
            await app.DisposeAsync();
            throw;
        }
    }

    public async Task RunUntilInterrupted()
    {
        // The host is registered with a lifetime that ignores signals, so the console one is made
        // by hand. Its WaitForStartAsync hooks the signals, and disposing of it unhooks them.
        using var signals =
            ActivatorUtilities.CreateInstance<Microsoft.Extensions.Hosting.Internal.ConsoleLifetime>(Services);
        await signals.WaitForStartAsync(default);
        await app.WaitForShutdownAsync();
    }

    public async ValueTask DisposeAsync()
    {
        // Stopping first lets online guests get their queued messages and a close; disposing then
        // releases the singletons.
        await app.StopAsync();
        await app.DisposeAsync();
    }

    static WebApplication Build(ServerOptions options)
    {
        // The empty builder brings no configuration, logging or server of its own, so whatever the
        // host needs must be added below.
        var builder = WebApplication.CreateEmptyBuilder(new() { ContentRootPath = AppContext.BaseDirectory });
        // A later source wins over an earlier one: PILTOR_InitialConfig__UseRealTime overrides the
        // file's InitialConfig:UseRealTime, and options.Settings overrides both.
        builder.Configuration
            .AddJsonFile("appsettings.json")
            .AddEnvironmentVariables("PILTOR_")
            .AddInMemoryCollection(options.Settings);
        builder.WebHost.UseKestrelCore().UseUrls(options.Urls)
            .ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = LargestBody);

        // Not a setting: below this level the framework logs addresses, and the log-in address holds a password.
        builder.Logging.SetMinimumLevel(LogLevel.Warning).AddSimpleConsole();

        builder.Services
            .AddRoutingCore()
            .ConfigureHttpJsonOptions(json =>
            {
                // Keeps property names as declared instead of camel-casing them; the next setting
                // leaves out properties that are null, zero or false.
                json.SerializerOptions.PropertyNamingPolicy = null;
                json.SerializerOptions.DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault;
            })
            .Configure<HostOptions>(host => host.ShutdownTimeout = LongestStop)
            .AddSingleton<IHostLifetime, BorrowedLifetime>()
            .AddSingleton(options)
            .AddSingleton(options.Time)
            .AddSingleton(builder.Configuration.GetRequiredSection("RequestCheck").Get<RequestCheck>()!)
            .AddSingleton(GameData.Load(Path.Combine(AppContext.BaseDirectory, "data")))
            .AddSingleton<ChatRoom>()
            .AddSingleton<ComputerOpponents>()
            .AddSingleton<Leaderboard>()
            .AddSingleton<Letters>()
            .AddSingleton<Passwords>()
            .AddSingleton<Store>()
            .AddSingleton<TrialCarrier>()
            .AddSingleton(builder.Configuration.GetSection("TrialGateway").Get<GatewayLimits>() ?? new())
            .AddSingleton<AddressQuota>()
            .AddSingleton(builder.Configuration.GetSection("Online").Get<OnlineLimits>() ?? new())
            .AddSingleton<OnlineHub>();
        return builder.Build();
    }

    static void Map(WebApplication app)
    {
        // Must come before the online endpoint runs, which would otherwise see no WebSocket
        // request and answer 400.
        app.UseWebSockets();
        app.UseMiddleware<RequestGuard>();
        app.MapStartup();
        app.MapTrialGateway();
        if (OnlineEndpoints.IsOn(app.Configuration))
            app.MapOnline();

        // The prefix and the access metadata reach just the endpoints mapped on this group, not
        // those mapped on the app above.
        var api = app.MapGroup("api").WithMetadata(Access.Owner);
        api.MapAccounts();
        api.MapBattles();
        api.MapCards();
        api.MapChests();
        api.MapWallet();
        api.MapWheel();
        api.MapCarrier();
        api.MapPurchases();
        api.MapTrialStore();
        api.MapLeaderboard();
        api.MapInvitations();
        api.MapFeedback();
        api.MapChat();
    }

    /// <summary>Leaves the process's signals alone: inside the game, they are the window's.</summary>
    sealed class BorrowedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
