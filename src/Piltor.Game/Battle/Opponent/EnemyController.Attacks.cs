namespace Piltor.Game.Battle.Opponent;

// An attack: wait for the timer, choose a card, save up for it, deploy it.
public sealed partial class EnemyController
{
    const float SameCardDelay = 2;

    float openingDelay = 0.2f;
    float _attackTimer;
    float sameCardTimer;
    CardName lastCardName;
    bool _isAttackPhase;
    bool _delayAttack;

    /// <summary>Taking the leave away draws the time until it is given again.</summary>
    public bool CanAttack
    {
        get;
        set
        {
            field = value;
            if (!value)
                EnemyDifficulty();
        }
    }

    /// <summary>The more trophies the player has, the sooner the next attack comes.</summary>
    public void EnemyDifficulty() => _attackTimer = ValueUtility.Player.Trophy switch
    {
        _ when GameController.Instance.IsSpecialMode => Chance.Range(0, 2),
        <= 50 => Chance.Range(40, 60),
        <= 100 => Chance.Range(30, 40),
        <= 250 => Chance.Range(20, 30),
        <= 500 => Chance.Range(10, 20),
        <= 800 => Chance.Range(7, 10),
        <= 1000 => Chance.Range(3, 7),
        _ => Chance.Range(2, 5),
    };

    // Once in a battle, a full bar cuts the wait short.
    IEnumerable<Wait> WaitForAttack()
    {
        yield return Wait.Seconds(Chance.Range(5f, 10f));
        CanAttack = true;
    }

    IEnumerable<Wait> ProAttack()
    {
        _isAttackPhase = true;
        Log.Info("Attack is Started");
        var candidates = battle.MatchMakingController.EnemyDeck.FindAll(IsPlayable);
        if (candidates.Count == 0)
        {
            Log.Info($"Attack Stopped ({(_elixirValue >= 9 ? "charModels" : "attackChar")} is null)");
        }
        else
        {
            var pick = Chance.Pick(candidates);
            Log.Info("Attack Started");
            while (IsSavingFor(pick))
                yield return Wait.EndOfFrame;

            var repeats = pick.CardName == lastCardName && sameCardTimer > 0;
            if (!IsIdle && (repeats ? candidates.Find(other => other.CardName != lastCardName) : pick) is { } card)
            {
                (lastCardName, sameCardTimer) = (card.CardName, SameCardDelay);
                Log.Info($"Attacker: {card.CardName}");
                StartRoutine(AttackCharacterSpawn(card));
            }

            Log.Info("Attack Stopped");
        }

        _isAttackPhase = false;
        CanAttack = false;
    }

    IEnumerable<Wait> AttackCharacterSpawn(CardModel card)
    {
        // A card that stands in for a repeated one may cost more than was saved.
        while (IsSavingFor(card))
            yield return Wait.EndOfFrame;
        if (IsIdle)
            yield break;

        StartRoutine(GameManager.Instance.SpawnByCount(card, CharacterType.Enemy, pay: () =>
        {
            _elixirValue -= card.ElixirCost;
            ChangeEnemyElixirValue();
        }));
    }

    bool IsSavingFor(CardModel card) => _elixirValue < card.ElixirCost && !IsIdle;

    // Saving for a card that costs more than the bar holds would never end.
    static bool IsPlayable(CardModel? card) => card is { ElixirCost: <= (int)MaxElixir }
        && (card.CardName != CardName.Healer || CharactersList.Count(CharacterType.Enemy) > 0);
}
