namespace Piltor.Game.Battle.Emoji;

public sealed class GameChat : Component
{
    /// <summary>The emoji button, its panel and both sides' bubbles, as a layer of the battle's interface.</summary>
    public static GameObject Build(GamePlaySceneContainer battle) =>
        Kit.Layer("Emoji").With(battle.GameChat = new(), new AiChatManager());
}
