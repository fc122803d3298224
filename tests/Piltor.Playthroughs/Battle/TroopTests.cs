/*
 * Puts troops on the lane and checks how they walk, choose targets, strike, heal and affect each
 * other. Expected values come from the card configuration, so the tests follow changes in balance,
 * while lane positions are fixed by hand. Dummies serve as targets whose Damaged value records
 * what reached them; Deploy places real troops and can take a function that adjusts their card
 * first. Timing matters throughout: many checks read the state at the very step on which the first
 * blow lands.
 */
namespace Piltor.Playthroughs.Battle;

public sealed class TroopTests : LaneTest
{
    [Fact]
    public void EveryFighterWalksUpAndDealsItsDamageAtItsPace()
    {
        var fighters = Enum.GetValues<CardName>().Select(Card)
            .Where(card =>
                card is { Target: CardTarget.Ground, Type: CardType.Troop, Damage: > 0, DeathByAttack: false });
        // The fighters take turns in one battle, so each pair is deleted at the end, or the next
        // fighter would meet leftover troops.
        Assert.All(fighters, card =>
        {
            var (troop, foe) = (Deploy(card.CardName, Friend, -3, Plain), Dummy(Enemy, 1.5f));
            game.Wait(0.5);
            // Half a second covers a tenth of the card's Speed: with a Speed of 2 the troop goes
            // from -3 to -2.8.
            Assert.Equal(-3 + card.Speed / 10, troop.Position.X, 0.03f);

            game.Until(() => foe.Damaged > 0);
            Assert.Equal(card.Range, foe.Position.X - troop.Position.X, 0.05f);
            // Counted from the first blow, two and a half periods hold two more, hence three times
            // the damage.
            game.Wait(2.5 * card.HitSpeed);
            Assert.Equal(3 * card.Damage, foe.Damaged, 0.1f);
            troop.Delete();
            foe.Delete();
        });

        // Strips special attacks and children, which would add damage or troops to the plain
        // count.
        static void Plain(CardModel card) =>
            (card.SpecialAttackTarget, card.HasSpecialAttackAnimation, card.HasChild) = (default, false, false);
    }

    [Theory]
    [InlineData(CardName.knight, true)]
    [InlineData(CardName.valkyrie, true)]
    [InlineData(CardName.ObsessiveWoman, true)]
    [InlineData(CardName.barbarians, false)]
    [InlineData(CardName.musketeer, false)]
    public void AnAreaBlowHurtsTheTargetsNeighbour_ButNoFriendAndNobodyFarOff(CardName name, bool area)
    {
        Deploy(name, Friend, -1);
        // The neighbour stands 0.3 behind the target and the far foe 1.8 behind it. The friend at
        // 0 is nearer to the attacker than the target, so an area blow that ignored sides would
        // hit it.
        var (target, neighbour, farOff, friend) =
            (Dummy(Enemy, 0.2f), Dummy(Enemy, 0.5f), Dummy(Enemy, 2), Dummy(Friend, 0));
        game.Until(() => target.Damaged > 0);

        Assert.Equal((area, 0, 0), (neighbour.Damaged > 0, farOff.Damaged, friend.Damaged));
    }

    [Theory]
    [InlineData(CardName.knight)]
    [InlineData(CardName.giant_skeleton)]
    [InlineData(CardName.pekka)]
    public void ABlowIsHeardAsItLands(CardName name)
    {
        // The blow within the attack clip.
        const double Blow = 0.35;
        var clip = Resource.Load<AudioClip>($"{SFXClips.FolderOf(name)}/Attack");
        var heard = double.NaN;
        // NaN means not heard yet. Only the first start of this clip is recorded; other sounds and
        // later blows leave the time alone.
        Sound.Started += sound => heard = sound.Clip == clip && double.IsNaN(heard) ? Time.Elapsed : heard;
        var foe = Dummy(Enemy, 0);
        Deploy(name, Friend, -1);
        game.Until(() => foe.Damaged > 0);

        Assert.Equal(Time.Elapsed, heard + Blow, 0.04);
    }

    [Theory]
    [InlineData(CardName.giant)]
    [InlineData(CardName.hog_rider)]
    public void SomeGoOnlyForTheHouse(CardName name)
    {
        // The foe stands between the attacker at -2 and the house, so it would be struck first by
        // a troop that did not ignore it.
        var (house, foe) = (Battle.EnemyTower.TowerModel, Dummy(Enemy, -1));
        var full = house.Hitpoint;
        Deploy(name, Friend, -2);
        game.Until(() => house.Hitpoint < full);

        Assert.Equal((full - Card(name).Damage, 0), (house.Hitpoint, foe.Damaged));
    }

