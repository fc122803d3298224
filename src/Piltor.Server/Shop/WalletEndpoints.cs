using Piltor.Server.Trust;

namespace Piltor.Server.Shop;

static class WalletEndpoints
{
    // Not the new balance: the game reads zero as a failure, and a balance may well be zero.
    const int Done = 1;

    public static void MapWallet(this IEndpointRouteBuilder api)
    {
        api.MapPut("player/IncreaseCoin", IncreaseCoin);
        api.MapPut("player/IncreaseGem", IncreaseGem);
    }

    static Task<IResult> IncreaseCoin(Caller caller, int coinCount, PrizeType prizeType) => caller.Answer(visit =>
    {
        var player = visit.Player;
        Refusal.Unless(Enum.IsDefined(prizeType));
        if (prizeType == PrizeType.InstallHalvek)
        {
            Refusal.Unless(!player.InstallPrize && coinCount == Prices.InstallPrize);
            player.InstallPrize = true;
        }
        else if (coinCount > 0)
        {
            PayForVideo(visit, coinCount);
        }

        player.Pay(coinCount);
        return Done;
    });

    static Task<IResult> IncreaseGem(Caller caller, int gemCount) => caller.Answer(visit =>
    {
        var pistachios = (long)gemCount * Prices.PistachiosPerGem;
        if (pistachios > 0)
            PayForVideo(visit, pistachios);

        visit.Player.Pay(pistachios);
        return Done;
    });

    /// <summary>
    /// Counts a grant as the prize of a rewarded video: the free video's, or the doubling of the last battle's gold.
    /// Any other amount, and any video beyond the day's, is refused.
    /// </summary>
    static void PayForVideo(Visit visit, long pistachios)
    {
        var player = visit.Player;
        var doubling = pistachios == player.GoldToDouble;
        Refusal.Unless(doubling || pistachios == FreeVideoPrize(visit.Data.Config));
        if (player.VideoWindowStart is not { } start || visit.Now - start >= TimeSpan.FromDays(1))
            (player.VideoWindowStart, player.VideosInWindow) = (visit.Now, 0);

        Refusal.Unless(player.VideosInWindow < visit.Data.Rules.DailyVideoAdsViews);
        player.VideosInWindow++;
        if (doubling)
            player.GoldToDouble = 0;
    }

    /// <summary>The game's choice: the prize of the first free-pistachio placement, or 30 without one.</summary>
    static int FreeVideoPrize(ConfigModel config) =>
        config.StatisticAdvertise.FirstOrDefault(placement => placement.AdvertiseAction == AdvertiseAction.FreePistachio)
            ?.Prize ?? 30;
}
