using System.Text.Json;
using Piltor.Server.Data;

namespace Piltor.Server.Battles;

/// <summary>One of the computer's players, as the leaderboard and its profile show it.</summary>
/// <param name="Id">Negative, so that it is never a real player's.</param>
public sealed record ComputerPlayer(
    int Id, string Name, int Level, int Trophy, int Wins, IReadOnlyList<CardModel> Cards);

/// <summary>The computer's players, and the choice of one to face a real player.</summary>
public sealed class ComputerOpponents
{
    const int Neighbours = 8;
    const int ExtremeTrophyLead = 60;

    // By arena. The computer seldom attacks a beginner, so what it does send must be all the stronger.
    static readonly int[] ExtremeCardLeads = [4, 3, 2, 1];

    readonly GameData data;

    public ComputerOpponents(GameData data)
    {
        this.data = data;
        Roster = [.. data.Opponents.Trophies.Select((entry, index) => Player(index + 1, entry.Key, entry.Value))];
    }

    public IReadOnlyList<ComputerPlayer> Roster { get; }

    /// <summary>
    /// An ordinary opponent is the player's equal or a little weaker. An extreme one has a higher tower, higher cards
    /// and a heavier deck, which counts while the computer attacks by the clock and seldom runs out of elixir.
    /// </summary>
    public RTViewModel Match(int trophies, int level, IReadOnlyList<int> deckLevels, bool extreme, Random random)
    {
        var wanted = (long)trophies + (extreme ? ExtremeTrophyLead : 0);
        var opponent = Pick([.. Roster.OrderBy(player => Math.Abs(player.Trophy - wanted)).Take(Neighbours)], random);

        var arena = data.ArenaFor(trophies).Level;
        var decks = DecksFor(arena);
        var names = Pick(extreme ? decks[(decks.Length / 2)..] : decks, random);
        var cardLevel = (int)Math.Round(deckLevels.DefaultIfEmpty(1).Average());
        var lead = extreme ? ExtremeCardLeads[Math.Min(arena, ExtremeCardLeads.Length - 1)] : 0;
        var deck = names.Select(name => BattleCard(name, cardLevel + lead - random.Next(2)));

        var towerLevel = Math.Clamp(extreme ? level + 1 : level - random.Next(2), 1, data.HighestLevel);
        return new(
            opponent.Id, arena, opponent.Trophy, opponent.Name, JsonSerializer.Serialize(deck),
            isFake: true, towerLevel, version: "");
    }

    /// <summary>Looks like a real player who has come this far: levels come fast at first, then slowly.</summary>
    ComputerPlayer Player(int number, string name, int trophies)
    {
        var level = Math.Min(1 + (int)Math.Sqrt(trophies / 20.0), data.HighestLevel);
        var wins = 1 + trophies * 3 / 2 / data.Rules.TrophiesForWin + number % (level + 1);
        var decks = DecksFor(data.ArenaFor(trophies).Level);
        var cards = decks[number % decks.Length].Select((card, slot) =>
            BattleCard(card, level * 4 / 5 + (number + slot) % 2) with
            {
                CardId = (int)card,
                Usage = wins + (number + slot) % 5,
            });
        return new(-number, name, level, trophies, wins, [.. cards]);
    }

    /// <summary>The decks whose cards are all found by this arena, lightest first.</summary>
    IReadOnlyList<CardName>[] DecksFor(int arena) =>
    [
        .. data.Opponents.Decks
            .Where(deck => deck.All(name => BattleCard(name, 1).ArenaLevel <= arena))
            .OrderBy(deck => deck.Sum(name => BattleCard(name, 1).ElixirCost)),
    ];

    CardModel BattleCard(CardName name, int level) =>
        data.Card(name, Math.Clamp(level, 1, data.HighestCardLevel))! with { IsOwner = true, IsBattleCard = true };

    static T Pick<T>(T[] choices, Random random) => choices[random.Next(choices.Length)];
}
