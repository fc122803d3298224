namespace Piltor.Game.Core.Models.Chests;

/// <summary>One chest, with what is in it.</summary>
public sealed class ChestModel : Model
{
    public int ChestId { get; set; }
    public int Coins { get; set; }
    public int Gem { get; set; }
    public List<CardModel> Cards { get; set; } = [];
    public BaseChestModel Chest { get; set; } = new();
}
