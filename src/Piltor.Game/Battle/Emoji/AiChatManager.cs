namespace Piltor.Game.Battle.Emoji;

public sealed class AiChatManager() : SingleInstance<AiChatManager>(keptAcrossScenes: false)
{
    public void GameStartChat() { }

    public void WinChat() { }

    public void LoseChat() { }

    public void GetStarChat() { }

    public void LossStarChat() { }
}
