/*
 * PauseGame leads the ending: it stops the pausable components, tells a real-time match, opens the
 * win board through ShowFinished and sends the reports. StartMachine gets what is known at once,
 * the stars and names, while DataMachine waits for the reply that ShowWinBoard handles. A video
 * watched later comes back through ShowAds and GetPrize, which pay the battle's coins a second
 * time. Variables are set on a machine before the event whose states read them.
 */
using Piltor.Game.Battle.Sync;
using Piltor.Game.Battle.Tutorial;
using Piltor.Game.Commerce.Ads;
using Piltor.Game.Menus.Chests.Win;

namespace Piltor.Game.Battle.Ending;

/// <summary>Ends the battle, once: stops it, reports it, and credits what the server says that it earned.</summary>
public sealed class Pause(GamePlaySceneContainer battle, GameObject winBoardPanel) : Component
{
    // Kept, so that a reply which outlives the scene is not added to a player who has been fetched anew.
    PlayerModel player = null!;
    /// <summary>
    /// The battle's own coins, kept so that the board can show the sum after a video: 40 won and a
    /// prize of 40 make a Reward of 80.
    /// </summary>
    int _coin;

    public int PlayerStar { get; private set; }

    public int EnemyStar { get; private set; }

    public bool IsGameFinished { get; private set; }

    /// <summary>
    /// Looked up once, at construction, so the board must already carry its machines. Build
    /// therefore makes the board first, and its video callback reads battle.Pause only when it is
    /// called.
    /// </summary>
    StateMachine StartMachine { get; } = winBoardPanel.Machine("StartFSM")!;

    StateMachine DataMachine { get; } = winBoardPanel.Machine("DataFSM")!;

    /// <summary>The win board and its controller, for the canvas above the rest of the interface.</summary>
    public static GameObject Build(GamePlaySceneContainer battle) =>
        Kit.Layer("Ending", WinBoard.Build(showAds: () => battle.Pause.ShowAds()).As(out var board))
            .With(battle.Pause = new(battle, board));

    public void PauseGame()
    {
        // A second call must stop here, or wins, crowns and pistachios would be added twice.
        if (IsGameFinished)
            return;

        IsGameFinished = true;
        FinishGame();
        if (battle.MatchMakingController.IsRealTime)
            RealtimeController.Instance.GameEnded();
        ShowFinished();
    }

    public void FinishGame() => PauseComponent.StopAll();

    public void ShowAds()
    {
        var ads = AdvertiseController.Instance;
        // An error here and a refused credit in GetPrize send the same event, which lets the board
        // offer the video again.
        ads.OnError = (_, _) => DataMachine.Send("AdsFailed");
        ads.OnReward = GetPrize;
        ads.ShowAd(AdvertiseAction.EndGame);
    }

    public void GetPrize(AdvertiseAction advertiseAction)
    {
        // Read before the request, so that the amount added on the reply is the amount that was
        // asked for.
        var prize = GameController.Instance.GiftCoinCount;
        PlayerService.IncreaseCoin(prize, answer =>
        {
            // Zero or less counts as failure, and then neither the coins nor the daily count
            // change.
            if (answer <= 0)
            {
                DataMachine.Send("AdsFailed");
                return;
            }

            DailyVideos.Count(player);
            player.Coins += prize;
            // Reward comes first, because the state that AdsSuccess enters counts up to it.
            DataMachine.Set("Reward", _coin + prize).Send("AdsSuccess");
        });
    }

    protected override void OnStart() => PauseComponent.Resume(Scene.FindComponents<PauseComponent>());

    void ShowFinished()
    {
        // The stars are copied as well, so that the board, the reports and the later check for a
        // chest agree on one result.
        player = ValueUtility.Player;
        (PlayerStar, EnemyStar) = (battle.PlayerStarsCount, battle.EnemyStarsCount);
        TutorialController.InstanceOrNull?.TutorialPause = false;
        var lesson = TutorialController.IsOn;
        // These credits do not wait for the server: uncharged pistachios, crowns if the crown
        // chest has no time remaining, and the win. Trophies and the battle's coins are added in
        // ShowWinBoard.
        player.Coins += battle.PlayerTower.UnchargedPistachios;
        if (player.CrownChest is { TimeRemaining: <= 0 } crownChest)
            crownChest.CurrentCrown += PlayerStar;
        if (PlayerStar > EnemyStar)
            player.Wins++;

        battle.BattleHud.FadeTo(0, 0.25f);
        winBoardPanel.IsActive = true;
        StartMachine
            .Set("Tutorial", lesson)
            .Set("StarEnemy", EnemyStar)
            .Set("StarPlayer", PlayerStar)
            .Set("PlayerNameEnemy", battle.MatchMakingController.EnemyUsername)
            .Set("PlayerNamePlayer", battle.MatchMakingController.PlayerUsername)
            .Send("Start");
        Report();
    }

    void Report()
    {
        var match = battle.MatchMakingController;
        // Sent without a callback; the board depends only on the answer to GameOver below.
        PlayerService.GameResult(new()
        {
            PlayerId = player.PlayerId,
            Deck = match.PlayerCards,
            AiDeck = match.EnemyCards,
            BattleStartDate = GameController.Instance.BattleStartTime,
            BattleEndDate = ValueUtility.Instance.TimeNow,
            PlayerStars = PlayerStar,
            EnemyStars = EnemyStar,
            IsExtreme = match.IsExtreme,
            IsRealTime = match.IsRealTime,
            OpponentId = match.EnemyUserId,
            Arena = player.ArenaLevel,
        });
        PlayerService.GameOver(
            new()
            {
                PlayerOneID = player.PlayerId,
                PlayerTwoID = match.EnemyUserId,
                PlayerOneCrown = PlayerStar,
                PlayerTwoCrown = EnemyStar,
            },
            ShowWinBoard);
    }

    void ShowWinBoard(WinResultModel? result)
    {
        // No result means no trophies, coins or chest; the board shows its failure notice and the
        // way back.
        if (result is null)
        {
            DataMachine.Send("DataFailed");
            return;
        }

        var game = GameController.Instance;
        (game.IsInBattle, game.IsSpecialMode) = (false, false);
        // GiftCoinCount is what GetPrize pays later, so the video is worth as much as the battle
        // was.
        game.GiftCoinCount = _coin = result.GoldCount;
        player.Trophy += result.POneTrophy;
        player.Coins += _coin;
        if (result.WinChest is { } chest)
        {
            (player.CurrentWinChests ??= []).Add(chest);
            game.ShowChestAnimation = true;
            DataMachine.Set<ChestType?>("ChestName", chest.Chest.Chest.ChestType);
        }

        // A win brings a chest unless every slot holds one already, and then the board says so.
        DataMachine.Set("NoRoom", PlayerStar > EnemyStar && result.WinChest is null
            && player.CurrentWinChests?.Count >= WinChestController.Slots);

        // SetData goes last, since the prizes read these variables. The trophy format gives 30 as
        // +30, -12 as -12 and 0 without a sign.
        DataMachine
            .Set("TrophyCount", $"{result.POneTrophy:+0;-0;0}")
            .Set("GoldCount", $"{_coin}")
            .Set("Reward", _coin)
            .Send("SetData");
    }
}
