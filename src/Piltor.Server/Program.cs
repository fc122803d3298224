namespace Piltor.Server;

static class Program
{
    static async Task<int> Main(string[] args)
    {
        var flags = new ConfigurationBuilder().AddCommandLine(args).Build();
        try
        {
            await using var server = await GameServer.StartAsync(new ServerOptions
            {
                DataDirectory = flags["data"] ?? Path.Combine(DataFolder.Default, "serve"),
                Urls = flags["urls"] ?? "http://127.0.0.1:1992",
                Settings = flags.AsEnumerable().ToDictionary(),
            });
            Console.WriteLine($"Listening on {server.Address}");
            await server.RunUntilInterrupted();
            return 0;
        }
        catch (Exception error) when (error is GameDataException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
