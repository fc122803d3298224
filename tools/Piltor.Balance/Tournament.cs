using System.Collections.Concurrent;
using Piltor.Server.Data;

namespace Piltor.Balance;

/// <summary>The questions that are asked of the game's data, each answered by a table.</summary>
/// <param name="rounds">The battles behind each line.</param>
sealed class Tournament(GameData data, int rounds)
{
    const int Threads = 4;

    static readonly Standing[] Ladder =
        [new(30, 1, 1), new(90, 2, 1), new(200, 3, 2), new(400, 4, 3), new(700, 6, 4), new(1400, 8, 6)];

    // Every card is to be had here, and the computer spends all of its elixir, so the sides are even.
    static readonly Standing Top = Ladder[^1];

    readonly CardName[] starter = [.. data.Rules.Starter.Deck];
    readonly CardName[] cards = [.. Enum.GetValues<CardName>().Where(name => data.Card(name, 1) is { IsChild: false })];

    public void StarterDeck() => Print("The starter deck", Fight(
            from standing in Ladder
            from extreme in new[] { false, true }
            select Series(seed => new(standing, starter, starter, extreme, seed)))
        .GroupBy(outcome => $"{outcome.Bout.Standing}, {(outcome.Bout.Extreme ? "extreme" : "ordinary")}"));

    /// <summary>Decks are dealt at random, so that each battle counts for five cards.</summary>
    public void CardsInDecks()
    {
        var random = new Random(1);
        var outcomes = Fight(Enumerable.Range(0, Threads).Select(part => Series(seed =>
        {
            random.Shuffle(cards.AsSpan());
            var deck = cards[..starter.Length];
            return new(Top, deck, deck, Extreme: false, part * rounds + seed);
        })));
        Print($"In a random deck ({Top})", BestFirst(
            from outcome in outcomes from card in outcome.Bout.Deck group outcome by $"{card}"));
    }

    public void CardsAlone() => Print($"Played alone ({Top})", BestFirst(Fight(
            from card in cards
            let deck = starter.Prepend(card).Distinct().Take(starter.Length).ToArray()
            select Series(seed => new(Top, deck, [card], Extreme: false, seed)))
        .GroupBy(outcome => $"{outcome.Bout.Played[0]}")));

    Bout[] Series(Func<int, Bout> bout) => [.. Enumerable.Range(1, rounds).Select(bout)];

    // A server draws its opponents from one seed, so each series has its own and is fought in order.
    static Outcome[] Fight(IEnumerable<Bout[]> series) =>
    [
        .. Partitioner.Create(series, EnumerablePartitionerOptions.NoBuffering)
            .AsParallel().AsOrdered().WithDegreeOfParallelism(Threads).SelectMany(bouts =>
        {
            using var world = new World();
            return Array.ConvertAll(bouts, bout => bout.Fight(world));
        }),
    ];

    static IEnumerable<IGrouping<string, Outcome>> BestFirst(IEnumerable<IGrouping<string, Outcome>> lines) =>
        lines.OrderByDescending(line => line.Average(outcome => outcome.Lead));

    static void Print(string title, IEnumerable<IGrouping<string, Outcome>> lines)
    {
        Console.WriteLine($"\n{title,-50} battles   win  draw  loss   0-0  lead  median  <1 min");
        foreach (var line in lines)
        {
            var count = line.Count();
            var median = line.Select(outcome => outcome.Seconds).Order().ElementAt(count / 2);
            Console.WriteLine($"{line.Key,-50} {count,7}"
                + Share(outcome => outcome.Stars > outcome.EnemyStars)
                + Share(outcome => outcome.Stars == outcome.EnemyStars)
                + Share(outcome => outcome.Stars < outcome.EnemyStars)
                + Share(outcome => outcome.Stars + outcome.EnemyStars == 0)
                + $"{line.Average(outcome => outcome.Lead),6:+0%;-0%;0%}{median,6:0} s  "
                + Share(outcome => outcome.Seconds < 60));

            string Share(Func<Outcome, bool> counts) => $"{(double)line.Count(counts) / count,6:0%}";
        }
    }
}
