/*
 * Plays the game with errors logged into it and examines what it posts to api/error. Each test
 * raises its errors first and lets game time pass, since the posts are looked up only afterwards
 * in the playthrough's network record. Entries turns a post's JSON body back into the rows that
 * the assertions compare.
 */
using Newtonsoft.Json;
using Piltor.Game.Backend.Reporting;

namespace Piltor.Playthroughs.Startup;

public class ErrorReportTests
{
    [Fact]
    public void ErrorsReachTheServerWithRepeatsFolded()
    {
        using var game = Playthrough.Start();
        foreach (var message in new[] { "A", "A", "A", "B", "A" })
            Log.Error(message);
        Log.Warning("W");
        game.Wait(11);

        var post = Assert.Single(game.Network.Sent("api/error"));
        Assert.Equal((200, "true"), (post.Status, post.Reply));
        Assert.False(post.Headers.ContainsKey("x-datachkalaki"));
        // Only neighbours fold, and Count holds the repeats after the first: A, A, A becomes (A,
        // 2), while B and the last A each get a row of their own with 0. The warning leaves no
        // row.
        Assert.Equal(
            [($"Exist Player: {game.PlayerId}", 0), ("A", 2), ("B", 0), ("A", 0)],
            Entries(post).Select(entry => (entry.Error!.Split("\r\nmodel:")[0], entry.Count)));
        Assert.All(Entries(post), entry => Assert.Equal(("Error", game.PlayerId), (entry.Type, entry.PlayerId)));
    }

    [Fact]
    public void AFloodIsCutShortAndAFailedPostIsNeitherRepeatedNorReported()
    {
        using var game = Playthrough.Start();
        game.Network.Drop("api/error");
        for (var i = 0; i < 5000; i++)
            Log.Error($"Error {i}");
        game.Wait(16);

        // A dropped post still counts as sent, so Single also shows that it was not tried again.
        Assert.Equal(ExceptionHandle.MostUnsent, Entries(Assert.Single(game.Network.Sent("api/error"))).Length);
        Assert.InRange(ExceptionHandle.Instance.error.Length, 1, 5000);
        Assert.False(game.Shows("RequestError"));
    }

    [Fact]
    public void WithoutStackingEachErrorIsPostedAtOnce()
    {
        using var game = Playthrough.Open();
        var reporter = game.Add(new ExceptionHandle { StackErrors = false });
        game.Add(new ErrorGenerator());
        game.Wait(10.1);

        // Two errors give two posts of one entry each, so nothing was gathered.
        Assert.Equal([1, 1], game.Network.Sent("api/error").Select(post => Entries(post).Length));
        Assert.Equal("Error Number: 1\t\nError Number: 2\t\n", reporter.error);
        reporter.ToggleDebug();
        game.Screenshot("error-overlay");
    }

    static ErrorModel[] Entries(Exchange post) => JsonConvert.DeserializeObject<ErrorModel[]>(post.Body)!;
}
