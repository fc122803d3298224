/*
 * Pays out one turn of the prize wheel, inside the caller's visit. The request names a sector, the
 * sector's own data decides the kind and size of the prize, and a turn is spent before anything is
 * given. The reply carries the player's collection as it stands after the prize.
 */
using Piltor.Server.Cards;
using Piltor.Server.Chests;
using Piltor.Server.Trust;

namespace Piltor.Server.Shop;

static class WheelEndpoints
{
    public static void MapWheel(this IEndpointRouteBuilder api) => api.MapPut("Spinner/SpinnerReward", Reward);

    static Task<IResult> Reward(Caller caller, SpinnerPostData turn) => caller.Answer(visit =>
    {
        caller.MustBe(turn.PlayerId);
        var sector = visit.Data.Spinners.FirstOrDefault(sector => sector.Id == turn.SpinnerId)
            ?? throw Refusal.NotFound;
        SpendTurn(visit);

        var player = visit.Player;
        ChestModel? chest = null;
        switch (sector.SpinnerType)
        {
            case SpinnerType.Chest:
                chest = visit.Open(sector.ChestType);
                break;
            case SpinnerType.Card:
                // The card is the request's choice, so it must be one the player already has and
                // of the sector's rarity.
                Refusal.Unless(player.Cards.Any(card => card.Name == turn.CardName)
                    && visit.Data.Card(turn.CardName, 1)?.Rarity == sector.CardRarity);
                player.GiveCopies(turn.CardName, sector.Count);
                break;
            case SpinnerType.Pistachio:
                player.Pay(sector.Count);
                break;
        }

        // In a card sector the count means copies, so it is not reported as pistachios.
        return new SpinnerDataResult(chest, visit.Collection(),
            sector.SpinnerType == SpinnerType.Pistachio ? sector.Count : 0);
    });

    /// <summary>One turn a day, and one more, which the game asks for after a video.</summary>
    static void SpendTurn(Visit visit)
    {
        var player = visit.Player;
        if (!IsToday(player.WheelTurned))
            player.WheelTurned = visit.Now;
        else if (!IsToday(player.WheelTurnedAfterVideo))
            player.WheelTurnedAfterVideo = visit.Now;
        else
            throw new Refusal();

        // Compares calendar days in game time, not 24 hours: a turn at 23:50 leaves the one at
        // 00:10 free. A null time equals no date, so that turn is unspent.
        bool IsToday(DateTime? time) => visit.ToGameTime(time)?.Date == visit.GameTime.Date;
    }

    sealed record SpinnerPostData(long PlayerId, long SpinnerId, CardName CardName);

    sealed record SpinnerDataResult(ChestModel? Chest, CardModel[] Cards, int PistachioCount);
}
