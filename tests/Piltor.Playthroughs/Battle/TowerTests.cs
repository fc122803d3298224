/*
 * Checks what the two towers do on a live lane: their own blows, the stars their damage gives, and
 * the powers cast from them. The running game and the Dummy, Deploy and Card helpers come from
 * LaneTest. Tests place troops by lane position, friends mostly on the negative side, let game
 * time pass and then compare damage, speed, coins or reports. Leave sets the enemy tower's hit
 * points directly, where a test needs a threshold crossed without a fight.
 */
namespace Piltor.Playthroughs.Battle;

public sealed class TowerTests : LaneTest
{
    static TowerController Own => Battle.PlayerTower;

    static TowerModel Theirs => Battle.EnemyTower.TowerModel;

    [Fact]
    public void TheGrandfatherPeltsOnlyFoesInRange()
    {
        var edge = Own.TowerModel.Position.X + Own.TowerModel.Range;
        var (near, far, friend) = (Dummy(Enemy, edge - 0.1f), Dummy(Enemy, edge + 0.1f), Dummy(Friend, -5));
        // Long enough for two blows and too short for a third: with a HitSpeed of 1 the wait is
        // 1.7 s, covering blows at about 0 and 1 s.
        game.Wait(1.5 * Own.TowerModel.HitSpeed + 0.2);

        Assert.Equal((2 * Own.TowerModel.Damage, 0, 0), (near.Damaged, far.Damaged, friend.Damaged));
    }

    [Fact]
    public void ABlowAcrossTwoThresholdsShowsBothStars_AndAFallEndsTheBattleTwoSecondsLater()
    {
        var (stars, full) = (Battle.PlayerStars, Theirs.Hitpoint);
        Leave(full * 0.66f);
        Assert.Equal(0, Battle.PlayerStarsCount);

        // Falling from 66% to 25% in one change passes two thresholds, so both stars must be
        // granted and lit together.
        Leave(full * 0.25f);
        Assert.Equal(2, Battle.PlayerStarsCount);
        Assert.Equal([true, true, false], new[] { stars.FirstActiveStar, stars.SecondActiveStar,
            stars.ThirdActiveStar }.Select(star => star.IsActive));

        Leave(-1);
        // The two waits bracket the delay: 1.9 s after the fall the battle still runs, and at 2.1
        // s it is over and creates no more troops.
        game.Wait(1.9);
        Assert.Equal((3, false), (Battle.PlayerStarsCount, Battle.HasEnded));
        game.Wait(0.2);
        Assert.True(Battle.HasEnded);
        Assert.Null(GameManager.Instance.CreateCharacter(Card(CardName.knight), Friend));
    }

    [Fact]
    public void OverlappingFlowerpotsEachHurtEveryFoeOnce_AndThenTheHouse()
    {
        var (foe, friend, full, coins) = (Dummy(Enemy, 1), Dummy(Friend, -1), Theirs.Hitpoint, game.Stored.Coins);
        Own.SpecialPower(EffectType.Projectile);
        // One step separates the casts, so the second starts while the first is still in flight.
        // With an EffectAmount of 50, foe and house each lose exactly 100.
        game.Step();
        Own.SpecialPower(EffectType.Projectile);
        game.Wait(Own.Projectile.Duration + 1);

        var damage = 2 * Own.Projectile.EffectAmount;
        Assert.Equal((damage, 0, full - damage), (foe.Damaged, friend.Damaged, Theirs.Hitpoint));
        Assert.Equal(coins - 2 * Own.Projectile.PistachiosAmount, game.Stored.Coins);
        Assert.Equal(game.Stored.Coins, ValueUtility.Player.Coins);
    }

    [Fact]
    public void TheGaleHaltsFoes_AndTheShoutSpursFriends_EachForAWhile()
    {
        Own.SpecialPower(EffectType.Cooler);
        // The foe is deployed only once the gale is active, so it must stay exactly at 4, where it
        // was put.
        game.Until(() => Own.Cooler.IsActive);
        var (foe, friend) = (Deploy(CardName.knight, Enemy, 4), Deploy(CardName.knight, Friend, -5));
        Own.SpecialPower(EffectType.Shout);
        game.Wait(1);
        Assert.Equal((4, Own.Shout.EffectAmount, 0), (foe.Position.X, friend.AffectedSpeed, foe.AffectedSpeed));

        game.Wait(Math.Max(Own.Cooler.Duration, Own.Shout.Duration));
        Assert.True(foe.Position.X < 4);
        Assert.Equal(0, friend.AffectedSpeed);
    }

