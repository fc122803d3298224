/*
 * Exercises the three kinds of chest: those won in battle, the free ones and the crown chest.
 * Tests move the server's clock with Wait, which counts in hours like a chest's Duration, and send
 * an opening through Race to show that simultaneous requests pay out once. The coin balance is
 * read before and after, so a double payment would show even if the replies looked right.
 * SlowChest supplies a won chest that takes long enough to test waiting and early opening.
 */
namespace Piltor.Server.Tests.Http;

public sealed class ChestTests : ServerTest
{
    [Fact]
    public async Task Four_slots_fill_and_a_freed_one_is_filled_again()
    {
        // The wins compete for the slots, and the chests kept must take places 0 to 3 without a
        // gap or a double.
        await Race(() => Me.GameOver(3, 0));
        var chests = (await Me.Player()).CurrentWinChests;
        Assert.Equal([0, 1, 2, 3], chests.Select(chest => chest.Order).Order());

        await Server.Arrange(Me, player => player.Coins += 1000);
        await Me.OpenChest(chests[1]).Granted();
        Assert.Equal(chests[1].Order, (await Me.WinChest()).Order);
        // The slot is filled again by now, so the refusal shows that a chest is found by its own
        // identity and not by its place.
        await Me.OpenChest(chests[1]).Refused("null");
    }

    [Fact]
    public async Task One_chest_unlocks_at_a_time_and_opens_for_nothing_only_when_ready()
    {
        var (first, second) = (await Me.WinChest(), await SlowChest());
        await Me.OpenReadyChest(second).Refused("null");
        await Me.StartChest(second).Granted();
        await Me.StartChest(first).Refused("-1");

        // Stops 0.01 hours, or 36 seconds, before the chest is ready; the next wait goes 36
        // seconds past it.
        Wait(second.Duration - 0.01);
        await Me.OpenReadyChest(second).Refused("null");
        Wait(0.02);
        // A chest that is ready no longer blocks the next one, even though it has not been opened.
        await Me.StartChest(first).Granted();
        var before = await Me.Coins();
        var chest = Assert.Single(await Race(() => Me.OpenReadyChest(second))).As<Opened<ChestView>>().Item1;

        Assert.InRange(chest.Coins, chest.Chest.GoldFrom, chest.Chest.GoldTo);
        Assert.Equal(before + chest.Coins, await Me.Coins());
    }

    /// <summary>
    /// One gem is due for each full 600 seconds left, rounded down, and each gem costs 7 coins.
    /// With 5400 seconds left that is 9 gems, so 700 coins become 637 plus the chest's own; 5399
    /// seconds make 8 gems and 599 none. The null row leaves the chest unstarted and pays for its
    /// whole duration.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData(5399, 8)]
    [InlineData(5400, 9)]
    [InlineData(599, 0)]
    public async Task Opening_early_costs_six_gems_an_hour_once(int? secondsLeft, int? gems)
    {
        var chest = await SlowChest();
        if (secondsLeft is { } left)
        {
            await Me.StartChest(chest).Granted();
            Server.Clock.Advance(TimeSpan.FromHours(chest.Duration) - TimeSpan.FromSeconds(left));
        }

        await Server.Arrange(Me, player => player.Coins = 700);
        var opened = Assert.Single(await Race(() => Me.OpenChest(chest))).As<Opened<ChestView>>().Item1;

        Assert.Equal(700 - 7 * (gems ?? (int)(chest.Duration * 6)) + opened.Coins, await Me.Coins());
    }

    [Fact]
    public async Task A_chest_does_not_pay_for_its_own_opening()
    {
        var chest = await SlowChest();
        // One coin less than the price, so the opening could succeed only if the chest's own coins
        // were added first.
        await Server.Arrange(Me, player => player.Coins = 7 * (int)(chest.Duration * 6) - 1);

        await Me.OpenChest(chest).Refused("null");
    }

    [Fact]
    public async Task A_video_halves_what_is_left_of_the_wait_once()
    {
        var chest = await SlowChest();
        await Me.StartChest(chest).Granted();
        Wait(1);

        var duration = Assert.Single(await Race(() => Me.HalveWait(chest))).As<float>();

        // One hour has passed, so only the rest is halved: a chest of 3 hours gets a duration of 1
        // + 2 / 2 = 2. Duration still counts from the start, which is why the wait below takes the
        // hour off again.
        Assert.Equal(1 + (chest.Duration - 1) / 2, duration, 0.001);
        Wait(duration - 1 + 0.001);
        await Me.OpenReadyChest(chest).Granted();
    }

    [Fact]
    public async Task Free_chests_open_once_each_when_ready_and_never_run_out()
    {
        for (var round = 0; round < 5; round++)
        {
            var before = await Me.Player();
            var next = before.FreeChests.MinBy(chest => chest.ReadyAt)!;
            if (round > 0)
                await Me.OpenFreeChest(next).Refused("null");
            // Moves the clock exactly to ReadyAt, so a chest must open at that very moment and not
            // just after it.
            Server.Clock.Advance(next.ReadyAt - Server.Clock.GetLocalNow().DateTime);

            var listed = Assert.Single(await Race(() => Me.OpenFreeChest(next))).As<Opened<FreeChestView[]>>().Item1;

            var opened = Assert.Single(listed, chest => chest.FreeChestModelId == next.FreeChestModelId);
            Assert.Equal(before.Coins + opened.Chest.Coins, await Me.Coins());
        }
    }

    [Fact]
    public async Task The_crown_chest_opens_once_at_ten_stars_and_the_next_collects_only_after_its_wait()
    {
        await Me.WinUntil(player => player.CrownChest.CurrentCrown == 9);
        await Me.OpenCrownChest().Refused("null");
        // A lost battle's star counts too and brings the nine to ten.
        await Me.GameOver(1, 2).Granted();
        var before = await Me.Coins();

        var listed = Assert.Single(await Race(Me.OpenCrownChest)).As<Opened<CrownChestView[]>>().Item1;

        Assert.Equal(before + listed.Single(chest => chest.CurrentCrown >= 10).Chest.Coins, await Me.Coins());
        // Stars won during the wait must not count, so after it the chest holds only the 2 from
        // the next battle.
        await Me.Win();
        Wait(listed.Single(chest => chest.CurrentCrown == 0).Duration);
        await Me.GameOver(2, 1).Granted();
        Assert.Equal(2, (await Me.Player()).CrownChest.CurrentCrown);
    }

    /// <summary>Opens the quick chests that come first, until one takes hours.</summary>
    async Task<WinChestView> SlowChest()
    {
        // Opening each quick chest frees its slot, so the four slots never stop the search; the
        // bound turns a missing slow chest into a clear failure.
        for (var wins = 0; wins < 50; wins++)
        {
            var chest = await Me.WinChest();
            if (chest.Duration >= 2)
                return chest;
            await Me.OpenChest(chest).Granted();
        }

        throw new InvalidOperationException("No win chest takes two hours.");
    }
}
