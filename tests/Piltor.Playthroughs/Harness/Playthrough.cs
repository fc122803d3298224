using Piltor.Game.Core.Settings;
using Piltor.Game.Core.State;
using Piltor.Platform;
using Piltor.Platform.Preferences;
using Piltor.Server.Storage;

namespace Piltor.Playthroughs.Harness;

/// <summary>The whole game on one device, from its launch to its exit, with no display.</summary>
sealed class Playthrough : Driver
{
    readonly (string Name, object? Value)[] settings;
    bool ownsWorld;

    public Playthrough(World world, (string Name, object? Value)[] settings, int seed, string dataFolder)
        : base(seed, world.Clock)
    {
        (World, this.settings, DataFolder, Network) = (world, settings, dataFolder, new(world.Address, seed));
        GameSettings.Current = GameSettings.Load(World.AsText([("Server", world.Address), .. settings]));
        PlatformServices.Install(
            Run,
            new()
            {
                DataDirectory = dataFolder,
                HoldHttp = Network.Hold,
                WrapHttp = Network.Wrap,
                HoldOnline = Network.HoldOnline,
            });
    }

    public World World { get; }

    public Network Network { get; }

    public string DataFolder { get; }

    /// <summary>The id that is saved on the device; 0 before there is one.</summary>
    public int PlayerId => Ask(() => SavedAccount.PlayerId ?? 0);

    /// <summary>What the server holds of this device's player now.</summary>
    public Player Stored => World.Stored(PlayerId);

    /// <summary>A player, by default a veteran, who has arrived in the main scene of a world of their own.</summary>
    public static Playthrough Start(Profile? player = null, StoresName? store = null) =>
        Alone(world => world.Start(player, store));

    /// <summary>A game before its first frame, by default on its first start, in a world of its own.</summary>
    public static Playthrough Launch(
        Profile? player = null, StoresName? store = null, (string Name, object? Value)[]? settings = null) =>
        Alone(world => world.Launch(player, store, settings));

    /// <summary>A device with no scenes, in a world of its own.</summary>
    public static Playthrough Open(StoresName? store = null, (string Name, object? Value)[]? settings = null) =>
        Alone(world => world.Open(store, settings));

    /// <summary>Saves an account on the device, as an earlier run would have.</summary>
    public void SignIn(Account account)
    {
        Run.MakeCurrent();
        SavedAccount.Save(account.Id, account.Password);
        SaveLibrary.Save(StaticValue.TutorialSeen, true);
        SaveLibrary.Save(StaticValue.IntroCount, 2);
    }

    public Playthrough UntilScene(Scenes scene, double seconds = 60)
    {
        var name = scene.ToString();
        Until(() => Scene.Active.Name == name, seconds, $"in {name}");
        return this;
    }

    /// <summary>Reads this game's static state, when another game may have played last.</summary>
    public T Ask<T>(Func<T> question)
    {
        Run.MakeCurrent();
        return question();
    }

    /// <summary>Closes this game and launches the next on the same device. That one ends with the world.</summary>
    /// <param name="after">How long the game stays closed.</param>
    public Playthrough Restart(TimeSpan after = default)
    {
        Close();
        Clock.Advance(after);
        return World.Launch(settings: settings, dataFolder: DataFolder);
    }

    /// <summary>Ends the game, and leaves its world running.</summary>
    public void Close()
    {
        if (!World.Remove(this))
            return;

        Network.Settle();
        base.Dispose();
    }

    public override void Dispose()
    {
        using var owned = ownsWorld ? World : null;
        Close();
    }

    static Playthrough Alone(Func<World, Playthrough> begin)
    {
        var world = new World();
        try
        {
            var game = begin(world);
            game.ownsWorld = true;
            return game;
        }
        catch
        {
            world.Dispose();
            throw;
        }
    }
}
