/*
 * Reads player details, wins and the frame rate through the game's own actions and overlay.
 * Perform runs an action in a machine and returns the state it ends in, while the values are read
 * from the action or from the target's machine.
 */
using Piltor.Game.Core.Application;

namespace Piltor.Game.Tests.Core.Application;

public sealed class AppUtilityTests : IDisposable
{
    readonly OfflineGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// -1 and "unset" are the values set beforehand, so they show which result was left alone.
    /// Level 2 finds its entry of 50; level 3 has none, yet still answers "Success". The undefined
    /// detail 99 answers "Faield".
    /// </summary>
    [Theory]
    [InlineData(PlayerDetail.Gem, 1, "Success", 2, "2")]
    [InlineData(PlayerDetail.Name, 1, "Success", -1, "هوشنگ")]
    [InlineData(PlayerDetail.TotalExp, 2, "Success", 50, "50")]
    [InlineData(PlayerDetail.TotalExp, 3, "Success", -1, "unset")]
    [InlineData((PlayerDetail)99, 1, "Faield", -1, "unset")]
    public void APlayersDetailFillsOnlyWhatItHas(PlayerDetail detail, int level, string answer, int figure, string text)
    {
        (ValueUtility.Player.Coins, ValueUtility.Player.Name, ValueUtility.Player.Level) = (20, "هوشنگ", level);
        ValueUtility.Instance.Config.ExprienceConfigs.Add(new() { Level = 2, Total = 50 });
        var action = new GetPlayerDetail { DetailName = detail, Result = -1, StringResult = "unset" };

        Assert.Equal(answer, game.Perform(action, "Success", "Faield"));
        Assert.Equal((figure, text), (action.Result.Value, action.StringResult.Value));
    }

    [Fact]
    public void TheWinsAndTheAnswerGoToTheTargetsMachine()
    {
        ValueUtility.Player.Wins = 7;
        var target = game.Add(new StateMachine().State("Waiting").On("Successd", "Told").State("Told"));
        game.Step();

        // The event goes to the target, so the performing machine stays in "Working".
        Assert.Equal("Working", game.Perform(new GetCountOfWins { TargetFsm = target.GameObject }, "Successd"));
        Assert.Equal(("Told", 7), (target.Current, target.Get<int>("Wins")));
    }

    [Fact]
    public void TheOverlaySettlesOnTheFrameTime()
    {
        game.Add(new FPSDisplay());
        game.Wait(2);

        // One frame of 1/60 second is 16.7 ms.
        Assert.Equal("16.7 ms (60 fps)", game.Text("FPSDisplay"));
    }
}
