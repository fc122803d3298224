namespace Piltor.Server.Battles;

/// <summary>A computer opponent as the game receives it. The names are the keys that it reads.</summary>
/// <param name="deck">The JSON text of a list of cards.</param>
public sealed record RTViewModel(
    int userId,
    int userArena,
    int userTrophy,
    string userName,
    string deck,
    bool isFake,
    int userLevel,
    string version);
