namespace Piltor.Game.Core.Models.Shop;

public sealed class PistachioPackage : Buyable
{
    public new long Id { get; set; }
    public int PistachioCount { get; set; }

    /// <summary>Which picture the package has, from 0.</summary>
    public int PistachioOrder { get; set; }

    public StoresName Store { get; set; }
}
