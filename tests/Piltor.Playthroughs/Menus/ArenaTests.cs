/*
 * Plays the menu's three ways of dealing with arenas: the turning circle on the battle page, the
 * list with its details panel, and the state machine check for the third arena. The tests start
 * their own game, press buttons by path, let game time pass, and compare what is on screen with
 * the game's shared state in GameController and ValueUtility. Turns and popups take time, so a
 * wait or a condition has to come between a press and the look at its result.
 */
using Piltor.Game.Menus.Arenas;

namespace Piltor.Playthroughs.Menus;

public sealed class ArenaTests
{
    [Fact]
    public void The_circle_turns_through_the_arenas_and_the_battle_is_fought_in_the_one_face_up()
    {
        using var game = Playthrough.Start();
        var selector = game.Find("ArenaCircle").Require<ArenaSelector>();
        var start = selector.ListIndex;

        // The second press comes during the turn, and is ignored.
        game.Tap("ArenaCircle/Right");
        game.Tap("ArenaCircle/Centre");
        ComesToRest(1);
        // The number beside a button is the total distance from the starting arena, not the size
        // of that move. Centre moves forward just as Right does, taking 1 to 2, and three presses
        // of Left then bring 3 back to 0, so the battle is fought in the arena that the circle
        // began with.
        foreach (var (button, steps) in new[] { ("Centre", 2), ("Right", 3), ("Left", 2), ("Left", 1), ("Left", 0) })
        {
            game.Tap($"ArenaCircle/{button}");
            ComesToRest(steps);
        }

        game.Screenshot("battle-page");
        var chosen = GameController.Instance.ArenaName;
        game.Tap("StartBattle");
        game.UntilScene(Scenes.scn_arena);
        Assert.Equal((chosen, false), (GameController.Instance.ArenaName, GameController.Instance.IsSpecialMode));

        // Back in the menu, the circle shows the arena that the player chose.
        game.Until(() => game.Shows("WinBoardPanel/Continue"), 400);
        game.Tap("WinBoardPanel/Continue");
        game.UntilScene(Scenes.scn_main);
        game.Until(() => game.Shows("ArenaCircle"));
        Assert.Equal(chosen, GameController.Instance.ArenaName);
        // The menu scene has been left and entered again, so the selector found at the start can't
        // answer for the circle now on screen.
        var back = game.Find("ArenaCircle").Require<ArenaSelector>();
        Assert.Equal((chosen, back.ArenaItems[back.ListIndex].ArenaImage),
            (back.ArenaItems[back.ListIndex].ArenaName, back.UpperImage.Sprite));

        void ComesToRest(int steps)
        {
            game.Until(() => !selector.IsSpinning);
            // The circle holds three arenas, so three steps lead back to the first: from index 2,
            // one step gives (2 + 1) % 3 = 0. The totals passed in don't go below zero, which
            // keeps the remainder a valid index.
            var item = selector.ArenaItems[(start + steps) % 3];
            // Two images take turns as the visible face, so the one to compare is chosen by
            // opacity. The matrix check below then requires that face to stand at nearly its full,
            // unmirrored width.
            var face = selector.DownerImage.GameObject.Opacity > 0.5f ? selector.DownerImage : selector.UpperImage;
            Assert.Equal((item.ArenaName, item.ArenaImage), (GameController.Instance.ArenaName, face.Sprite));
            Assert.Equal(1, face.GameObject.Matrix.M11, 0.1);
        }
    }

