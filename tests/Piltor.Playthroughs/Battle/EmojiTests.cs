/*
 * Checks the emoji chat in a battle: sending from the tray, closing it, and the opponent's
 * replies. All tests share the setup in the game field, where the opponent is kept from attacking
 * so that the battle goes on undisturbed. OpenPanel and Send wait after each tap, because the
 * panel and the bubbles take time to appear.
 */
using Piltor.Game.Battle.Emoji;
using static Piltor.Game.Battle.Emoji.GameChat;

namespace Piltor.Playthroughs.Battle;

public sealed class EmojiTests : IDisposable
{
    readonly Playthrough game = Playthrough.Start(Players.Veteran).EnterBattle().WithIdleOpponent();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ThePlayerSendsAnEmojiAndTheOpponentAnswers()
    {
        Send(Chat.Angry);
        Assert.True(game.Shows("FriendBubble/Angry"));
        Assert.False(game.Shows("Emoji/Tray"));
        game.Wait(3);
        Assert.False(game.Shows("FriendBubble"));

        // A reply is not certain after each emoji, so the player sends up to 30 and stops at the
        // first answer.
        for (var tries = 0; tries < 30 && !game.Shows("EnemyBubble"); tries++)
            Send(Chat.Happy);
        Assert.True(game.Shows("EnemyBubble"));
        OpenPanel();
        game.Screenshot("battle-emoji");
    }

    [Fact]
    public void AnyTapClosesThePanelButASlowOneStillSends()
    {
        OpenPanel();
        game.TapAt(new(640, 200));
        game.Wait(0.5);
        Assert.False(game.Shows("Emoji/Tray"));

        OpenPanel();
        var face = game.Find("Tray/Sad").Position.AsVector2();
        // A drag that ends where it began is a press held for 40 frames. It must still count as a
        // tap on the face.
        game.Drag(face, face, frames: 40);
        game.Wait(0.5);
        Assert.True(game.Shows("FriendBubble/Sad"));
        Assert.False(game.Shows("Emoji/Tray"));
    }

    [Fact]
    public void ASeriesComesLastFirstAndSilencesTheOpponentMeanwhile()
    {
        game.Wait(25);
        var opponent = AiChatManager.Instance;
        // The series is shown from its end, so Like comes before Sad. The log is cleared after the
        // start so that only later messages count.
        opponent.StartRoutine(opponent.ShowEmojiWithDelay([Chat.Sad, Chat.Like]));
        game.Logged.Clear();
        game.Wait(1);
        Assert.True(game.Shows("EnemyBubble/Like"));
        game.Wait(3);
        Assert.True(game.Shows("EnemyBubble/Sad"));

        // One unanswered call could be chance, so 20 are made while the series is still running.
        for (var i = 0; i < 20; i++)
            opponent.ReplyToHappyChat();
        game.Wait(4);
        Assert.DoesNotContain(game.Logged, entry => entry.Message.StartsWith("Chat: ReplyToHappy"));
    }

    void OpenPanel()
    {
        game.Tap("Emoji/Chat");
        game.Wait(0.4);
    }

    void Send(Chat chat)
    {
        OpenPanel();
        game.Tap($"Tray/{chat}");
        game.Wait(0.5);
    }
}
