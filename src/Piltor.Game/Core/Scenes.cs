namespace Piltor.Game.Core;

/// <summary>The game's scenes. Each is loaded by its member's name.</summary>
public enum Scenes { Undefined, scn_arena, scn_initial_loading, scn_intro, scn_loading, scn_main }
