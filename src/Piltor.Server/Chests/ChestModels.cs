namespace Piltor.Server.Chests;

/// <summary>A chest's kind and, once opened, what it held. A card's progress is the copies that came out.</summary>
sealed record ChestModel(int ChestId, BaseChestModel Chest, int Coins = 0, CardModel[]? Cards = null);

sealed record WinChestModel(
    int WinChestModelId, int Order, ChestModel Chest, DateTime? StartTime, float Duration, bool Started);

sealed record FreeChestModel(int FreeChestModelId, ChestModel Chest, DateTime? GetTime, int Duration);

sealed record CrownChestModel(
    int CrownChestModelId, ChestModel Chest, DateTime? CreatTime, int Duration, int CurrentCrown, int TotalCrown);

/// <summary>What was opened, and the player's cards afterwards.</summary>
sealed record Opened<T>(T Item1, CardModel[] Item2);
