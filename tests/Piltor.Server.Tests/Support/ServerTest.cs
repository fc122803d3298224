namespace Piltor.Server.Tests.Support;

/// <summary>Gives each test a server of its own, and a new player on it.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected TestServer Server { get; } = new();

    protected Client Me { get; set; } = null!;

    public async Task InitializeAsync()
    {
        await Server.InitializeAsync();
        Me = await NewPlayer();
    }

    public Task DisposeAsync() => Server.DisposeAsync();

    protected Task<Client> NewPlayer() => Server.Guest.CreatePlayer();

    protected void Wait(double hours) => Server.Clock.Advance(TimeSpan.FromHours(hours));

    /// <summary>Sends many requests at once, and returns the replies of those that were granted.</summary>
    protected static async Task<List<Reply>> Race(Func<Task<Reply>> request)
    {
        var replies = await Task.WhenAll(Enumerable.Range(0, 12).Select(_ => Task.Run(request)));
        return [.. replies.Where(reply => !reply.Refused)];
    }
}
