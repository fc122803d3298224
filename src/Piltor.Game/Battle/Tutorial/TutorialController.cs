using static Piltor.Game.Battle.Tutorial.TutorialCondition;

namespace Piltor.Game.Battle.Tutorial;

/// <summary>
/// The lesson of a player's first battle. It lets through only the tap that it has asked for, and sends the
/// enemy's troops itself.
/// </summary>
public sealed class TutorialController() : SingleInstance<TutorialController>(keptAcrossScenes: true)
{
    public const CardName FirstCharacter = CardName.valkyrie;
    public const CardName SecendCharacter = CardName.barbarians;
    public const CardName ThirdCharacter = CardName.giant;
    const float Breath = 0.5f;

    TutorialOverlay overlay = null!;
    int voice = Sound.None;

    /// <summary>The tutorial's rules hold for a player without wins.</summary>
    public static bool IsOn => ValueUtility.Player.Wins == 0;

    /// <summary>Every troop stands still until the player has tried a special power.</summary>
    public static bool HoldsTroops => IsOn && InstanceOrNull?.TutorialStep == SpecialPower;

    public TutorialCondition TutorialStep { get; private set; }

    /// <summary>While set, the clock stands still.</summary>
    public bool TutorialPause { get; set; }

    /// <summary>The first troop has yet to fall.</summary>
    public bool FirstWaitFlag { get; private set; }

    public AudioClip[] AudioClips { get; private set; } = [];

    static GamePlaySceneContainer Battle => GamePlaySceneContainer.Instance;

    /// <summary>The hands, captions and skip button, as a layer of the battle's interface.</summary>
    public static GameObject BuildOverlay(GamePlaySceneContainer battle) => TutorialOverlay.Build(battle);

    public void StartTutorial()
    {
        Reset();
        (TutorialPause, FirstWaitFlag) = (true, true);
        AudioClips = Resource.LoadAll<AudioClip>(StaticValue.SprAddressAudioClips);

        // This component outlives the battle; what it is waiting to do must not.
        overlay = Battle.LevelController.Tutorial.Require<TutorialOverlay>();
        overlay.Destroyed += Reset;
        overlay.Open(closed: Interrupt);
        StartRoutine(Introduce());
    }

    /// <summary>The clock has run down: the lesson is over, wherever it stood.</summary>
    public void SetFree()
    {
        if (TutorialStep == Free)
            return;

        Interrupt();
        (TutorialStep, TutorialPause) = (Free, false);
        overlay.Point(null);
        After(3, () => Ask(TutorialAudios.PlaceCard3));
    }

