using Microsoft.Extensions.DependencyInjection;
using Piltor.Game;
using Piltor.Game.Core.Settings;
using Piltor.Platform;
using Piltor.Platform.Preferences;
using Piltor.Server;
using Piltor.Server.Accounts;
using Piltor.Server.Storage;
using Piltor.Server.Trust;

namespace Piltor.Bench;

/// <summary>A real server on loopback, with a data folder that goes when it does.</summary>
sealed class Venue : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("piltor-bench-");
    readonly GameServer server;

    public Venue(TimeProvider clock) => server = GameServer
        .StartAsync(new() { DataDirectory = Path.Combine(folder.FullName, "server"), Time = clock, Seed = 1 }).Result;

    /// <summary>Starts the game in a run, as a player who is past the tutorial.</summary>
    public void Launch(Run run)
    {
        run.MakeCurrent();
        GameSettings.Current = GameSettings.Load([new("Server", server.Address.ToString())]);
        PlatformServices.Install(run, new() { DataDirectory = Path.Combine(folder.FullName, "device") });

        var password = Passwords.Invent();
        SavedAccount.Save(AddPlayer(password), password);
        SaveLibrary.Save(StaticValue.TutorialSeen, true);
        SaveLibrary.Save(StaticValue.IntroCount, 2);
        PiltorGame.Start();
    }

    public void Dispose()
    {
        server.DisposeAsync().AsTask().Wait();
        folder.Delete(recursive: true);
    }

    int AddPlayer(string password)
    {
        var id = 0;
        server.Services.GetRequiredService<Store>().Answer(0, visit =>
        {
            visit.CreatePlayer(server.Services.GetRequiredService<Passwords>().Hash(password));
            visit.FinishTraining();
            var player = visit.Player;
            (player.Name, player.Wins, player.TutorialStatus) = ("رستم", 20, TutorialStatus.Completed);

            // Otherwise the daily wheel covers the menu in the afternoon.
            player.WheelTurned = visit.Now;
            return id = player.Id;
        }).Wait();
        return id;
    }
}
