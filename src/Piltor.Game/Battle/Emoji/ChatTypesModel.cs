using static Piltor.Game.Battle.Emoji.GameChat;

namespace Piltor.Game.Battle.Emoji;

public enum ChatType
{
    GameStart, Win, Lose, GetStar, LossStar,
    ReplyToHappy, ReplyToSad, ReplyToAngry, ReplyToSurprised, ReplyToLike,
    DuringGame,
}

/// <summary>How the computer opponent chats on one occasion.</summary>
/// <param name="OccurChance">Per mille.</param>
/// <param name="ChatList">For each number of emoji, how it is drawn.</param>
public sealed record ChatTypesModel(
    ChatType Type, int OccurChance, float MinDelay, float MaxDelay, IReadOnlyList<Pair<int, AiChatModel>> ChatList)
{
    static readonly int[] SendChances = [100, 27, 13, 6, 2];

    public static IReadOnlyList<ChatTypesModel> All { get; } =
    [
        // Occasion, chance, delay, and the thresholds of Happy, Sad, Angry, Surprised and Like.
        Row(ChatType.GameStart, 400, (6, 8.1f), [60, 15, 30, 5, 100]),
        Row(ChatType.Win, 600, (1, 4.1f), [40, 100, 10, 5, 70]),
        Row(ChatType.Lose, 500, (1, 4.1f), [15, 100, 65, 5, 30]),
        Row(ChatType.GetStar, 250, (2, 3.1f), [100, 20, 10, 0, 50]),
        Row(ChatType.LossStar, 250, (2, 3.1f), [15, 100, 70, 40, 5]),
        Row(ChatType.ReplyToHappy, 700, (2, 3.5f), [60, 30, 10, 0, 100]),
        Row(ChatType.ReplyToSad, 700, (2, 3.5f), [30, 60, 10, 0, 100]),
        Row(ChatType.ReplyToAngry, 700, (2, 3.5f), [60, 30, 100, 10, 0]),
        Row(ChatType.ReplyToSurprised, 700, (1, 3.5f), [100, 30, 0, 10, 60]),
        Row(ChatType.ReplyToLike, 700, (1, 3.5f), [60, 30, 10, 0, 100]),
        Row(ChatType.DuringGame, 100, (1, 3.1f), [100, 75, 50, 10, 25]),
    ];

    static ChatTypesModel Row(ChatType type, int chance, (float Min, float Max) delay, int[] thresholds)
    {
        var emoji = Enum.GetValues<Chat>().Zip(thresholds).ToDictionary();
        return new(type, chance, delay.Min, delay.Max,
            [.. SendChances.Select((sendChance, row) => new Pair<int, AiChatModel>(row + 1, new(sendChance, emoji)))]);
    }
}

/// <summary>Thresholds in percent: a draw picks the lowest one that lies above it.</summary>
public sealed record AiChatModel(int SendChance, IReadOnlyDictionary<Chat, int> Emoji);
