namespace Piltor.Game.Menus.Chests.Win;

/// <summary>Marks what stands in an empty slot, for a reload to clear away.</summary>
public sealed class EmptyWinchest : Component;
