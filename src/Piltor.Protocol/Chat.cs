using System.Numerics;

namespace Piltor.Protocol;

/// <summary>What the game and the chat server agree on.</summary>
public static class ChatRules
{
    /// <summary>Players below this level read the chat, but do not write in it.</summary>
    public const int LowestWritingLevel = 3;

    /// <summary>The longest message, in UTF-16 units.</summary>
    public const int LongestMessage = 200;

    /// <summary>How many messages the history holds.</summary>
    public const int HistoryLength = 50;

    /// <summary>
    /// The check value of a message: a function of its sender's id and level only, so that the server can tell
    /// a message that the game wrote.
    /// </summary>
    public static bool CheckSum(long playerId, int level) =>
        BitOperations.PopCount(unchecked((ulong)(playerId * 2654435761L) ^ ((ulong)level * 40503UL))) % 2 == 1;
}