    [Theory]
    [InlineData(CardName.Goat)]
    [InlineData(CardName.GoatFlock)]
    public void AGoatButtsOnceAndIsGoneInAPuff(CardName name)
    {
        var (goat, foe) = (Deploy(name, Friend, -1), Dummy(Enemy, 1));
        game.Until(() => !CharactersList.GetList().Contains(goat));

        // Damage of exactly one blow, read once the goat has left the list, shows that it did not
        // strike twice.
        Assert.Equal(Card(name).Damage, foe.Damaged);
        Assert.True(game.Shows("GoatPuff"));
    }

    [Fact]
    public void AGhostIsSeenOnlyByGhosts()
    {
        var house = Battle.EnemyTower.TowerModel;
        var (full, ghost, guard) =
            (house.Hitpoint, Deploy(CardName.Ghost, Friend, 0), Deploy(CardName.musketeer, Enemy, 3));
        game.Until(() => ghost.Target is not null);
        // The ghost looks past the musketeer to the house, and the musketeer does not shoot at the
        // ghost. Below, two ghosts on opposite sides do find each other.
        Assert.Equal((house, 0, 0), (ghost.Target, ghost.Damaged, guard.Damaged));
        game.Until(() => house.Hitpoint < full);

        var (one, other) = (Deploy(CardName.Ghost, Friend, -1), Deploy(CardName.Ghost, Enemy, 1));
        game.Until(() => one.Target == other);
    }

    [Fact]
    public void TheHealerTendsHerOwnSide_NeverAboveFull_AndFadesAway()
    {
        var (healer, patient, foe) = (Deploy(CardName.Healer, Friend, -2), Dummy(Friend, 0), Dummy(Enemy, 0.5f));
        var amount = Card(CardName.Healer).SpecialAttackEffectAmount;
        // Two and a half heals of damage make the last one overshoot: 2.5, 1.5, 0.5, then 0 and
        // not -0.5. The foe's equal damage must stay as it is.
        patient.Damaged = foe.Damaged = 2.5f * amount;
        game.Until(() => patient.Damaged < foe.Damaged);
        Assert.Equal(1.5f * amount, patient.Damaged);
        Assert.True(game.Shows("BookMagic"));

        game.Until(() => patient.Damaged == 0);
        game.Wait(1);
        Assert.False(game.Shows("BookMagic"));
        game.Until(() => healer.CurrentHitPoint <= 0, Card(CardName.Healer).Lifetime);
        Assert.Equal(2.5f * amount, foe.Damaged);
    }

    [Fact]
    public void TheSweeperStunsWithHisFirstBlow_AndThenWithEveryFew()
    {
        var card = Card(CardName.Janitor);
        var foe = Dummy(Enemy, 0);
        Deploy(CardName.Janitor, Friend, -1.5f);
        List<int> stunning = [];
        for (var blow = 1; blow <= card.SpecialAttackInterval + 2; blow++)
        {
            game.Until(() => foe.Damaged >= blow * card.Damage - 0.1f);
            // The remaining stun is close to its full length only just after a stunning blow, so
            // an older stun that is running out is not counted. With an interval of 4, blows 1 to
            // 6 are watched and 1 and 5 must stun.
            if (foe.StunnedDuration > card.SpecialAttackEffectDuration - 0.1f)
                stunning.Add(blow);
        }

        Assert.Equal([1, 1 + (int)card.SpecialAttackInterval], stunning);
    }

    [Fact]
    public void AStunnedTroopStandsStill_AndThenFightsOn()
    {
        var (troop, foe) = (Deploy(CardName.barbarians, Friend, -1), Dummy(Enemy, 0));
        game.Wait(0.1);
        (troop.IsStunned, troop.StunnedDuration) = (true, 3);
        game.Wait(2.9);
        Assert.Equal((0, true), (foe.Damaged, game.Shows("Stun")));

        game.Until(() => foe.Damaged > 0, 3);
        Assert.False(game.Shows("Stun"));
    }

    [Fact]
    public void TheShepherdsGoatsKeepComing()
    {
        Deploy(CardName.Shepherd, Friend, -5);
        // Read after the shepherd is deployed, so he is not counted. Three arrivals fit in 2.5
        // periods only if the first does not wait a whole one.
        var before = Battle.LevelController.CharacterCounter;
        game.Wait(2.5 * Card(CardName.Shepherd).SpecialAttackTimer);

        Assert.Equal(3, Battle.LevelController.CharacterCounter - before);
        Assert.Contains(CharactersList.GetList(), troop => troop.Card.Model!.CardName == CardName.Goat);
    }

