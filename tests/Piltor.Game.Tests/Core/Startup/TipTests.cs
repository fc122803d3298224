using Piltor.Game.Core.Startup;

namespace Piltor.Game.Tests.Core.Startup;

public sealed class TipTests : IDisposable
{
    readonly OfflineGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryTipHasItsTurnBeforeTheFirstComesAgain()
    {
        var tips = TipUtility.GetAllTips();

        Assert.Equal([.. tips, tips[0]], Enumerable.Range(0, tips.Count + 1).Select(_ => TipUtility.GetNextTip()));
        Assert.Equal(1, TipUtility.GetTipNumber());
    }

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{ broken")]
    public void WithoutTipsTheDefaultShowsAndNothingIsSaved(string resource)
    {
        Resource.Define("Tips", new TextAsset(resource));

        Assert.Equal(("از بازی لذت ببر", 0), (TipUtility.GetNextTip(), TipUtility.GetTipNumber()));
    }
}
