/*
 * Runs the server by itself from the command line until it is interrupted, then returns 0 as exit
 * code.
 */
namespace Piltor.Server;

static class Program
{
    static async Task<int> Main(string[] args)
    {
        // Besides data and urls, each flag also becomes a setting:
        // --InitialConfig:UseRealTime=false beats the default below, since the last value of a key
        // wins.
        var flags = new ConfigurationBuilder().AddCommandLine(args).Build();
        try
        {
            await using var server = await GameServer.StartAsync(new ServerOptions
            {
                DataDirectory = flags["data"] ?? Path.Combine(DataFolder.Default, "serve"),
                Urls = flags["urls"] ?? "http://127.0.0.1:1992",
                // Alone, the server has several players, who may play each other.
                Settings = new Dictionary<string, string?> { ["InitialConfig:UseRealTime"] = "true" }
                    .Concat(flags.AsEnumerable()).GroupBy(pair => pair.Key, (key, all) => all.Last())
                    .ToDictionary(),
            });
            Console.WriteLine($"Listening on {server.Address}");
            await server.RunUntilInterrupted();
            return 0;
        }
        catch (Exception error) when (error is GameDataException or IOException or UnauthorizedAccessException)
        {
            // Expected start-up failures end in a short message and exit code 1; other exceptions
            // escape.
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
