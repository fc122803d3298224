/*
 * Checks by 10,000 draws that the computer opponent's chats come as often as expected, with the
 * expected lengths and mix of emoji. The shares are indexed by value, so the position in an array
 * is the length less one, or the emoji's number.
 */
using Piltor.Game.Battle.Emoji;
using static Piltor.Game.Battle.Emoji.GameChat;

namespace Piltor.Game.Tests.Battle;

public class EmojiDrawTests
{
    [Theory]
    [InlineData(ChatType.GameStart, 0.4, new[] { 0.3, 0.1, 0.15, 0.05, 0.4 })]
    [InlineData(ChatType.ReplyToAngry, 0.7, new[] { 0.3, 0.2, 0.4, 0.1, 0 })]
    public void EmojiComeAsOftenAsTheirThresholdsSay(ChatType occasion, double chats, double[] shares)
    {
        const int Tries = 10_000;
        using var game = new OfflineGame();
        ValueUtility.Player.Wins = 1;
        var rules = AiChatManager.GetAiChatsData(occasion)!;

        // A draw that stays silent yields no list, and OfType drops it, so said.Count counts the
        // chats.
        var said = Enumerable.Range(0, Tries).Select(_ => AiChatManager.RandomEmoji(rules)).OfType<List<Chat>>()
            .ToList();

        Assert.Equal(chats, (double)said.Count / Tries, 0.02);
        AssertShares([0.73, 0.14, 0.07, 0.04, 0.02], [.. said.Select(emoji => emoji.Count - 1)]);
        AssertShares(shares, [.. said.SelectMany(emoji => emoji).Select(emoji => (int)emoji)]);
    }

    /// <summary>
    /// Shares may be off by 0.02, but a share of 0 allows no draw at all.
    /// </summary>
    static void AssertShares(double[] shares, int[] drawn) => Assert.All(shares, (share, value) =>
        Assert.Equal(share, (double)drawn.Count(value) / drawn.Length, share == 0 ? 0 : 0.02));
}
