/*
 * Plays real battles against the computer opponent and judges it from outside, by log lines, troop
 * lists and meters. A test calls Against, which starts a playthrough, swaps the enemy deck through
 * Deal and returns once the log reports that attacking has begun. UntilAttack and Attacks then
 * read the "Attacker: " lines, so clearing the log decides which attacks count. Battle and
 * Opponent look up the static Instance at each use and need a loaded battle scene.
 */
using Piltor.Game.Battle.Actions;
using Piltor.Game.Battle.Opponent;

namespace Piltor.Playthroughs.Battle;

public class OpponentTests
{
    static GamePlaySceneContainer Battle => GamePlaySceneContainer.Instance;

    static EnemyController Opponent => Battle.EnemyController;

    [Theory]
    [InlineData(50, 40, 59)]
    [InlineData(51, 30, 39)]
    [InlineData(500, 10, 19)]
    public void TrophiesShortenTheWaitBetweenAttacks(int trophies, int least, int most)
    {
        using var game = Against(Players.Veteran.WithTrophies(trophies), (CardName.knight, 1));

        // By then the full bar has caused its one early attack.
        game.Wait(25);
        UntilAttack(game);
        // The first attack only sets the clock; the second closes one whole gap. At 50 trophies
        // that gap must be 40 to 59 s, while 51 already falls in the 30 to 39 s band.
        var start = Time.Elapsed;
        UntilAttack(game);
        Assert.InRange(Time.Elapsed - start, least - 0.1, most + 0.1);
    }

    [Fact]
    public void ItPaysForItsCardsAndPassesOverThoseItCannotPlay()
    {
        // Healer is affordable at 1 yet must be passed over, and pekka at 11 costs more than the
        // bar gathers, so ten seconds must bring no troop.
        using var game = Against(Players.Veteran, (CardName.Healer, 1), (CardName.pekka, 11));
        GameController.Instance.IsSpecialMode = true;
        Opponent.CanAttack = true;
        game.Wait(10);
        Assert.Empty(CharactersList.GetList());

        var elixir = 0f;
        // Subscribed before the new deck is dealt, so the payment for the knight is heard. Its
        // cost of 10 empties a full bar, leaving about 0.
        Message.AddListener<EnemyChangeElixirMessage>(message => elixir = message.Value);
        Deal((CardName.knight, 10), (CardName.pekka, 11));
        UntilAttack(game);
        Assert.Equal(CardName.knight, Assert.Single(CharactersList.GetList()).Card.Model!.CardName);
        Assert.Equal(0, elixir, 0.05);
    }

    [Fact]
    public void ItDoesNotRepeatACardWithinTwoSeconds()
    {
        // Free cards take elixir out of the timing, so only the rule against repeats can hold a
        // card back.
        using var game = Against(Players.Veteran, (CardName.knight, 0), (CardName.valkyrie, 0));
        GameController.Instance.IsSpecialMode = true;
        Opponent.CanAttack = true;
        game.Logged.Clear();
        game.Wait(8);

        var played = Attacks(game);
        Assert.True(played.Count > 5);
        Assert.All(played.Zip(played.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void APauseCancelsTheAttackThatIsBeingSavedFor()
    {
        using var game = Against(Players.Veteran.WithTrophies(0), (CardName.knight, 10));
        Opponent.CanAttack = true;
        game.Step(2);
        game.Logged.Clear();

        game.Add(new StateMachine().State("Pausing", new PauseCharacter { EnemyController = Opponent.GameObject }));
        game.Wait(20);
        Assert.Empty(Attacks(game));
        Assert.Contains(game.Logged, entry => entry.Message == "Attack Stopped");

        Opponent.Resume();
        UntilAttack(game);
    }

    [Fact]
    public void PowersWaitForACrowd()
    {
        using var game = Against(Players.Veteran);
        Opponent.SpecialPowerAmount = -5;
        game.Wait(10);
        Assert.Equal(2, Opponent.SpecialPowerAmount, 0.02);

        Opponent.SpecialPowerAmount = 99;
        var full = Opponent.SpecialPowerAmount;
        Assert.Equal(ValueUtility.Instance.Config.GamePlayVariables.DarkElixir_maxValue, full);
        // Troops add up across the two calls: two leave the meter full, and a third makes the
        // opponent spend.
        Assert.Equal(full, MeterAfterDecidingOn(2));
        Assert.True(MeterAfterDecidingOn(1) < full);

        static float MeterAfterDecidingOn(int moreTroops)
        {
            for (var i = 0; i < moreTroops; i++)
                GameManager.Instance.CreateCharacter(Battle.MatchMakingController.PlayerDeck[0], CharacterType.Friend);
            // No game time passes between these decisions, so the meter cannot refill and hide a
            // spend.
            for (var i = 0; i < 20; i++)
                Opponent.SpecialPowerDecision();
            return Opponent.SpecialPowerAmount;
        }
    }

    static Playthrough Against(Profile player, params (CardName Name, int Cost)[] deck)
    {
        var game = Playthrough.Start(player).SeekOpponent();
        game.Until(() => GamePlaySceneContainer.InstanceOrNull?.EnemyController is not null);
        Deal(deck);
        game.Until(() => game.Logged.Exists(entry => entry.Message == "Attack is Started"));
        return game;
    }

    /// <summary>
    /// Cards are cloned before editing, so the shared configuration keeps its values. Count 1 gives
    /// single troops, Damage 0 keeps them harmless, and no arguments give an empty deck.
    /// </summary>
    static void Deal(params (CardName Name, int Cost)[] deck) => Battle.MatchMakingController.EnemyDeck =
    [
        .. deck.Select(wanted =>
        {
            var card = ValueUtility.Instance.Config.CardsConfig.AllCards.First(row => row.CardName == wanted.Name)
                .Clone();
            (card.ElixirCost, card.Count, card.Damage) = (wanted.Cost, 1, 0);
            return card;
        }),
    ];

    static List<string> Attacks(Playthrough game) =>
        [.. game.Logged.Select(entry => entry.Message).Where(line => line.StartsWith("Attacker: "))];

    static void UntilAttack(Playthrough game)
    {
        // Drops earlier attacks, so only a new one ends the wait. The 65 s limit exceeds the
        // longest expected gap of 59 s.
        game.Logged.Clear();
        game.Until(() => Attacks(game).Count > 0, seconds: 65);
    }
}
