/*
 * Carries one whole number, which stays 0 until something sets it.
 */
namespace Piltor.Game.Core.Models.Shop;

public sealed class ExtrasJson
{
    public int VasExtraPrize { get; set; }
}
