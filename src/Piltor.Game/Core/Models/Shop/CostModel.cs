/*
 * States a price as separate money, gem and coin amounts, each 0 until set.
 */
namespace Piltor.Game.Core.Models.Shop;

public enum CostType { coin, gem, money }

public sealed class CostModel : Model
{
    public int CostId { get; set; }
    public int Money { get; set; }
    public int Gem { get; set; }
    public int Coin { get; set; }
}