    [Theory]
    [InlineData(Friend, EffectType.Cooler, false)]
    [InlineData(Friend, EffectType.Shout, false)]
    [InlineData(Enemy, EffectType.Cooler, false)]
    [InlineData(Enemy, EffectType.Shout, false)]
    [InlineData(Friend, EffectType.Shout, true)]
    [InlineData(Enemy, EffectType.Cooler, true)]
    public void APowerCastAgainBeforeItEndsLastsAWholePeriodFromTheLatestCast(
        CharacterType side, EffectType effect, bool cutShortByAnother)
    {
        var tower = side == Friend ? Own : Battle.EnemyTower;
        var power = tower.Power(effect)!;
        // The gale is watched on a troop of the other side and the shout on one of the caster's
        // own. Multiplying by side.Sign mirrors the positions for the enemy's cast.
        var troop = effect == EffectType.Cooler
            ? Deploy(CardName.knight, side.Other, side.Sign * 4, Unharmed)
            : Deploy(CardName.knight, side, side.Sign * -5, Unharmed);
        Cast(effect);
        game.Until(() => power.IsActive);
        var halted = troop.Position.X;
        // The gale holds while the troop has not moved from where it was halted; the shout holds
        // while its speed bonus is in force.
        bool Holds() => effect == EffectType.Cooler ? troop.Position.X == halted : troop.AffectedSpeed == power.EffectAmount;

        game.Wait(power.Duration - 0.5);
        // Cast again half a second before the end. If a power lasts 5 s and its timer did not
        // restart, it would wear off 0.5 s after this cast instead of 5 s.
        Cast(effect);
        var recast = Time.Elapsed;
        if (cutShortByAnother)
        {
            game.Step();
            Cast(effect == EffectType.Cooler ? EffectType.Shout : EffectType.Cooler);
        }

        // The extra two seconds bound the loop if the power never ends; the range check below then
        // fails instead of the test hanging.
        while (power.IsActive && Time.Elapsed - recast < power.Duration + 2)
        {
            Assert.True(Holds(), $"{effect} wore off {Time.Elapsed - recast:0.00} s after it was cast again");
            game.Step();
        }

        Assert.InRange(Time.Elapsed - recast, power.Duration, power.Duration + 0.5);
        game.Wait(0.5);
        Assert.False(Holds());

        // The computer opponent casts as it decides to; a real-time one's casts reach the same tower.
        void Cast(EffectType which)
        {
            if (side == Friend)
                Own.SpecialPower(which);
            else
                Battle.EnemyController.OpponentDarkElixirActive(which);
        }

        // Enough hit points to outlast two periods under tower fire, and no damage, so the troop
        // cannot affect the battle's result.
        static void Unharmed(CardModel card) => (card.Hitpoint, card.Damage) = (100_000, 0);
    }

    [Fact]
    public void APlayedPowerIsReportedWithItsLevel_AndOnlyThePlayersOwn()
    {
        var level = ValueUtility.Player.Level;
        Battle.LevelController.SpecialPowerAmount = 99;
        game.Tap("Powers/Shout");
        Battle.EnemyController.OpponentDarkElixirActive(EffectType.Cooler);
        game.Wait(1.5);
        Battle.LevelController.SpecialPowerAmount = 99;
        game.Tap("Powers/Projectile");
        game.Wait(0.5);

        // Comparing the whole list also proves the order and that the enemy's Cooler left no
        // report.
        Assert.Equal([$"card_place_Shout_{level}", $"card_place_Projectile_{level}"], CardReports());
    }

    [Fact]
    public void APowerThatCannotBePaidChangesNothing()
    {
        var meter = Battle.LevelController.SpecialPowerAmount;
        // One coin short of the price, the nearest amount that must be refused.
        ValueUtility.Player.Coins = Own.Shout.PistachiosAmount - 1;
        Own.SpecialPower(EffectType.Shout);

        Assert.Equal((false, meter), (Own.StartingSpecialPower, Battle.LevelController.SpecialPowerAmount));
        Assert.Equal("NotEnoughPistachio", Battle.LevelController.PlayerPistachioBox.Require<Animator>().Current);
        Assert.Empty(CardReports());
    }

    [Fact]
    public void ACrowdedLaneDraws()
    {
        // Leaves out each card whose index divides by three and spreads the rest outwards: index 1
        // is an enemy at 1.2, index 2 a friend at -1.4, index 4 a friend at -1.8.
        foreach (var (i, name) in Enum.GetValues<CardName>().Index().Where(card => card.Index % 3 != 0))
            Deploy(name, i % 2 == 0 ? Friend : Enemy, (i % 2 == 0 ? -1 : 1) * (1 + i * 0.2f));
        game.Wait(1.5);
        Own.SpecialPower(EffectType.Projectile);
        Battle.EnemyTower.SpecialPower(EffectType.Cooler);
        game.Wait(1.2);
        game.Screenshot("lane");

        Assert.DoesNotContain(game.Logged, entry => entry.Message.StartsWith("Could not load"));
    }

    static List<string> CardReports() => Reported.Of("design").FindAll(name => name.StartsWith("card_place_"));

    static void Leave(float hitPoints)
    {
        Theirs.Hitpoint = hitPoints;
        // Assigning hit points is not enough: the stars are read straight after this call, with no
        // game step between, so the notification has to update them.
        Theirs.NotifyChange();
    }
}
