/*
 * Serves a player's cards: reads a collection, swaps a card into the battle deck and upgrades a
 * card. The handlers work through caller.Answer, whose visit gives them the player and the game's
 * data.
 */
using Piltor.Server.Battles;
using Piltor.Server.Trust;

namespace Piltor.Server.Cards;

static class CardEndpoints
{
    public static void MapCards(this IEndpointRouteBuilder api)
    {
        api.MapGet("clanapi/Get", GetCards).WithMetadata(Access.AnyPlayer);
        api.MapPut("player/ChangeBattleDeck", ChangeBattleDeck);
        api.MapPut("player/UpgradeCard", UpgradeCard);
    }

    /// <summary>
    /// The roster is tried first: the computer's players have cards built in memory, so a match
    /// needs no load.
    /// </summary>
    static Task<IResult> GetCards(Caller caller, ComputerOpponents computers, int playerId) => caller.Answer(visit =>
        computers.Roster.FirstOrDefault(computer => computer.Id == playerId)?.Cards
        ?? visit.CollectionOf(visit.Db.Load(playerId) ?? throw Refusal.NotFound));

    static Task<IResult> ChangeBattleDeck(Caller caller, int oldId, int newId) => caller.Answer(visit =>
    {
        var (leaving, coming) = (OwnCard(visit, oldId), OwnCard(visit, newId));
        // One card must be in the deck and the other out of it, which keeps the deck's size and
        // refuses swapping a card with itself.
        Refusal.Unless(leaving.InDeck && !coming.InDeck);
        (leaving.InDeck, coming.InDeck) = (false, true);
        (leaving.Position, coming.Position) = (coming.Position, leaving.Position);
        return 1;
    });

    static Task<IResult> UpgradeCard(Caller caller, CardName cardName) => caller.Answer(visit =>
    {
        var card = visit.Player.Cards.Find(owned => owned.Name == cardName) ?? throw Refusal.NotFound;
        var upgrade = visit.NextUpgrade(card);
        Refusal.Unless(upgrade is not null && card.Copies >= upgrade.MaxProgress);
        visit.Player.Pay(-upgrade.Gold);
        // Copies beyond the price stay: with 25 held and 20 needed, 5 count towards the next
        // level.
        card.Copies -= upgrade.MaxProgress;
        visit.LevelUp(card, upgrade);
        return card.Level;
    });

    static OwnedCard OwnCard(Visit visit, int id) =>
        visit.Player.Cards.Find(card => card.Id == id) ?? throw Refusal.NotYours;
}
