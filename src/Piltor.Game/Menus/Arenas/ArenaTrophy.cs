namespace Piltor.Game.Menus.Arenas;

/// <summary>Writes the trophies that each arena asks for. A text's index is its arena's level.</summary>
public sealed class ArenaTrophy(Label?[] ArenaTrophyTexts) : Component
{
    protected override void OnStart()
    {
        foreach (var (level, text) in ArenaTrophyTexts.Index())
        {
            if (ValueUtility.Instance.Arena(level) is { } arena)
                text?.Text = $"{arena.Trophyrequired} +";
        }
    }
}
