namespace Piltor.Server.Data;

/// <summary>A data file that the game could not be played with.</summary>
public sealed class GameDataException(string file, string entry, string problem, Exception? cause = null)
    : Exception($"{file}: {entry}: {problem}", cause);
