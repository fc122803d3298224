/*
 * Plays the opening lesson as a newcomer would, by tapping where the pointer shows, and tests what
 * happens on refusal, delay, defeat and skipping. Await and FollowTheHand work as a pair: the
 * first waits for a step and its visible pointer, the second taps the pointer's position. The
 * lesson's progress is read from the TutorialController singleton. Several tests compare the
 * player's values on the device with the stored account, because the lesson lets the two differ
 * for a while.
 */
using Piltor.Game.Battle.Tutorial;

namespace Piltor.Playthroughs.Battle;

public sealed class TutorialTests : IDisposable
{
    const string Pointer = "Tutorial/Pointer", Caption = "Tutorial/Speech/Caption", Flowerpot = "Powers/Projectile";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one launches its own game
    /// and Dispose closes it.
    /// </summary>
    readonly Playthrough game = Playthrough.Launch(Players.Newcomer).UntilScene(Scenes.scn_arena);

    static GamePlaySceneContainer Battle => GamePlaySceneContainer.Instance;

    static TutorialCondition Step => TutorialController.Instance.TutorialStep;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(45)]
    public void Following_the_hands_and_nothing_else_wins(int hesitation)
    {
        foreach (var step in (TutorialCondition[])[TutorialCondition.FirstEnterCharacter,
            TutorialCondition.SecendEnterCharacter, TutorialCondition.SpecialPower, TutorialCondition.LastCharacter])
        {
            Await(step);
            game.Wait(hesitation);
            if (hesitation == 3)
                game.Screenshot($"tutorial-{step}");
            FollowTheHand();
            // The tap itself moves the lesson on, with no game step between, and the check relies
            // on the enum listing the steps in playing order.
            Assert.Equal(step + 1, Step);
        }

        game.Until(() => Battle.HasEnded, 120);
        game.Until(() => game.Stored.Wins == 1);

        // The flowerpot was taken on the device only, and the header shows the account again.
        game.Until(() => game.Shows("WinBoardPanel/Continue"));
        Assert.Equal(game.Stored.Coins, ValueUtility.Player.Coins);
        Assert.Equal((3, 0, 1), (Battle.PlayerStarsCount, Battle.EnemyStarsCount, ValueUtility.Player.Wins));
        Assert.Equal(["Start Tutorial", "Complete Tutorial"], Reported.Of("progression"));
        Assert.Contains("card_place_Projectile_1", Reported.Of("design"));
        game.Wait(1);
        Assert.False(game.Shows("Tutorial"));
        // After a finished lesson a restart must lead to the menu and not back into the arena.
        game.Restart().UntilScene(Scenes.scn_main);
    }

    [Fact]
    public void The_introduction_is_spoken_and_captioned()
    {
        foreach (var prompt in (string[])["HelloWelcome", "IntroduceFather", "IntroduceEnemy", "PlaceCard1"])
        {
            game.Until(() => game.Text(Caption) == ValueUtility.Instance.PersianCardName($"Tutorial_{prompt}"));
            Assert.Contains(game.Played, sound => sound.Contains(prompt));
            game.Wait(1);
            game.Screenshot($"tutorial-{prompt}");
        }

        // The null-conditional access turns a missing clip into a failed assertion that names it.
        Assert.All(Enum.GetValues<TutorialAudios>(), clip => Assert.EndsWith($"_{clip}", clip.GetAudioClip()?.Name));
    }

    [Fact]
    public void Taps_that_were_not_asked_for_do_nothing()
    {
        game.Until(() => game.Shows(Caption));
        Ignores("Hand/Card1");
        Await(TutorialCondition.FirstEnterCharacter);
        Ignores("Hand/Card2", "Hand/Card5", Flowerpot);
        FollowTheHand();
        Ignores("Hand/Card1", "Hand/Card2", "Powers/Cooler");

        void Ignores(params string[] controls)
        {
            (Battle.LevelController.ElixirValue, Battle.LevelController.SpecialPowerAmount) = (10, 10);
            // Both meters were just filled, so a refused tap cannot be put down to a lack of
            // elixir or power.
            game.Wait(2.1);
            var before = State();
            Array.ForEach(controls, game.Tap);
            Assert.Equal(before, State());
        }

        // Boxed tuples compare by value, so equality means that step, troop count and coins are
        // all unchanged.
        static object State() => (Step, CharactersList.Characters.Count, ValueUtility.Player.Coins);
    }

    [Fact]
    public void A_player_with_nothing_left_can_still_do_as_asked_and_may_be_ahead_of_the_hand()
    {
        game.UntilDealt();
        ValueUtility.Player.Coins = 0;
        foreach (var step in (TutorialCondition[])[TutorialCondition.FirstEnterCharacter,
            TutorialCondition.SecendEnterCharacter, TutorialCondition.SpecialPower])
        {
            // The meters are emptied before each step until the lesson reaches the wanted one, so
            // the lesson itself has to make the requested move affordable. The time limit stops a
            // stuck lesson from looping for ever.
            while (Step != step && Time.Elapsed < 200)
            {
                (Battle.LevelController.ElixirValue, Battle.LevelController.SpecialPowerAmount) = (0, 0);
                game.Step();
            }

            FollowTheHand();
        }

        Assert.True(Battle.PlayerTower.StartingSpecialPower);
        // Played before the pointer asks for it; the giant must still appear, and the pointer must
        // not come back to ask.
        game.Tap("Hand/Card3");
        game.Wait(5);
        Assert.Contains(CharactersList.GetList(), troop => troop.Card.Model!.CardName == CardName.giant);
        Assert.False(game.Shows(Pointer));
        game.Screenshot("tutorial-free");
    }

    [Fact]
    public void The_clock_frees_a_lesson_whose_troop_never_falls()
    {
        Await(TutorialCondition.FirstEnterCharacter);
        // A harmless tower that cannot realistically be destroyed keeps the troops alive, so only
        // the clock can move the lesson to Free.
        Battle.EnemyTower.TowerModel.Damage = 0;
        Battle.EnemyTower.TowerModel.Hitpoint = 1e6f;
        FollowTheHand();
        game.Until(() => Step == TutorialCondition.Free, 200);
        game.Tap("Hand/Card5");
        Assert.Contains(CharactersList.GetList(), troop => troop.Card.Model!.CardName == CardName.musketeer);
    }

    [Fact]
    public void A_lost_lesson_starts_again_from_its_first_step()
    {
        Await(TutorialCondition.FirstEnterCharacter);
        FollowTheHand();
        Battle.PlayerTower.TowerModel.Hitpoint = 0;
        // Setting the hit points alone does not announce the fall; the notification is what lets
        // the battle end.
        Battle.PlayerTower.TowerModel.NotifyChange();
        game.Until(() => Battle.HasEnded);
        game.Wait(1);

        game.Until(() => game.Shows("Continue"));
        game.Wait(2);
        game.Tap("Continue");
        game.UntilScene(Scenes.scn_loading).UntilScene(Scenes.scn_arena);
        Assert.Equal((TutorialCondition.Introduction, 0), (Step, game.Stored.Wins));
        Assert.Contains("tutorial_lose", Reported.Of("design"));
        Await(TutorialCondition.FirstEnterCharacter);
        Assert.Empty(CharactersList.GetList());
        // The second start is reported as well, and no completion, since the first attempt was
        // lost.
        Assert.Equal(["Start Tutorial", "Start Tutorial"], Reported.Of("progression"));
        FollowTheHand();
        Await(TutorialCondition.SecendEnterCharacter);
    }

    [Fact]
    public void Skipping_counts_only_once_the_server_agrees()
    {
        game.Until(() => game.Shows(Caption));
        // The server refuses this skip, so the lesson must carry on to its first step as if
        // nothing had been tapped.
        game.Network.Answer("SkipTraining", "false");
        game.Tap("Tutorial/Skip");
        Await(TutorialCondition.FirstEnterCharacter);

        // Normal answers have to return before the second skip, which is meant to succeed.
        game.Network.Restore();
        FollowTheHand();
        Await(TutorialCondition.SecendEnterCharacter);
        FollowTheHand();
        Await(TutorialCondition.SpecialPower);
        FollowTheHand();

        // The wins that a skip gives last until the menu fetches the server's count.
        game.Tap("Tutorial/Skip");
        game.Until(() => ValueUtility.Player.Wins > 0, 2);
        Assert.Equal((5, Scenes.scn_arena.ToString()), (ValueUtility.Player.Wins, Scene.Active.Name));
        game.UntilScene(Scenes.scn_main).Wait(10);
        // The flowerpot's price was taken only on the device, so the menu must bring back the
        // stored coins, just as the 5 local wins give way to the stored 1.
        Assert.Equal(game.Stored.Coins, ValueUtility.Player.Coins);
        Assert.Equal($"{game.Stored.Coins}", game.Text("Header/Coins"));
        Assert.Equal((TutorialStatus.Skipped, 1), (game.Stored.TutorialStatus, game.Stored.Wins));
        Assert.Equal(1, ValueUtility.Player.Wins);
        // Both taps on skip are reported, the refused one included, with the flowerpot between
        // them.
        Assert.Equal(["tutorial_skip", "card_place_Projectile_1", "tutorial_skip"], Reported.Of("design"));
        Assert.Equal(["Start Tutorial"], Reported.Of("progression"));
    }

    /// <summary>
    /// The step can change before its pointer is shown, and FollowTheHand needs the pointer, so
    /// both are awaited. The label names the step if the minute runs out.
    /// </summary>
    void Await(TutorialCondition step) => game.Until(() => Step == step && game.Shows(Pointer), 60, $"at {step}");

    void FollowTheHand() => game.TapAt(game.Find(Pointer).Position.AsVector2());
}
