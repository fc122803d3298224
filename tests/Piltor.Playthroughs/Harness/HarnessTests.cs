/*
 * Tests the tools that the other playthroughs stand on: a world with its server, the games opened
 * in it, the rules of the network, and the reading order of shown text. Get sends a real request
 * from inside a game and steps it until the request ends, which gives state, text and frames to
 * compare. The network rules are set one after another on the same path, and the last check reads
 * the whole record of what they did.
 */
using Piltor.Game.Core.Settings;
using Piltor.Platform.Http;

namespace Piltor.Playthroughs.Harness;

public class HarnessTests
{
    [Fact]
    public void TheServerComesBackOnItsPortWithItsPlayersAndNewSettings()
    {
        using var game = Playthrough.Open();
        var world = game.World;
        game.SignIn(world.AddPlayer(
            Players.Veteran.WithCopies(CardName.knight, 12).WithWinChest(ChestType.Gold, left: TimeSpan.Zero)));
        // Changed after the player was added, so the 7 coins found later show that the server's
        // stop and start kept the stored state.
        world.Arrange(game.PlayerId, player => player.Coins = 7);

        world.StopServer();
        Assert.Equal(RequestState.Error, Get(game, "check").State);
        // The setting is passed only to this start, so finding 1234 in the config shows that the
        // new server reads it.
        world.StartServer(("InitialConfig:LastVersion", 1234));

        Assert.Contains("1234", Get(game, "PiltorInitialConfig.json").Text);
        var stored = game.Restart().Stored;
        Assert.Equal((7, 12), (stored.Coins, stored.Cards.Single(card => card.Name == CardName.knight).Copies));
        var gold = stored.Chests.Single(chest => chest.Type == ChestType.Gold);
        Assert.True(gold.IsReady(game.Clock.GetUtcNow().DateTime));
    }

    [Fact]
    public void GamesOfOneWorldPlayInStepOnTheirOwnDevices()
    {
        using var world = new World();
        var (first, second) = (world.Open(), world.Open(StoresName.Myket));
        first.SignIn(world.AddPlayer(Players.Newcomer));

        first.Step(3);
        first.Close();
        second.Step();

        // Three steps of the first game and one of the second make frame 4, so a step moves both
        // games. Only the first signed in, hence the player id 0 here.
        Assert.Equal((4, 0), (second.Ask(() => Time.Frame), second.PlayerId));
        Assert.Equal(StoresName.Myket, GameSettings.Current.Store);
    }

    [Fact]
    public void TheNetworkDelaysDropsAndFalsifies()
    {
        using var game = Playthrough.Open();
        Assert.Equal((RequestState.Finished, "ok", 1), Get(game, "check"));

        game.Network.Delay("check", seconds: 2);
        // Two seconds at 60 frames a second make 120 frames, with up to two more for sending and
        // receiving. Without a delay the answer took one frame.
        Assert.InRange(Get(game, "check").Frames, 120, 122);
        game.Network.Restore();

        foreach (var end in new[] { RequestState.Aborted, RequestState.TimedOut, RequestState.ConnectionTimedOut })
        {
            game.Network.Drop("check", end);
            Assert.Equal(end, Get(game, "check").State);
        }

        game.Network.DropReply("check");
        Assert.Equal(RequestState.Error, Get(game, "check").State);
        game.Network.Answer("check", "no", status: 500);
        Assert.Equal("no", Get(game, "check").Text);
        game.Network.Edit("InitialConfig", json => json["LastVersion"] = 4321);
        Assert.Contains("4321", Get(game, "PiltorInitialConfig.json").Text);
        // One plain answer, one delayed, three dropped, one whose reply was lost, and the canned
        // 500. The config request has another path and is not counted.
        Assert.Equal([200, 200, null, null, null, null, 500], game.Network.Sent("check").Select(sent => sent.Status));
    }

    [Theory]
    [InlineData("1 سطح", false, "1 سطح")]
    [InlineData("10 / 3", true, "3 / 10")]
    [InlineData("5 از 10", false, "5 از 10")]
    [InlineData("+24", false, "24+")]
    [InlineData("+24", true, "+24")]
    [InlineData("30٪", false, "٪30")]
    [InlineData("30\u200F٪", false, "30٪")]
    [InlineData("56 : 24 : 00", false, "56 : 24 : 00")]
    [InlineData("00:24:56", false, "00:24:56")]
    [InlineData("نسخهٔ 2.5 (Piltor)", false, "نسخهٔ 2.5 (Piltor)")]
    public void TheReadingFollowsWhatTheShaperPutsWhere(string text, bool leftToRight, string read) =>
        Assert.Equal(read, Reading.Of(text, leftToRight));

    /// <summary>
    /// Sends one request and waits until it is no longer processing. The text stays null when no
    /// reply came, and the frames are counted from just before the request was made.
    /// </summary>
    static (RequestState State, string? Text, int Frames) Get(Playthrough game, string path)
    {
        string? text = null;
        var sentAt = game.Ask(() => Time.Frame);
        var request = new HttpRequest(new(game.World.Address, path), HttpMethod.Get, (_, reply) => text = reply?.Text);
        request.Send();
        game.Until(() => request.State != RequestState.Processing);
        return (request.State, text, (int)(Time.Frame - sentAt));
    }
}