    /// <summary>Whether a tap on this card's slot may go on to deploy it.</summary>
    public bool TakeCardTap(CardName card)
    {
        switch (TutorialStep, card)
        {
            case (FirstEnterCharacter, FirstCharacter):
                Advance();
                StartRoutine(Send((5, TutorialEnemies.Knight)));
                return true;
            case (SecendEnterCharacter, SecendCharacter):
                Advance();
                StartRoutine(Send((5, TutorialEnemies.Knight), (2, TutorialEnemies.Archers)));
                return true;
            case (LastCharacter, ThirdCharacter):
                SetFree();
                return true;
            case (Free, _):
                overlay.Dismiss();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Whether a special power may be used now.</summary>
    public bool TakeSpecialPower()
    {
        if (TutorialStep != SpecialPower)
            return TutorialStep > SpecialPower;

        Advance();
        Afford(ThirdCharacter);
        After(4, () => Ask(TutorialAudios.PlaceCard2, HandPointer.ThirdCard));
        return true;
    }

    /// <summary>Told, again and again, of a troop that has no hit points left.</summary>
    public void OnTroopDown(CharacterModel troop)
    {
        if (troop.CharacterType != CharacterType.Friend)
            return;

        switch (TutorialStep, troop.Card.Model?.CardName)
        {
            case (FirstWait, FirstCharacter) when FirstWaitFlag:
                FirstWaitFlag = false;
                StartRoutine(MournFirstTroop());
                break;
            case (SecendWait, SecendCharacter):
                TutorialStep = EntranceEnemy;
                Say(TutorialAudios.Omg1);
                CreatEnemyForSpecialPower();
                break;
        }
    }

    public void CreatEnemyForSpecialPower() => StartRoutine(Outnumber());

    public void SpawnEnemyCharacterTutorial(int level)
    {
        if (TutorialEnemies.Of(level) is { } card)
            GameManager.Instance.CreateCharacter(card, CharacterType.Enemy);
    }

    IEnumerable<Wait> Introduce()
    {
        yield return Wait.Seconds(2);
        yield return Wait.Seconds(Say(TutorialAudios.HelloWelcome) + Breath);
        overlay.Point(HandPointer.Home);
        yield return Wait.Seconds(Say(TutorialAudios.IntroduceFather) + Breath);
        overlay.Point(HandPointer.Rival);
        yield return Wait.Seconds(Say(TutorialAudios.IntroduceEnemy) + Breath);
        TutorialStep = FirstEnterCharacter;
        Afford(FirstCharacter);
        Ask(TutorialAudios.PlaceCard1, HandPointer.FirstCard);
    }

    // The next card is offered after a second, but the cry is not talked over.
    IEnumerable<Wait> MournFirstTroop()
    {
        var cry = Say(TutorialAudios.Omg2);
        yield return Wait.Seconds(1);
        (TutorialStep, TutorialPause) = (SecendEnterCharacter, true);
        Afford(SecendCharacter);
        overlay.Point(HandPointer.SecondCard);
        yield return Wait.Seconds(cry - 1);
        if (TutorialStep == SecendEnterCharacter)
            Ask(TutorialAudios.PlaceCard2);
    }

    IEnumerable<Wait> Outnumber()
    {
        foreach (var wait in Send((1, TutorialEnemies.Archers), (2, TutorialEnemies.Archers)))
            yield return wait;
        yield return Wait.Seconds(4);
        (TutorialStep, TutorialPause) = (SpecialPower, true);
        AffordFlowerpot();
        Ask(TutorialAudios.SpecialPower, HandPointer.Flowerpot);
    }

    IEnumerable<Wait> Send(params (float After, int Level)[] enemies)
    {
        foreach (var (after, level) in enemies)
        {
            yield return Wait.Seconds(after);
            SpawnEnemyCharacterTutorial(level);
        }
    }

    // Whatever the lesson asks for can be paid: a tap that was refused would leave it waiting for a troop that
    // never came.
    static void Afford(CardName name)
    {
        var level = Battle.LevelController;
        var cost = Battle.MatchMakingController.PlayerDeck.Find(card => card.CardName == name)?.ElixirCost ?? 0;
        level.ElixirValue = Math.Max(level.ElixirValue, cost);
        level.ChangeElixirValue();
    }

    // The tutorial's pistachios are spent on the device only, so a lost one may have used them all.
    static void AffordFlowerpot()
    {
        var (level, player, power) = (Battle.LevelController, ValueUtility.Player, Battle.PlayerTower.Projectile);
        level.SpecialPowerAmount = Math.Max(level.SpecialPowerAmount, power.Cost);
        player.Coins = Math.Max(player.Coins, power.PistachiosAmount);
    }

    /// <summary>The player has done as asked.</summary>
    void Advance()
    {
        (TutorialStep, TutorialPause) = (TutorialStep + 1, false);
        overlay.Point(null);
        overlay.Dismiss();
    }

    /// <summary>A remark, whose caption goes with the voice. Gives its length in seconds.</summary>
    float Say(TutorialAudios prompt)
    {
        var length = prompt.GetAudioClip()?.Length ?? 0;
        Ask(prompt);
        overlay.Dismiss(after: length + 2 * Breath);
        return length;
    }

    /// <summary>A request, whose caption stays until it is met.</summary>
    void Ask(TutorialAudios prompt, HandPointer? hand = null)
    {
        Hush();
        voice = GameSound.Speak(prompt.GetAudioClip());
        overlay.Caption(ValueUtility.Instance.PersianCardName($"Tutorial_{prompt}"));
        if (hand is not null)
            overlay.Point(hand);
    }

    void Hush() => Sound.Find(voice)?.Stop();

    void Interrupt()
    {
        StopRoutines();
        Hush();
        overlay.Dismiss();
    }

    void Reset()
    {
        StopRoutines();
        (TutorialStep, TutorialPause) = (Introduction, false);
    }
}
