/*
 * Turns occasions in a battle into emoji from the computer opponent. The occasion methods lead to
 * Trigger, which looks up the rules and waits a random delay; RandomEmoji then draws whether, how
 * many and which, and ShowEmojiWithDelay passes them to the battle's GameChat. They share
 * chatCooldown: each emoji shown sets it to zero, OnFrame counts it up, and Trigger drops
 * occasions until it reaches Cooldown.
 */
using static Piltor.Game.Battle.Emoji.GameChat;

namespace Piltor.Game.Battle.Emoji;

/// <summary>Decides when the computer opponent sends emoji, and which.</summary>
public sealed class AiChatManager : Singleton<AiChatManager>
{
    const float Cooldown = 5;

    /// <summary>
    /// Starts full, so that the first occasion is not held back.
    /// </summary>
    float chatCooldown = Cooldown;

    bool iSCooldownActive => chatCooldown < Cooldown;

    public static ChatTypesModel? GetAiChatsData(ChatType chatType) =>
        ChatTypesModel.All.FirstOrDefault(rules => rules.Type == chatType);

    /// <summary>None when the opponent keeps quiet this time.</summary>
    public static List<Chat>? RandomEmoji(ChatTypesModel model)
    {
        if (ValueUtility.Player is { TutorialStatus: TutorialStatus.Needed, Wins: 0 })
            return null;

        // With an OccurChance of 400, a draw of 400 still speaks and 401 keeps quiet.
        var occurDraw = Chance.Range(0, 1000);
        if (occurDraw > model.OccurChance)
            return null;

        var ((count, row), countDraw) = Draw(model.ChatList, entry => entry.Item2.SendChance);
        var drawn = Enumerable.Range(0, count).Select(_ => Draw(row.Emoji, entry => entry.Value)).ToList();
        var listed = string.Concat(drawn.Select(emoji => $" {emoji.Entry.Key}({emoji.Number})"));
        Log.Info($"Chat: {model.Type}({occurDraw}) SendCount: {count}({countDraw}) Emojis: {listed}");
        return drawn.ConvertAll(emoji => emoji.Entry.Key);
    }

    public void GameStartChat() => Trigger(ChatType.GameStart);

    public void GetStarChat() => Trigger(ChatType.GetStar);

    public void LossStarChat() => Trigger(ChatType.LossStar);

    // When a house falls, the win board has the last word.
    public void WinChat() { }

    public void LoseChat() { }

    public void ReplyToHappyChat() => Trigger(ChatType.ReplyToHappy);

    public void ReplyToSadChat() => Trigger(ChatType.ReplyToSad);

    public void ReplyToAngryChat() => Trigger(ChatType.ReplyToAngry);

    public void ReplyToSurprisedChat() => Trigger(ChatType.ReplyToSurprised);

    public void ReplyToLikeChat() => Trigger(ChatType.ReplyToLike);

    public void DuringGameChat() => Trigger(ChatType.DuringGame);

    /// <summary>Shows the emoji from the last to the first.</summary>
    public IEnumerable<Wait> ShowEmojiWithDelay(List<Chat> emoji)
    {
        var chat = GamePlaySceneContainer.InstanceOrNull?.GameChat;
        // The scene may go during a wait, so the chat is checked again before each emoji.
        for (var i = emoji.Count - 1; i >= 0 && Exists(chat); i--)
        {
            chat.ShowEnemyChat(emoji[i]);
            chatCooldown = 0;
            yield return Wait.Seconds(StaticValue.DelayBetweenEmojis);
        }
    }

    protected override void OnFrame()
    {
        if (iSCooldownActive)
            chatCooldown += Time.Delta;
    }

    /// <summary>
    /// Sorts by threshold and takes the first above the number. For 60, 15, 30, 5 and 100, a draw
    /// of 20 picks the entry with 30. A threshold of 0 is never picked, and First throws unless
    /// some threshold lies above the draw, which is why each list needs its 100.
    /// </summary>
    static (T Entry, int Number) Draw<T>(IEnumerable<T> entries, Func<T, int> threshold)
    {
        var number = Chance.Range(0, 100);
        return (entries.OrderBy(threshold).First(entry => threshold(entry) > number), number);
    }

    void Trigger(ChatType occasion)
    {
        if (iSCooldownActive || GetAiChatsData(occasion) is not { } rules)
            return;

        // This object outlives the battle, and a late answer belongs to no other.
        var battle = GamePlaySceneContainer.InstanceOrNull;
        After(Chance.Range(rules.MinDelay, rules.MaxDelay), () =>
        {
            if (RandomEmoji(rules) is { } emoji && Exists(battle) && !battle.MatchMakingController.IsRealTime)
                StartRoutine(ShowEmojiWithDelay(emoji));
        });
    }
}
