/*
 * Checks how flags become launch options, how the game answers a bad flag, and what happens to
 * requests around the embedded server. Bad flags are tried on a child process, because the exit
 * code and the error output are what count; the rest runs inside the test. xUnit makes a new
 * instance for each test, so no two share the temporary folder.
 */
using Piltor.Desktop.Launching;
using Piltor.Protocol;

namespace Piltor.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("piltor-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void FlagsOverrideTheSettings()
    {
        var options = LaunchOptions.Parse(["--server", "https://host:8443/game", "--store=myket", "--data", "here"]);

        // The slash at the end of the address is added by parsing, and "myket" finds Myket
        // whatever its case.
        Assert.Equal(("https://host:8443/game/", StoresName.Myket), (options.Settings.Server, options.Settings.Store));
        Assert.Equal(Path.GetFullPath("here"), options.DataDirectory);
        Assert.Null(LaunchOptions.Parse([]).Server);
    }

    /// <summary>
    /// In "--data --store Myket" the second flag is not taken as the value of the first, so --data
    /// is reported as having none.
    /// </summary>
    [Theory]
    [InlineData("--sever x", "--sever")]
    [InlineData("--data", "needs a value")]
    [InlineData("--data --store Myket", "needs a value")]
    [InlineData("--store 42", "Cafebazaar")]
    [InlineData("--server localhost:1992", "address")]
    public void ABadFlagGivesOneLine(string flags, string expected)
    {
        using var game = ChildProcess.Dotnet(display: null, "piltor", flags.Split(' '));

        Assert.Equal(2, game.WaitForExit());
        Assert.Contains(expected, Assert.Single(game.Errors));
    }

    [Fact]
    public async Task ARequestWaitsForTheEmbeddedServer()
    {
        using var server = new EmbeddedServer(folder.FullName, new("http://127.0.0.1:9/"));
        // The request is sent at once through the handler from Wrap, with nothing here that waits
        // for the server to be ready.
        using var client = new HttpClient(server.Wrap(new SocketsHttpHandler { UseProxy = false }));

        Assert.Equal("ok", await client.GetStringAsync("http://127.0.0.1:9/check"));
    }

    [Fact]
    public async Task AnEmbeddedServerThatCannotStartFailsItsRequests()
    {
        // A file where the data folder should be keeps the server from starting.
        var notAFolder = Path.Combine(folder.FullName, "file");
        File.WriteAllText(notAFolder, "");
        using var server = new EmbeddedServer(notAFolder, new("http://127.0.0.1:9/"));
        using var client = new HttpClient(server.Wrap(new SocketsHttpHandler()));

        await Assert.ThrowsAsync<HttpRequestException>(() => client.GetStringAsync("http://127.0.0.1:9/check"));
    }
}
