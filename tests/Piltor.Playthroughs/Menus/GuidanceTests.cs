/*
 * Checks the guiding hand that leads a player to the first card upgrade, and the state actions
 * that decide how a first run goes. The hand tests play through the menu and look at where the
 * hand points, or that it is absent. The decision tests run a single action through Answer, which
 * reports the event it raised as the name of a state.
 */
using Piltor.Engine.Machines;
using Piltor.Game.Menus.Guidance;
using Piltor.Platform.Preferences;

namespace Piltor.Playthroughs.Menus;

public sealed class GuidanceTests
{
    const string Hand = "Guidance/Hand";

    [Fact]
    public void TheHandShowsTheFirstUpgradeOnTheCardsPageAlone_CanBeIgnored_AndThenLeavesForGood()
    {
        using var game = Playthrough.Start();
        // Picks the first card that FirstCardUpgrade.IsReady accepts, the one the hand is expected
        // to point at.
        var tile = $"Deck/{ValueUtility.Player.CardsFound.First(FirstCardUpgrade.IsReady).CardName}";
        AssertAbsent("hand-battle-page");
        game.Tap("Tabs/Cards");
        AssertPointsAt(tile, "hand-card");
        game.Tap("Tabs/Shop");
        AssertAbsent("hand-ignored");
        Assert.True(game.Shows("ShopPage"));

        game.Tap("Tabs/Cards");
        AssertPointsAt(tile, "hand-card");
        game.Tap(tile);
        AssertPointsAt("DeckPopup/Upgrade", "hand-button");
        game.Tap("DeckPopup/Upgrade");
        game.Wait(0.5);
        game.Tap("CardUpgrade/Confirm");
        game.Wait(0.5);
        game.Tap("CardUpgrade/Done");
        game.Wait(2);
        Assert.False(game.Shows(Hand));
        Assert.Contains("2", game.Text($"{tile}/Level"));

        // A restart shows that the hand stays away because the upgrade was saved, not just for the
        // running session.
        var next = game.Restart().UntilScene(Scenes.scn_main);
        next.Wait(2);
        Assert.False(next.Shows(Hand));

        void AssertAbsent(string picture)
        {
            // The same wait as in AssertPointsAt, so a hand that is merely late is not taken for
            // an absent one.
            game.Wait(1.6);
            game.Screenshot(picture);
            Assert.False(game.Shows(Hand));
        }

        void AssertPointsAt(string path, string picture)
        {
            game.Wait(1.6);
            game.Screenshot(picture);
            // The hand's position is taken as its fingertip, which must lie inside the target's
            // box on screen.
            var tip = game.Find(Hand).Position;
            Assert.True(game.Find(path).Box.OnScreen.Contains(new(tip.X, tip.Y)), path);
        }
    }

    /// <summary>
    /// Each row lacks one half of the price: the first has coins but no copies, the second copies
    /// but no coins.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(12, 0)]
    public void ThereIsNoHandForAnUpgradeThatCannotBeMade(int copies, int coins)
    {
        using var game = Playthrough.Start(Players.Veteran.WithCoins(coins)
            .With(player => player.Cards.ForEach(card => card.Copies = copies)));
        game.Wait(2);
        // The battle page must be in view as well, so that a menu that failed to load does not
        // pass for one without a hand.
        Assert.Equal((false, true), (game.Shows(Hand), game.Shows("BattlePage")));
    }

    [Fact]
    public void TheFirstRunDecisionsFollowWhatIsSaved()
    {
        using var game = Playthrough.Start();
        SaveLibrary.Save(StaticValue.TutorialSeen, false);
        Assert.Equal("ShowIntroEvent", Answer(game, new SkipIntro()));
        Assert.Equal("Yes", Answer(game, new FirstLogin()));

        SaveLibrary.Save(StaticValue.TutorialSeen, true);
        SaveLibrary.Save(StaticValue.LoginCounter, 2);
        Assert.Equal("SkipIntroEvent", Answer(game, new SkipIntro()));
        Assert.Equal("No", Answer(game, new FirstLogin()));
    }

    [Fact]
    public void SkippingTheTrainingCountsOnlyWhenTheServerAgrees()
    {
        using var game = Playthrough.Start(Players.Veteran.WithWins(2));
        game.Network.Drop("SkipTraining");
        // Tuple items are evaluated left to right, so Wins is read after the action has finished:
        // still 2 on failure, 5 on success below.
        Assert.Equal(("Fail", 2), (Answer(game, new SkipTraining()), ValueUtility.Player.Wins));
        game.Network.Restore();
        Assert.Equal(("Success", 5), (Answer(game, new SkipTraining()), ValueUtility.Player.Wins));
    }

    /// <summary>
    /// Runs the action in the state Asking and gives each possible event a state of its own name,
    /// reachable from any state. If the action raises "Yes", the machine ends in "Yes"; if it
    /// raises none of the listed events within 0.2 seconds, the result stays "Asking" and the
    /// comparison fails.
    /// </summary>
    static string? Answer(Playthrough game, StateAction action)
    {
        var machine = new StateMachine().State("Asking", action);
        foreach (var answer in new[] { "Yes", "No", "Success", "Fail", "SkipIntroEvent", "ShowIntroEvent" })
            machine.FromAny(answer, answer).State(answer);
        game.Add(machine);
        game.Wait(0.2);
        return machine.Current;
    }
}
