namespace Piltor.Game.Battle.Emoji;

public sealed class GameChat : Component
{
    public enum Chat { Happy, Sad, Angry, Surprised, Like }

    public static GameObject Build(GamePlaySceneContainer battle) =>
        Kit.Layer("Emoji").With(battle.GameChat = new(), new AiChatManager());

    public void ShowEnemyChat(Chat chat) { }
}
