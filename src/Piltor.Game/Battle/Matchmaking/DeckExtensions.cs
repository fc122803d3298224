using System.Globalization;

namespace Piltor.Game.Battle.Matchmaking;

/// <summary>What a player tells the other of themselves. The sender's own id is the receiver's enemy's.</summary>
public sealed record MatchMakeMetadata(int EnemyId, int Level, string? Username, string? DeckData, int Trophy);

/// <summary>A deck as short text, such as <c>00401_00101_00201_01501_01001</c>: each card's number and level.</summary>
public static class DeckExtensions
{
    const int DeckSize = 5;

    /// <summary>None unless there are exactly five cards.</summary>
    public static string? ConvertDeckToMatchMakeMetadata(this List<CardModel>? cardModels) =>
        cardModels?.Count == DeckSize
            ? string.Join('_', cardModels.Select(card => $"{(int)card.CardName:000}{card.Level:00}"))
            : null;

    /// <summary>Fresh copies of the cards' templates. One bad item spoils the whole deck.</summary>
    public static List<CardModel>? LoadFromMatchMakeMetadata(string? metadata) =>
        metadata?.Split('_') is { Length: DeckSize } items
        && items.Select(ReadCard).OfType<CardModel>().ToList() is { Count: DeckSize } deck
            ? deck
            : null;

    static CardModel? ReadCard(string item) =>
        item.Length >= 5
        && int.TryParse(item[..3], CultureInfo.InvariantCulture, out var name)
        && int.TryParse(item[3..5], CultureInfo.InvariantCulture, out var level)
            ? ValueUtility.Instance.GetCard((CardName)name, level)
            : null;
}