    [Theory]
    [InlineData(CardName.Guitarist, Friend)]
    [InlineData(CardName.ObsessiveWoman, Enemy)]
    public void ARiffSpursItsOwnSide_AndAWetStreetSlowsTheOther(CardName name, CharacterType affected)
    {
        var card = Card(name);
        var walker = Deploy(CardName.giant_skeleton, affected, -2 * affected.Sign);
        Deploy(name, Friend, -5);
        game.Step(2);

        // The amount is added for both cards, so a slowing one has to be negative for this sum to
        // hold.
        Assert.Equal(walker.Card.Model!.Speed + card.SpecialAttackEffectAmount, SpeedOf(walker), 0.02f);
        game.Wait(card.SpecialAttackEffectDuration);
        Assert.Equal(0, walker.AffectedSpeedByCharacter);
    }

    [Fact]
    public void TheEldersNodAddsToHisSidesBlows()
    {
        var (elder, foe) = (Deploy(CardName.GodFather, Friend, -5), Dummy(Enemy, 2));
        var brawler = Deploy(CardName.barbarians, Friend, -1);
        game.Until(() => foe.Damaged > 0);

        // Read at the first blow, so the damage is one plain hit plus the elder's bonus.
        Assert.Equal(brawler.Card.Model!.Damage + elder.Card.Model!.SpecialAttackEffectAmount, foe.Damaged);
    }

    [Theory]
    [InlineData(3, 4)]
    [InlineData(1, 1)]
    public void ALaterCandidateIsChosenOnlyWhenNearerToTheTroopThanToTheChoice(float second, float chosen)
    {
        Dummy(Enemy, 2);
        // The arguments are distances from the troop at -2, and the first dummy is 4 away. A
        // second at distance 3 is only 1 from that choice, and 3 is not less than 1, so the first
        // stays. At distance 1 it is 3 from the choice, so it takes over.
        Dummy(Enemy, second - 2);
        var troop = Deploy(CardName.musketeer, Friend, -2, card => card.Range = 5);
        game.Step(2);

        Assert.Equal(chosen - 2, Assert.IsType<CharacterModel>(troop.Target).Position.X);
    }

    [Fact]
    public void ABulletIsLostWhenItsTroopIsGone()
    {
        var (troop, foe) = (Deploy(CardName.musketeer, Friend, -2), Dummy(Enemy, 1));
        game.Until(() => game.Shows("Mooshak"));
        // The bullet is in the air when its shooter goes, so it must vanish without hurting the
        // foe.
        troop.Delete();
        game.Wait(2);

        Assert.Equal((0, false), (foe.Damaged, game.Shows("Mooshak")));
    }

    [Fact]
    public void ASpentStreamFlowsAgainForAnotherHealer_WhomTheFirstCannotStop()
    {
        var amount = Card(CardName.Healer).SpecialAttackEffectAmount;
        var first = Deploy(CardName.Healer, Friend, -5, Standing);
        var (near, far) = (Dummy(Friend, -4), Dummy(Friend, 5));
        near.Damaged = amount;
        game.Until(() => game.Shows("BookMagic"));
        var stream = game.Find("BookMagic");
        game.Until(() => !game.Shows("BookMagic"));
        Assert.Equal(0, near.Damaged);

        var second = Deploy(CardName.Healer, Friend, 3, Standing);
        // Three heals' worth keeps the second stream flowing while the first healer is removed.
        far.Damaged = 3 * amount;
        game.Until(() => game.Shows("BookMagic"));
        // The same object shows that the spent stream is reused, which is what could let its
        // former owner switch it off.
        Assert.Same(stream, game.Find("BookMagic"));
        first.Damaged = 2 * first.Card.Model!.Hitpoint;
        first.NotifyChange();
        game.Until(() => !CharactersList.GetList().Contains(first));
        Assert.True(game.Shows("BookMagic"));
        game.Until(() => far.Damaged == 0);

        static void Standing(CardModel card) => card.Speed = 0;
    }

    float SpeedOf(CharacterModel troop)
    {
        var from = troop.Position.X;
        game.Wait(0.5);
        // A troop covers a tenth of its Speed in half a second, so the distance times ten is the
        // Speed.
        return Math.Abs(troop.Position.X - from) * 10;
    }
}
