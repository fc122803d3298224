namespace Piltor.Game.Core.Models.Battles;

/// <summary>The scenery of a battle.</summary>
public enum ArenaName { Neighbourhood = 1, School, Cinema }
