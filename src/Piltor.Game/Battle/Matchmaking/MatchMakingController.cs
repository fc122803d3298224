using Newtonsoft.Json;
using Piltor.Game.Backend.Watch;

namespace Piltor.Game.Battle.Matchmaking;

/// <summary>Decides whom the player fights, and with which decks, and then starts the battle.</summary>
public sealed class MatchMakingController : Component
{
    public ZarnText PlayerName = null!, PlayerDetailName = null!, EnemyName = null!, EnemyDetailName = null!;
    public PopupWindow NoOpponent = null!;

    public bool IsBattleStarted { get; private set; }

    public bool IsRealTime { get; set; }

    public bool IsExtreme { get; set; }

    public int EnemyUserId { get; set; } = 1;

    public string EnemyUsername { get; set; } = "";

    public string PlayerUsername { get; set; } = "";

    public int EnemyTrophy { get; set; }

    public int EnemyLevel { get; set; }

    public List<CardModel> EnemyDeck { get; set; } = [];

    public List<CardModel> PlayerDeck { get; set; } = [];

    /// <summary>The deck as a battle's report has it: <c>["knight(2)", ...]</c>.</summary>
    public string PlayerCards => Describe(PlayerDeck);

    public string EnemyCards => Describe(EnemyDeck);

    public static GameObject BuildNoOpponent() =>
        Kit.Notice("NoOpponent", "خطا", "Sprites/Startup/broken_pot",
            Kit.NoticeText("حریفی پیدا نشد!", "سرور جواب درستی نداد. کمی صبر کن و دوباره تلاش کن."),
            Kit.Button("Back", "بازگشت", Theme.Primary, () => GameController.Instance.ReloadGame()));

    public IEnumerable<Wait> RequestAiWithDelay()
    {
        yield return Wait.Seconds(Chance.Range(2, 5));
        RequestAiBattle();
    }

    public void RequestAiBattle()
    {
        if (IsBattleStarted)
            return;

        IsExtreme = GameController.Instance.ShouldLose();
        if (IsExtreme)
            PlayerService.GetExtremeOpponent(ValueUtility.Player.PlayerId, OnOpponent);
        else
            PlayerService.GetOpponent(ValueUtility.Player.PlayerId, OnOpponent);
    }

    public void StartBattle()
    {
        EnemyName.Text = EnemyDetailName.Text = EnemyUsername;
        PlayerName.Text = PlayerDetailName.Text = PlayerUsername;
        IsBattleStarted = true;
        GameController.Instance.ShowChestAnimation = false;
        GameController.Instance.IsInBattle = true;

        var battle = GamePlaySceneContainer.Instance;
        battle.LevelController.GameObject.IsActive = true;
        battle.BattleStartPanel.IsActive = true;
        battle.FakeLoading.CompleteLoading();
    }

    protected override void OnCreate()
    {
        if (ValueUtility.Player is { TutorialStatus: TutorialStatus.Needed, Wins: <= 0 })
        {
            (PlayerDeck, PlayerUsername) = (TutorialDecks.Player(), "خان بابا");
            (EnemyDeck, EnemyUsername) = ([.. TutorialDecks.Enemy().Take(PlayerDeck.Count)], "خان باباش");
            StartBattle();
        }
        else
        {
            (PlayerDeck, PlayerUsername) = (ValueUtility.Instance.BattleCards(), ValueUtility.Player.Name ?? "شما");
            StartRoutine(RequestAiWithDelay());
        }
    }

    static string Describe(List<CardModel> deck) =>
        JsonConvert.SerializeObject(deck.Select(card => $"{card.CardName}({card.Level})"));

    static List<CardModel>? ReadDeck(string? json)
    {
        try
        {
            return JsonConvert.DeserializeObject<List<CardModel>>(json ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    void OnOpponent(RTViewModel? opponent)
    {
        if (IsDestroyed)
            return;

        if (opponent is null || ReadDeck(opponent.deck) is not { Count: > 0 } deck)
        {
            // This panel owns up to the failure, which needs no second one.
            DTErrorHandler.Instance.ForgetFailures();
            NoOpponent.Open();
            return;
        }

        EnemyDeck = deck;
        (EnemyUserId, EnemyUsername, EnemyTrophy) = (opponent.userId, opponent.userName, opponent.userTrophy);
        EnemyLevel = opponent.userLevel == 0 ? 1 : opponent.userLevel;
        IsRealTime = false;
        StartBattle();
    }
}
