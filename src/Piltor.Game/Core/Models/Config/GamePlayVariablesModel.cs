/*
 * Carries battle tuning as bare numbers, with no defaults beyond zero and no range checks. Values
 * common to every difficulty sit in the first class, while those that vary with the computer
 * opponent's difficulty sit in the rows of AIDifficultyLevels.
 */
namespace Piltor.Game.Core.Models.Config;

/// <summary>The tuning values of a battle, each named after what uses it. Times are in seconds.</summary>
public sealed class GamePlayVariablesModel
{
    public float LevelController_elixirIncreaseTime { get; set; }
    public float LevelController_elixirValue { get; set; }
    public float LevelController_darkElixirIncreaseTime { get; set; }
    public float LevelController_darkElixirValue { get; set; }
    public int EnemyController_elixirValue { get; set; }
    public float EnemyController_darkElixirValue { get; set; }
    public int EnemyController_DamagedCount { get; set; }
    public int EnemyController_LowSpeedCount { get; set; }
    public int EnemyController_HighestCount { get; set; }
    public int CharactersController_timeFactor { get; set; }
    public int DarkElixir_maxValue { get; set; }
    public float Countdown_timeLeft { get; set; }
    public int TilesModel_LowHealth { get; set; }
    public float TilesModel_Damaged { get; set; }
    /// <summary>
    /// DarkElixirModel.Clone leaves an entry as it is and returns a copy with 2 seconds taken from
    /// Duration and Range set to 11, so an entry with Duration 8 gives a copy with 6.
    /// </summary>
    public List<DarkElixirModel> DarkElixirs { get; set; } = [];
    public List<AIDifficultyLevelModel> AIDifficultyLevels { get; set; } = [];
}

/// <summary>
/// One difficulty's values for the computer opponent. Its increase times belong here, but
/// EnemyController_elixirValue is a single value in the parent, so changing that one affects all
/// difficulties.
/// </summary>
public sealed class AIDifficultyLevelModel
{
    public int DifficultyLevel { get; set; }
    public float EnemyController_elixirIncreaseTime { get; set; }
    public float EnemyController_darkElixirIncreaseTime { get; set; }
    public float EnemyController_DecisionMinDelay { get; set; }
    public float EnemyController_DecisionMaxDelay { get; set; }
    public int EnemyController_DeckCount { get; set; }
}
