using static Piltor.Engine.Machines.Steps;

namespace Piltor.Game.Battle.Emoji;

/// <summary>The player's emoji, and the showing of both sides'. Nothing is sent to a human opponent.</summary>
public sealed class GameChat : Component, IPause
{
    public enum Chat { Happy, Sad, Angry, Surprised, Like }

    Animator ChatPanelAnimator = null!;
    StateMachine emojiPlayerFSM = null!, emojiEnemyFSM = null!;
    Routine? hiding;
    bool wasPanelShown;
    bool pause;

    public bool IsPanelShown => ChatPanelAnimator.GetInteger(EmojiPanel.Mode) == EmojiPanel.Open;

    /// <summary>The emoji button, its panel and both sides' bubbles, as a layer of the battle's interface.</summary>
    public static GameObject Build(GamePlaySceneContainer battle)
    {
        var chat = battle.GameChat = new();
        var layer = Kit.Layer("Emoji",
            EmojiBubble.Build(CharacterType.Friend).As(out Animator playerBubble),
            EmojiBubble.Build(CharacterType.Enemy).As(out Animator enemyBubble),
            EmojiPanel.Build(chat.SendChat).As(out chat.ChatPanelAnimator),
            Kit.RoundButton("Chat", "Sprites/Icons/emoji", Theme.Secondary, chat.OnChatButtonClicked)
                .Sized(76, 76).Pinned(Anchor.BottomLeft, 16, -12));

        chat.emojiEnemyFSM = Speaker("FSM Enemy", enemyBubble);
        chat.emojiPlayerFSM = Speaker("FSM Player", playerBubble)
            .State("Closing", Call(() => chat.SetMode(EmojiPanel.Closed))).FromAny("HideEmoji", "Closing");
        return layer.With(chat, chat.emojiPlayerFSM, chat.emojiEnemyFSM, new PauseComponent());
    }

    public void Pause() => pause = true;

    public void Resume() => pause = false;

    public void OnChatButtonClicked()
    {
        Log.Info("OnChatButtonClicked");
        SetMode(IsPanelShown ? EmojiPanel.Closed : EmojiPanel.Open);
    }

    public void SendChat(Chat chat)
    {
        var opponent = AiChatManager.Instance;
        switch (chat)
        {
            case Chat.Happy: opponent.ReplyToHappyChat(); break;
            case Chat.Sad: opponent.ReplyToSadChat(); break;
            case Chat.Angry: opponent.ReplyToAngryChat(); break;
            case Chat.Surprised: opponent.ReplyToSurprisedChat(); break;
            case Chat.Like: opponent.ReplyToLikeChat(); break;
        }

        emojiPlayerFSM.Send($"{chat}");
    }

    public void ShowEnemyChat(Chat chat)
    {
        if (ValueUtility.Player.Wins > 0 && !pause)
            emojiEnemyFSM.Send($"{chat}");
    }

    protected override void OnFrame()
    {
        // A quick click can open the panel in the frame of its own press, which must not close it again.
        if (wasPanelShown && IsPanelShown && Input.PointerWentDown && hiding is not { IsRunning: true })
            hiding = StartRoutine(HidePanel());
        wasPanelShown = IsPanelShown;
    }

    static StateMachine Speaker(string name, Animator bubble)
    {
        var machine = new StateMachine(name).State("Quiet");
        foreach (var emoji in Enum.GetNames<Chat>())
            machine.State(emoji, Trigger(bubble, emoji)).FromAny(emoji, emoji);
        return machine;
    }

    void SetMode(int mode)
    {
        hiding?.Stop();
        ChatPanelAnimator.SetInteger(EmojiPanel.Mode, mode);
    }

    IEnumerable<Wait> HidePanel()
    {
        yield return Wait.Seconds(0.2f);

        // A slow press must still find its emoji there when it ends.
        yield return Wait.Until(() => !Input.PointerIsDown);
        emojiPlayerFSM.Send("HideEmoji");
    }
}
