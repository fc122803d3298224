/*
 * Runs the tower's special powers from payment to end. SpecialPower checks and charges a cast and
 * starts its animation, whose event reaches HandleEvent and then Unleash, where the power becomes
 * active. The cooler and the shout end by a timed routine, the projectile when its last pot lands.
 * The field starting links the two halves of a cast: it is set when the animation begins and
 * cleared when the power is unleashed.
 */
using Piltor.Game.Battle.Sync;
using Piltor.Game.Battle.Tutorial;

namespace Piltor.Game.Battle.Towers;

// The three special powers. Each is paid for at once, and takes effect at its animation's event.
public sealed partial class TowerController
{
    readonly List<ProjectileModel> flying = [];
    /// <summary>
    /// The running end of each timed power, kept so that a new cast can stop it; the projectile
    /// never has one.
    /// </summary>
    readonly Dictionary<EffectType, Routine> endings = [];
    /// <summary>
    /// The power that is paid for but not yet unleashed; while it is set, OnFrame starts no
    /// pelting.
    /// </summary>
    EffectType? starting;

    public DarkElixirModel Cooler { get; set; } = new();

    public DarkElixirModel Projectile { get; set; } = new();

    public DarkElixirModel Shout { get; set; } = new();

    public GameObject CoolerObject { get; set; } = null!;

    public GameObject CoolerWindow { get; set; } = null!;

    public bool StartingSpecialPower => starting is not null;

    /// <summary>
    /// Gives the property's own instance, so IsActive set on it by Unleash is what Cools reads.
    /// </summary>
    public DarkElixirModel? Power(EffectType effect) => effect switch
    {
        EffectType.Cooler => Cooler,
        EffectType.Projectile => Projectile,
        EffectType.Shout => Shout,
        _ => null,
    };

    /// <summary>Takes the powers of a player level.</summary>
    public void Arm(int level)
    {
        var powers = ValueUtility.Instance.GetDarkElixirByLevel(level);
        (Cooler, Projectile, Shout) = (Own(EffectType.Cooler), Own(EffectType.Projectile), Own(EffectType.Shout));

        // An effect missing from the level's list gets a default model, so the three properties
        // stay non-null.
        DarkElixirModel Own(EffectType effect) =>
            powers.Find(power => power.EffectType == effect)?.Clone(Side) ?? new();
    }

    public void SpecialPower(EffectType effect)
    {
        if (Power(effect) is not { } power || isFinishedGamePlay || battle.HasEnded)
            return;
        // Asked before Pay, so a cast that the tutorial refuses costs nothing.
        if (TutorialController.IsOn && !TutorialController.Instance.TakeSpecialPower())
            return;
        if (!Pay(power))
            return;
        if (IsPlayers)
            battle.LevelController.ActiveSpell(effect, power.Level);

        // A power that is cut short by the next has been paid for, and must still happen.
        if (starting is { } interrupted)
            Unleash(interrupted);
        // Set only after the interrupted power is unleashed, since Unleash clears this field.
        starting = effect;
        _skeleton.CSetAnimation(model, effect switch
        {
            EffectType.Cooler => TowerAnimationNames.PunchCooler,
            EffectType.Projectile => TowerAnimationNames.Throw,
            _ => TowerAnimationNames.Shout,
        });
        if (IsPlayers && battle.MatchMakingController.IsRealTime)
            RealtimeController.Instance.SpecialPowerActivated(effect);
    }

    /// <summary>Whether the gale keeps this troop from walking.</summary>
    public bool Cools(CharacterModel troop) =>
        Cooler.IsActive && Math.Abs(troop.Position.X - CoolerWindow.Position.X) <= Cooler.Range;

    public void LetProjectilesHit(CharacterModel troop)
    {
        foreach (var projectile in flying)
            projectile.HitIfPassing(troop);
    }

    bool Pay(DarkElixirModel power)
    {
        // The enemy pays only from its special power amount and is not refused here; the player
        // must also hold the pistachios.
        if (!IsPlayers)
        {
            battle.EnemyController.SpecialPowerAmount -= power.Cost;
            return true;
        }

        var (player, toast) = (ValueUtility.Player, battle.LevelController.PlayerPistachioBox.Require<Animator>());
        // Checked before anything is taken: 40 coins against a price of 50 leaves both balances as
        // they were.
        if (player.Coins < power.PistachiosAmount)
        {
            toast.SetTrigger("NotEnoughPistachio");
            return false;
        }

        player.Coins -= power.PistachiosAmount;
        battle.LevelController.SpecialPowerAmount -= power.Cost;
        ShowCoins();
        toast.SetTrigger("UseSpell");
        if (player.Wins > 0)
            PlayerService.IncreaseCoin(-power.PistachiosAmount, callBack: null);
        else
            UnchargedPistachios += power.PistachiosAmount;
        return true;
    }

    /// <summary>
    /// What the first battle's powers took on the device only, since the account is not charged for them; it is
    /// given back when that battle is over.
    /// </summary>
    public int UnchargedPistachios { get; private set; }

    void ShowCoins() =>
        battle.LevelController.PlayerPistachioBox.GetInChildren<ZarnText>()?.Text = $"{ValueUtility.Player.Coins}";

    void HandleEvent(string name)
    {
        switch (name)
        {
            case "Attack": Hit(); break;
            case "Cooler": Unleash(EffectType.Cooler); break;
            case "Throw": Unleash(EffectType.Projectile); break;
            case "Shout": Unleash(EffectType.Shout); break;
        }
    }

    void Unleash(EffectType effect)
    {
        starting = null;
        var power = Power(effect)!;
        power.IsActive = true;
        // Throw ends the power by itself on landing, so no timed end is started.
        if (effect == EffectType.Projectile)
        {
            Throw();
            return;
        }

        if (effect == EffectType.Cooler)
            CoolerObject.IsActive = true;
        else
            Spur(power.EffectAmount);

        // A cast while the power is on gives it a whole period from now, which the earlier end must not cut.
        endings.GetValueOrDefault(effect)?.Stop();
        endings[effect] = StartRoutine(StopEffect(power));
    }

    IEnumerable<Wait> StopEffect(DarkElixirModel power)
    {
        yield return Wait.Seconds(power.Duration);
        power.IsActive = false;
        if (power == Cooler)
            CoolerObject.IsActive = false;
        else
            Spur(0);
    }

    void Spur(float amount)
    {
        // An amount of 0.5 sets AffectedSpeed to 0.5 and AffectedHitSpeed to -0.5; StopEffect
        // passes 0, which clears both and marks nobody.
        foreach (var troop in CharactersList.GetList().Where(troop => troop.CharacterType == Side))
        {
            (troop.AffectedSpeed, troop.AffectedHitSpeed) = (amount, -amount);
            if (amount > 0)
                Arena.Effects.Mark(troop, helps: true);
        }
    }

    void Throw()
    {
        var projectile = ProjectileModel.Build(Side);
        projectile.SetValues(Projectile);
        projectile.GameObject.At(ThrowPos.Position.X, ThrowPos.Position.Y)
            .SetParent(battle.LevelController.BulletsParent);
        flying.Add(projectile);
        projectile.Fly(Side.Sign, arrived: () =>
        {
            flying.Remove(projectile);
            // Pots can overlap: when the first of two lands, one is left and the power stays
            // active until the second does.
            Projectile.IsActive = flying.Count > 0;
            projectile.Hit(battle.TowerOf(Side.Other).TowerModel);
        });
    }
}
