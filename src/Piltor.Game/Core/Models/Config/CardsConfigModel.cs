namespace Piltor.Game.Core.Models.Config;

public sealed class CardsConfigModel
{
    public int Id { get; set; }

    /// <summary>One template for each card and level.</summary>
    public List<CardModel> AllCards { get; set; } = [];
}

/// <summary>The copies and pistachios that it takes for a card of one rarity to reach <see cref="Level"/>.</summary>
public sealed class CardUpgradeConfigsModel
{
    public int Id { get; set; }
    public int Level { get; set; }
    public int MaxProgress { get; set; }
    public int Gold { get; set; }
    public int Exprience { get; set; }
    public CardRarity Rarity { get; set; }
}
