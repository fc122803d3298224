namespace Piltor.Game.Core.Messages;

/// <summary>A tab of the main menu was chosen.</summary>
public sealed class ClickMessage : Message
{
    public ButtonName ButtonClickedName { get; set; }
}

public enum ButtonName { Shop, Card, Battle, OtherClick, Leaderboard }
