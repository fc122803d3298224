namespace Piltor.Game.Core.Models.Config;

/// <summary>One player level: its tower and special powers.</summary>
public sealed class ExperienceModel : Model
{
    public int ExprienceModelId { get; set; }
    public int Level { get; set; }
    public TowerModel KingeTower { get; set; } = new();
    public List<DarkElixirModel> DarkElixirs { get; set; } = [];

    /// <summary>The experience that completes the level.</summary>
    public int Total { get; set; }
}
