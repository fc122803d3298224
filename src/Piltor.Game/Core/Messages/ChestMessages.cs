/*
 * Carries chests by kind: one required crown chest, or a list that starts empty rather than null.
 */
namespace Piltor.Game.Core.Messages;

public sealed class CrownChestMessage : Message
{
    public required CrownChestModel CrownChest { get; set; }
}

public sealed class WinChestsMessage : Message
{
    public List<WinChestModel> WinChests { get; set; } = [];
}

public sealed class FreeChestMessage : Message
{
    public List<FreeChestModel> FreeChests { get; set; } = [];
}
