/*
 * Plays a live battle through its on-screen controls and compares the hand, the elixir bar, the
 * power button and the clock with the models behind them. Each test enters a battle of its own
 * against an idle opponent, forces a meter or the countdown to a chosen value, then lets game time
 * run. Tests that expect exact amounts pause the level first, so that elapsed time adds nothing to
 * them.
 */
using Piltor.Game.Battle.Hud;

namespace Piltor.Playthroughs.Battle;

public class HandTests
{
    static int Troops => CharactersList.Count(CharacterType.Friend);

    [Fact]
    public void A_card_is_paid_for_once_and_then_cools_down_alone()
    {
        using var game = Playthrough.Start().EnterBattle().WithIdleOpponent();
        var (level, deck) = (game.Battle.LevelController, game.Battle.MatchMakingController.PlayerDeck);
        deck[0].Count = 3;
        game.Wait(1);
        level.Pause();

        // One hundredth short must buy nothing, and the shown count rounds down: a cost of 3 gives
        // 2.99, shown as 2.
        SetElixir(level, deck[0].ElixirCost - 0.01f);
        game.Tap("Hand/Card1");
        Assert.Equal((0, $"{deck[0].ElixirCost - 1}"), (Troops, game.Text("Elixir/Count")));
        Assert.False(game.Shows("Card1/Cooldown"));

        SetElixir(level, deck[0].ElixirCost);
        game.Tap("Hand/Card1");
        // The card deploys three troops, yet only the first stands right after the tap; the other
        // two are counted at the end.
        Assert.Equal((1, 0f), (Troops, level.ElixirValue));

        // Elixir is ample now, so only the cooldown can refuse the first card. The final sum of 10
        // less the second card's cost proves that this tap was free.
        SetElixir(level, 10);
        game.Tap("Hand/Card1");
        game.Tap("Hand/Card2");
        game.Screenshot("battle-cooldown");
        game.Until(() => !game.Shows("Card1/Cooldown"), 2);
        game.Wait(1);
        Assert.Equal((3 + deck[1].Count, 10f - deck[1].ElixirCost), (Troops, level.ElixirValue));
    }

    /// <summary>
    /// The plain rate is 0.3 elixir a second, so four seconds give 1.2; either condition doubles
    /// that to 2.4.
    /// </summary>
    [Theory]
    [InlineData(false, 180, 1.2)]
    [InlineData(true, 180, 2.4)]
    [InlineData(false, 60, 2.4)]
    public void Elixir_comes_twice_as_fast_in_special_mode_and_in_the_last_minute(bool special, int left, double gain)
    {
        using var game = Playthrough.Start().EnterBattle().WithIdleOpponent();
        GameController.Instance.IsSpecialMode = special;
        game.Battle.Countdown.SetTimer(left);
        game.Wait(1.1);

        SetElixir(game.Battle.LevelController, 0);
        game.Wait(4);
        // The tolerance equals a tenth of a second at the plain rate.
        Assert.Equal(gain, game.Battle.LevelController.ElixirValue, 0.03);
    }

    [Fact]
    public void The_full_bar_shakes_until_a_card_is_played()
    {
        using var game = Playthrough.Start().EnterBattle().WithIdleOpponent();
        var bar = game.Find("Elixir");
        game.Until(() => bar.LocalPosition.X != 0, 20);
        // Two more seconds at the full bar show that elixir stops at 10.
        game.Wait(2);
        Assert.Equal((10f, "10"), (game.Battle.LevelController.ElixirValue, game.Text("Elixir/Count")));

        game.Tap("Hand/Card1");
        game.Wait(0.5);
        Assert.Equal(0, bar.LocalPosition.X);
    }

    [Fact]
    public void A_power_needs_a_full_meter_and_pistachios()
    {
        using var game = Playthrough.Start().EnterBattle().WithIdleOpponent();
        var (level, shout) = (game.Battle.LevelController, game.Battle.PlayerTower.Shout);
        level.Pause();
        Assert.Equal($"{shout.PistachiosAmount}", game.Text("Powers/Shout/Price"));

        level.SpecialPowerAmount = shout.Cost - 0.1f;
        game.Tap("Powers/Shout");
        Assert.Equal("1000", game.Text("Pistachios/Count"));

        level.SpecialPowerAmount = shout.Cost;
        game.Tap("Powers/Shout");
        Assert.Equal((0f, $"{1000 - shout.PistachiosAmount}"),
            (level.SpecialPowerAmount, game.Text("Pistachios/Count")));

        (level.SpecialPowerAmount, ValueUtility.Player.Coins) = (99, 0);
        // The meter must end at exactly its configured maximum, so the refused tap may not spend
        // any of it.
        game.Battle.EnemyTower.TowerModel.Hitpoint /= 2;
        game.Battle.EnemyTower.TowerModel.NotifyChange();
        game.Wait(1);
        game.Tap("Powers/Shout");
        game.Wait(0.6);
        game.Screenshot("battle-powers");
        Assert.True(game.Shows("Pistachios/NotEnough"));
        Assert.Equal(ValueUtility.Instance.Config.GamePlayVariables.DarkElixir_maxValue, level.SpecialPowerAmount);
    }

    [Fact]
    public void The_clock_announces_the_last_minute_and_the_last_seconds_and_ends_the_battle()
    {
        using var game = Playthrough.Start().EnterBattle().WithIdleOpponent();
        game.Battle.LevelController.KillThemAll();
        game.Until(() => game.Text("Clock") == "2:59", 1);

        game.Battle.Countdown.SetTimer(62);
        game.Until(() => game.Shows("LastMinute"), 3);
        Assert.Equal(("1:00", 0.5f), (game.Text("Clock"), game.Battle.EnemyController.LastMinModifier));
        game.Wait(0.6);
        game.Screenshot("battle-last-minute");

        // From 1:00 to 0:10 takes 50 seconds, which leaves a few to spare.
        game.Until(() => game.Shows("LastSeconds"), 55);
        Assert.Equal(("0:10", false), (game.Text("Clock"), game.Shows("LastMinute")));
        game.Until(() => game.Battle.HasEnded, 11);
        // Waiting past the end shows that the clock stays at zero.
        game.Wait(2);
        Assert.Equal("0:00", game.Text("Clock"));
    }

    /// <summary>
    /// The count on screen is expected to match right after this, even while the level is paused,
    /// hence the call after the write.
    /// </summary>
    static void SetElixir(LevelController level, float elixir)
    {
        level.ElixirValue = elixir;
        level.ChangeElixirValue();
    }
}
