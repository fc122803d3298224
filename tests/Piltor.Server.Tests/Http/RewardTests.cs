/*
 * Checks the ways to earn and spend pistachios and gems against their limits: a price, a number of
 * times a day, or once. A test usually reads the player and the config, sends the same request
 * many times at once through Race, counts the granted replies and compares the balance with what
 * that count should give. Server.Arrange sets stored values that would take long to reach by play,
 * and Wait moves the clock on by hours, so daily limits are tested without real waiting.
 */
using System.Text.Json;

namespace Piltor.Server.Tests.Http;

public sealed class RewardTests : ServerTest
{
    [Fact]
    public async Task A_balance_can_be_spent_to_zero_and_no_further()
    {
        // Four spends of 25 use up exactly 100, so a fifth granted one would show that racing
        // requests can overdraw the balance.
        await Server.Arrange(Me, player => player.Coins = 100);

        var spent = await Race(() => Me.AddCoins(-25));

        Assert.Equal([true, true, true, true], spent.Select(reply => reply.As<int>() > 0));
        await Me.AddGems(-1).Refused("-1");
        // A gem is worth 7 pistachios, so 14 is just the price of the two gems spent next and
        // leaves 0.
        await Server.Arrange(Me, player => player.Coins = 14);
        Assert.True(await Me.AddGems(-2).As<int>() > 0);
        Assert.Equal(0, await Me.Coins());
    }

    [Fact]
    public async Task A_video_pays_its_own_prize_and_only_so_many_times_a_day()
    {
        var (player, config, _) = await Me.GetConfig().As<StartView>();
        var (prize, daily) = (config.FreeVideoPrize, Server.Rules.DailyVideoAdsViews);
        // Amounts close to the prize, twice the prize and a single coin: only the exact prize
        // passes for a watched video.
        foreach (var madeUp in new[] { prize + 1, prize - 1, 2 * prize, 1 })
            await Me.AddCoins(madeUp).Refused("-1");
        await Me.AddGems(2).Refused("-1");
        await Me.AddCoins(0).Granted();

        var paid = await Race(() => Me.AddCoins(prize));
        // The record that the server should have stored: the present time with the day's full
        // count.
        var day = new VideoDay(Server.Clock.GetLocalNow().DateTime, daily);
        // The game's own counter travels in the description, but does not bound what the server pays.
        var forged = JsonSerializer.Serialize(day with { VidsGetCoinCount = 0 });
        await Me.Put("api/player/UpdatePlayer/", new { PlayerId = Me.Id, Description = forged }).Granted();
        // The limit still holds 23.9 hours after the payments; the further 0.2 below makes 24.1
        // and lifts it.
        Wait(23.9);
        await Me.AddCoins(prize).Refused("-1");

        var after = await Me.Player();
        Assert.Equal(daily, paid.Count);
        // The exact balance also shows that neither the refused amounts nor the granted 0 changed
        // it.
        Assert.Equal((player.Coins + daily * prize, day), (after.Coins, Day(after)));

        Wait(0.2);
        await Me.AddCoins(prize, PrizeType.ViewAds).Granted();
        Assert.Equal(1, Day(await Me.Player()).VidsGetCoinCount);
    }

    [Fact]
    public async Task A_video_doubles_a_won_battles_gold_once_and_only_before_the_next_battle()
    {
        var coins = await Me.Coins();
        var gold = (await Me.Win()).GoldCount;
        // Were the two amounts equal, the requests below could pass as ordinary videos and the
        // test would prove nothing.
        Assert.NotEqual((await Me.Config()).FreeVideoPrize, gold);

        Assert.Single(await Race(() => Me.AddCoins(gold)));
        await Me.Win();
        // This battle comes after the second win, whose gold was not doubled in time and no longer
        // can be.
        await Me.GameOver(1, 1).Granted();
        await Me.AddCoins(gold).Refused("-1");
        // Two wins and one doubling make three times the gold.
        Assert.Equal(coins + 3 * gold, await Me.Coins());

        // No battle of the game pays a whole number of gems, but one that did would be doubled in gems as well.
        await Server.Arrange(Me, player => player.GoldToDouble = 5 * Prices.PistachiosPerGem);
        Assert.Single(await Race(() => Me.AddGems(5)));
        // The extra 35 is 5 gems at 7 pistachios each, paid once.
        Assert.Equal(coins + 3 * gold + 35, await Me.Coins());
    }

    [Fact]
    public async Task An_upgrade_needs_its_price_and_happens_once()
    {
        await Me.Win();
        var (player, config, _) = await Me.GetConfig().As<StartView>();
        var card = player.Upgradable.CardName;
        // One coin short of the price. The 1001 added later leave exactly 1000 after one upgrade:
        // for a price of 50, 49 becomes 1050 and then 1000.
        await Server.Arrange(Me, stored => stored.Coins = config.NextLevel(player.Upgradable).Gold - 1);
        await Me.Upgrade(card).Refused("-1");
        await Server.Arrange(Me, stored => stored.Coins += 1001);

        Assert.Single(await Race(() => Me.Upgrade(card)));

        player = await Me.Player();
        Assert.Equal((2, 1000), (player.Card(card).Level, player.Coins));
    }

