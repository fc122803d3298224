/*
 * Follows matchmaking from the search for an opponent to the dealt hand, or to the message that
 * none was found. The tests edit, drop or replace the server's reply to the opponent request, then
 * read the screen, the requests sent and the resulting decks. The last one converts deck texts
 * directly, without entering a battle.
 */
using Piltor.Game.Battle.Matchmaking;

namespace Piltor.Playthroughs.Battle;

public class MatchmakingTests
{
    const string TutorialDeck = "00401_00101_00201_01501_01001";

    [Fact]
    public void The_opponent_is_introduced_while_the_meters_wait()
    {
        using var game = Playthrough.Start();
        game.Network.Edit(BattleSteps.OpponentRequest, reply => (reply["userName"], reply["userLevel"]) = ("سهراب", 0));
        game.SeekOpponent().Until(() => game.Shows("StartPanel"), 4.2);
        // Sampled while the panel is up: after 1.5 seconds the elixir must be unchanged and the
        // clock still blank.
        var elixir = game.Battle.LevelController.ElixirValue;
        game.Wait(1.5);
        game.Screenshot("battle-start");

        Assert.Equal(("رستم", "سهراب"), (game.Text("StartPanel/Player/Name"), game.Text("StartPanel/Enemy/Name")));
        Assert.Equal((elixir, ""), (game.Battle.LevelController.ElixirValue, game.Text("Clock")));
        // The reply's level 0 is shown as 1.
        Assert.Equal("1", game.Text("BattleHud/Enemy/Level"));

        var match = game.UntilDealt().Battle.MatchMakingController;
        // Asking again once the match is made must not send a second request.
        match.RequestAiBattle();
        game.Step(2);
        var request = Assert.Single(game.Network.Sent(BattleSteps.OpponentRequest));
        Assert.Equal(match.IsExtreme, request.Uri.AbsolutePath.Contains("Extreme"));
        Assert.Equal(
            ValueUtility.Instance.BattleCards(), game.Battle.Cards.Select(slot => slot.LevelCardController!.Card));
    }

    [Fact]
    public void A_newcomer_gets_the_fixed_decks_without_asking_the_server()
    {
        using var game = Playthrough.Launch(Players.Newcomer).UntilDealt();
        var match = game.Battle.MatchMakingController;

        Assert.Empty(game.Network.Sent(BattleSteps.OpponentRequest));
        Assert.Equal("خان باباش", game.Text("BattleHud/Enemy/Name"));
        Assert.Equal(TutorialDeck, match.PlayerDeck.ConvertDeckToMatchMakeMetadata());
        Assert.Equal("""["archers(1)","goblin(1)","barbarians(1)","hog_rider(1)","knight(1)"]""", match.EnemyCards);
    }

    /// <summary>
    /// The cases are a dropped request, a reply without a deck, and a deck that is broken JSON.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("""{"Message":"no"}""")]
    [InlineData("""{"deck":"[{"}""")]
    public void Without_an_opponent_there_is_one_message_and_a_way_back(string? reply)
    {
        using var game = Playthrough.Start();
        if (reply is null)
            game.Network.Drop(BattleSteps.OpponentRequest);
        else
            game.Network.Answer(BattleSteps.OpponentRequest, reply);

        game.SeekOpponent().Until(() => game.Shows("NoOpponent"), 5);
        // Leaves time for a late second error to appear before its absence is checked.
        game.Wait(15);
        game.Screenshot("battle-no-opponent");
        Assert.False(game.Shows("RequestError"));
        game.Tap("NoOpponent/Back");
        game.UntilScene(Scenes.scn_main);
    }

    [Fact]
    public void A_deck_text_is_read_whole_or_not_at_all()
    {
        using var game = Playthrough.Start();
        const string Rest = "_00101_00201_01501_01001";
        // In order: no text, four items, an empty first item, one too short, an unknown card, a
        // letter among the digits, and six items with a repeat. One bad item spoils the whole
        // deck.
        string?[] spoilt = [null, Rest[1..], Rest, "0040" + Rest, "09901" + Rest, "004x1" + Rest, "00401_00401" + Rest];

        Assert.All(spoilt, text => Assert.Null(DeckExtensions.LoadFromMatchMakeMetadata(text)));
        // These odd spellings of the first item are accepted, and all convert back to 00401.
        Assert.All(["00401", "00400", "004011", " +401"], item =>
            Assert.Equal(TutorialDeck,
                DeckExtensions.LoadFromMatchMakeMetadata(item + Rest).ConvertDeckToMatchMakeMetadata()));
        Assert.Null(TutorialDecks.Enemy().ConvertDeckToMatchMakeMetadata());
    }
}
