/*
 * Holds the computer's decks and named players, and checks them against the cards that players can
 * own.
 */
namespace Piltor.Server.Data.Files;

/// <summary>The decks that the computer plays, and its players' trophies by name.</summary>
sealed record OpponentsFile(IReadOnlyList<IReadOnlyList<CardName>> Decks, OrderedDictionary<string, int> Trophies)
{
    public void Verify(Check check, IReadOnlyDictionary<CardName, CardModel> collectible)
    {
        check.Each(nameof(Decks), Decks, (deck, entry) => entry.Deck(deck, collectible));
        // Runs after the deck checks, which ensure that each name is found in collectible. One
        // deck made up wholly of ArenaLevel 0 cards is enough.
        check.At(nameof(Decks)).That(
            Decks.Any(deck => deck.All(name => collectible[name].ArenaLevel == 0)), "needs a deck for the first arena");
        check.At(nameof(Trophies)).That(Trophies.Count > 0, "needs a player");
        check.Each(nameof(Trophies), Trophies, (name, trophies, entry) =>
            entry.That(!string.IsNullOrWhiteSpace(name) && trophies >= 0, "needs a name, and 0 trophies or more"));
    }
}
