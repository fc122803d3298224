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

        player.Pay(coinCount);
        return Done;
    });

    static Task<IResult> IncreaseGem(Caller caller, int gemCount) => caller.Answer(visit =>
    {
        visit.Player.Pay((long)gemCount * Prices.PistachiosPerGem);
        return Done;
    });
}
