using Piltor.Platform;
using Piltor.Platform.Http;

namespace Piltor.Game.Tests;

/// <summary>A game with its central state and a data folder of its own, whose requests never leave.</summary>
sealed class OfflineGame : Driver
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("piltor-");

    public OfflineGame()
    {
        PlatformServices.Install(
            Run, new() { DataDirectory = data.FullName, HoldHttp = (request, _) => Requests.Add(request) });
        Add(new ValueUtility());
        Add(new GameController());
    }

    public List<HttpRequest> Requests { get; } = [];

    public void Open(string scene)
    {
        Scene.Define(scene, () => []);
        Scene.Load(scene);
        Step();
    }

    /// <summary>Runs an action, and gives the event with which it answered.</summary>
    public string? Perform(StateAction action, params string[] events)
    {
        var machine = new StateMachine().State("Working", action);
        foreach (var name in events)
            machine.State(name).FromAny(name, name);
        Add(machine);
        Step();
        return machine.Current;
    }

    public override void Dispose()
    {
        base.Dispose();
        data.Delete(recursive: true);
    }
}