    /// <summary>
    /// A level outside 0 to 5 is brought to the nearer end, so 40 opens at arena 5 and -9 at arena
    /// 0. The arenas form a ring in which the one in view and its two neighbours are active: around
    /// 5 these are 4 and 0. The expected indices are written in ascending order because the range
    /// that they are compared with is.
    /// </summary>
    [Theory]
    [InlineData(0, 0, new[] { 0, 1, 5 })]
    [InlineData(3, 3, new[] { 2, 3, 4 })]
    [InlineData(5, 5, new[] { 0, 4, 5 })]
    [InlineData(40, 5, new[] { 0, 4, 5 })]
    [InlineData(-9, 0, new[] { 0, 1, 5 })]
    public void The_list_opens_at_the_players_arena(int level, int inView, int[] active)
    {
        using var game = Playthrough.Start();
        // Set before the list is opened, since the opening position is what is being tested.
        ValueUtility.Player.ArenaLevel = level;
        game.Tap("Home/Ladder");
        game.Wait(0.5);

        Assert.Equal(active, Enumerable.Range(0, 6).Where(i => game.Shows($"ArenaList/Arena{i}")));
        Assert.Equal(640, game.Find($"Arena{inView}").Box.OnScreen.Centre.X, 1f);
        Assert.Equal($"{ValueUtility.Instance.Arena(inView)!.Trophyrequired} +", game.Seen($"Arena{inView}/Trophies"));
    }

    [Fact]
    public void Browsing_the_list_leads_to_an_arenas_figures()
    {
        using var game = Playthrough.Start();
        game.Tap("Home/Ladder");
        game.Wait(0.5);
        game.Screenshot("arena-list-first");
        game.Drag(new(700, 300), new(900, 300));
        // The wait stands before the press, so the drag and then each earlier press has half a
        // second to play out.
        for (var i = 0; i < 4; i++)
        {
            game.Wait(0.5);
            game.Tap("ArenaList/Higher");
        }

        game.Tap("Arena5/Details");
        game.Wait(0.5);
        game.Screenshot("arena-info");
        var arena = ValueUtility.Instance.Arena(5)!;
        Assert.Equal(arena.Name, game.Text("ArenaInfo/Title"));
        // The two lists are matched by position, so a figure added to one needs its path at the
        // same place in the other. The labels are parsed as integers and must hold nothing but a
        // number.
        Assert.Equal(
            [arena.VictoryGold, arena.CommonRequestCount, arena.RareRequestCount, arena.CommomDonateCount,
                arena.RareDonateCount, CardsIn(ChestType.Gold), CardsIn(ChestType.SuperMagical)],
            Figures("VictoryGold", "CommonRequests", "RareRequests", "CommonDonations", "RareDonations",
                "golden/Count", "SuperMagical/Count"));

        game.Press(Key.Back);
        game.Wait(0.5);
        game.Screenshot("arena-list-last");
        Assert.Equal((false, true), (game.Shows("ArenaInfo"), game.Shows("ArenaList")));

        // With the arena gone from the configuration, its entry in the list can still be pressed,
        // but there are no details to show: a toast appears and the panel stays shut.
        ValueUtility.Instance.Config.ArenaConfig.Remove(arena);
        game.Tap("Arena5/Details");
        Assert.Equal((false, true), (game.Shows("ArenaInfo"), game.Shows("Toast")));

        // Single throws unless the arena has exactly one chest of the type.
        int CardsIn(ChestType type) => arena.BattleChestConfigs.Single(chest => chest.ChestType == type).TotalCards;
        int[] Figures(params string[] paths) => [.. paths.Select(path => int.Parse(game.Text($"ArenaInfo/{path}")!))];
    }

    [Theory]
    [InlineData(ArenaThreeCondition.Future, "No")]
    [InlineData(ArenaThreeCondition.Present, "Yes")]
    [InlineData(ArenaThreeCondition.Past, "No")]
    public void The_third_arena_check_passes_only_in_the_present(ArenaThreeCondition condition, string outcome)
    {
        using var game = Playthrough.Start();
        ValueUtility.Player.ArenaThree = condition;
        // On adds a transition to the state declared just before it, so both outcomes belong to
        // Asking. The check has to decide within the single step that follows.
        var machine = game.Add(new StateMachine()
            .State("Asking", new ArenaThreeCheck()).On("Success", "Yes").On("Failed", "No").State("Yes").State("No"));
        game.Step();
        Assert.Equal(outcome, machine.Current);
    }
}