    [Fact]
    public async Task The_install_prize_pays_once()
    {
        var before = await Me.Coins();

        Assert.Single(await Race(() => Me.AddCoins(2000, PrizeType.InstallHalvek)));

        var player = await Me.Player();
        // Both the balance and the flag are checked, as the flag records that the prize was taken.
        Assert.Equal((before + 2000, true), (player.Coins, player.InstallPrize));
    }

    [Fact]
    public async Task Sharing_pays_a_few_times_a_day()
    {
        var (player, config, _) = await Me.GetConfig().As<StartView>();

        await Race(Me.Share);
        Wait(23.9);
        // The game adds whatever it is answered to the balance.
        Assert.Equal("0", (await Me.Share()).Body);
        // The balance holds the full daily number of prizes, and the share answered with 0 added
        // nothing.
        Assert.Equal(player.Coins + config.DailyShareCount * config.SharePrizeCount, await Me.Coins());

        Wait(0.2);
        Assert.Equal(config.SharePrizeCount, await Me.Share().As<int>());
    }

    [Fact]
    public async Task The_season_reward_pays_once_for_its_trophies()
    {
        var config = await Me.Config();
        await Me.ClaimSeason().Refused("-1");
        // Season trophies are earned by winning, as the claim just before was refused for want of
        // them.
        await Me.WinUntil(player => player.SeasonTrophy >= config.SeasonTrophy);
        var before = await Me.Player();

        Assert.Equal(config.SeasonReward, Assert.Single(await Race(Me.ClaimSeason)).As<int>());

        var after = await Me.Player();
        // Compared in whole gems, 7 pistachios each, because the reward is counted in gems: with a
        // reward of 3, 20 coins become 41, and 2 + 3 = 5.
        Assert.Equal(before.Coins / 7 + config.SeasonReward, after.Coins / 7);
        // The claim uses up season trophies and leaves the lasting count alone.
        Assert.Equal((before.SeasonTrophy - config.SeasonTrophy, before.Trophy), (after.SeasonTrophy, after.Trophy));
    }

    [Fact]
    public async Task The_wheel_turns_twice_a_day()
    {
        var (player, config, _) = await Me.GetConfig().As<StartView>();
        var sector = config.Sector(SpinnerType.Pistachio);

        var turns = await Race(() => Me.Spin(sector));

        Assert.Equal([sector.Count, sector.Count], turns.Select(turn => turn.As<PrizeView>().PistachioCount));
        var after = await Me.Player();
        Assert.Equal(player.Coins + 2 * sector.Count, after.Coins);
        Assert.Equal(Server.Clock.GetLocalNow().DateTime, after.GetSpinnerRewardTime);
        Wait(24);
        // After exactly 24 hours both turns are available again.
        Assert.Equal(2, (await Race(() => Me.Spin(sector))).Count);
    }

    [Fact]
    public async Task The_wheel_gives_chests_and_cards_of_the_sectors_rarity()
    {
        var (player, config, _) = await Me.GetConfig().As<StartView>();
        var (cards, chests) = (config.Sector(SpinnerType.Card), config.Sector(SpinnerType.Chest));
        var card = player.CardsFound.First(card => card.Rarity == cards.CardRarity);
        // A card of another rarity than the sector's is refused. That attempt must not use up a
        // turn, as both of the day's two turns are still needed below.
        await Me.Spin(cards, player.CardsFound.First(other => other.Rarity != card.Rarity).CardName).Refused("null");

        var prize = await Me.Spin(cards, card.CardName).As<PrizeView>();
        Assert.Equal(player.CardsFound.Length, prize.Cards.Length);
        // The whole card is compared, so nothing but its progress may have changed.
        Assert.Contains(card with { UpgradeCurrentProgress = card.UpgradeCurrentProgress + cards.Count }, prize.Cards);

        prize = await Me.Spin(chests).As<PrizeView>();
        var after = await Me.Player();
        Assert.Equal(chests.ChestType, prize.Chest!.Chest.ChestType);
        // Measured from the balance at the start, so the card turn before must not have changed
        // the coins.
        Assert.Equal(player.Coins + prize.Chest.Coins, after.Coins);
        Assert.Equal(after.CardsFound, prize.Cards);
    }

    /// <summary>
    /// The server keeps the video counter as JSON text in the player's description.
    /// </summary>
    static VideoDay Day(PlayerView player) => JsonSerializer.Deserialize<VideoDay>(player.Description!)!;
}
