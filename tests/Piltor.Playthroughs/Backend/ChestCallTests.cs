/*
 * Checks how win, free and crown chests count down, open and pay out. A chest model works out
 * TimeRemaining, in ticks, from its Duration in hours and the game's clock, with -1 for a chest
 * that has not been started. The tests advance that clock and compare the model's countdown with
 * the moment at which the server agrees to open the chest. The local Open functions return null
 * when it refuses.
 */
namespace Piltor.Playthroughs.Backend;

public sealed class ChestCallTests : BackendTest
{
    [Fact]
    public void A_win_chest_opens_when_the_games_own_countdown_ends()
    {
        var id = Win().WinChest!.WinChestModelId;
        Assert.Equal(-1, Stored().CurrentWinChests[0].TimeRemaining);

        Assert.Equal(1, Ask<int>(done => PlayerService.StartWinChest(id, done)));
        var chest = Stored().CurrentWinChests[0];
        var whole = chest.TimeRemaining;
        // The reply is the chest's new Duration, and the countdown must then show half of what was
        // left, give or take a second. A second halving is refused with -1.
        chest.Duration = Ask<float>(done => PlayerService.HalveReamainingTime(id, done));
        Assert.Equal(whole / 2.0, chest.TimeRemaining, tolerance: TimeSpan.TicksPerSecond);
        Assert.Equal(-1, Ask<float>(done => PlayerService.HalveReamainingTime(id, done)));
        Assert.Null(Open());

        // One second is added so that the clock is certainly past the end for both the model and
        // the server.
        Game.Clock.Advance(TimeSpan.FromTicks(chest.TimeRemaining + TimeSpan.TicksPerSecond));
        Assert.Equal(0, chest.TimeRemaining);
        var content = Open()!.Item1;
        Assert.Equal(content.Chest.TotalCards, Copies(content.Cards));

        Pair<ChestModel, List<CardModel>>? Open() =>
            Opened<ChestModel>(done => PlayerService.OpenWinChestInSpLoc(Me.PlayerId, id, done));
    }

    [Fact]
    public void A_locked_chest_opens_at_once_for_the_price_that_the_game_works_out()
    {
        Game.World.Arrange(Me.PlayerId, player => player.Coins += 1000);
        // This chest stays unopened, so the test opens the second of two chests. The restart then
        // loads the added coins into Me.
        Win();
        var chest = Win().WinChest!;
        Restart();

        var (content, cards) = Opened<ChestModel>(
            done => PlayerService.OpenChest(chest.WinChestModelId, Me.PlayerId, type: 23, done))!;
        // The price is worked out locally and taken from Me, so the coins agree only if the server
        // charged the same.
        Me.AddGems(-Prices.GemsToOpenLocked(chest.Duration));

        var stored = Stored();
        Assert.Equal(Me.Coins + content.Coins, stored.Coins);
        // The reply carries the whole collection after opening, not just the new cards, so its
        // copies add up to the stored ones.
        Assert.Equal(Copies(stored.CardsFound), Copies(cards));
    }

    [Fact]
    public void The_first_free_chest_is_ready_and_the_second_counts_down()
    {
        var (first, second) = (Me.FreeChests[0], Me.FreeChests[1]);
        Game.Clock.Advance(TimeSpan.FromHours(1));

        Assert.Equal(0, first.TimeRemaining);
        // TimeRemaining is in ticks and Duration in hours. After one hour on the clock, a chest of
        // 4 hours would show 3.
        Assert.Equal(second.Duration - 1, TimeSpan.FromTicks(second.TimeRemaining).TotalHours, precision: 2);
        Assert.Null(Open(second));
        var chests = Open(first)!.Item1;
        // The reply lists both free chests in their old order, with the opened one's content in
        // the first.
        Assert.Equal([first.FreeChestModelId, second.FreeChestModelId], chests.Select(chest => chest.FreeChestModelId));
        Assert.NotEmpty(chests[0].Chest.Cards);

        Pair<List<FreeChestModel>, List<CardModel>>? Open(FreeChestModel chest) =>
            Opened<List<FreeChestModel>>(
                done => PlayerService.OpenFreeChest(chest.FreeChestModelId, Me.PlayerId, done));
    }

    [Fact]
    public void A_full_crown_chest_opens_and_the_next_must_wait()
    {
        Assert.Null(Open());
        // Each win is counted as three stars, so a chest that needs 10 would take four wins.
        for (var stars = 0; stars < Me.CrownChest!.TotalCrown; stars += 3)
            Win();

        var chests = Open()!.Item1;

        Assert.NotEmpty(chests[0].Chest.Cards);
        // The second entry is the chest that follows: it starts with no crowns and a wait.
        Assert.True(chests[1] is { CurrentCrown: 0, TimeRemaining: > 0 });

        Pair<List<CrownChestModel>, List<CardModel>>? Open() =>
            Opened<List<CrownChestModel>>(done => PlayerService.OpenCrownChest(Me.PlayerId, done));
    }

    [Fact]
    public void A_chest_without_a_start_has_no_time_unless_it_is_unlocking()
    {
        var unlocking = new WinChestModel { Duration = 0.5f, Started = true };

        Assert.Equal(-1, new CrownChestModel { Duration = 24 }.TimeRemaining);
        Assert.Equal(-1, new FreeChestModel { Duration = 4 }.TimeRemaining);
        // A chest marked as started but without a start time counts from the present moment, so
        // 0.5 hours gives the full 30 minutes.
        Assert.Equal(30 * TimeSpan.TicksPerMinute, unlocking.TimeRemaining);
        Assert.Equal(State.TimeNow, unlocking.StartTime);
    }

    static int Copies(List<CardModel> cards) => cards.Sum(card => card.UpgradeCurrentProgress);
}
