/*
 * Joins the record of a purchase to what it gave, be it pistachios, cards or a chest. Everything
 * but Gem may be null, so a reader has to test each part before using it.
 */
namespace Piltor.Game.Core.Models.Shop;

/// <summary>The server's answer to a purchase, with what it granted.</summary>
public sealed class InvoiceResult
{
    public Invoice? Invoice { get; set; }
    public string? Error { get; set; }

    /// <summary>In pistachios.</summary>
    public int Gem { get; set; }

    /// <summary>The player's whole collection after a card purchase.</summary>
    public List<CardModel>? PlayerCard { get; set; }

    public ChestModel? Chest { get; set; }
}

/// <summary>
/// The record of one purchase. Amount, ProductId and Checked read as 0, 0 and false until set, so
/// an unset value can't be told from a real one.
/// </summary>
public sealed class Invoice
{
    public long Id { get; set; }
    public PlayerModel? PlayerModel { get; set; }
    public int Amount { get; set; }
    public string? Description { get; set; }
    public ProductType ProductType { get; set; }
    public long ProductId { get; set; }
    public bool Checked { get; set; }
    public string? ReferenceId { get; set; }
    /// <summary>
    /// Independent of PlayerModel: an id can be present while the player object is null.
    /// </summary>
    public long? PlayerModelId { get; set; }
    public DateTime? InvoiceDateTime { get; set; }
    public string? PlayerIp { get; set; }
    public string? PortalId { get; set; }
    public ConsequentlyBuy Consequently { get; set; }
    public string? MerchantId { get; set; }
    public string? ErrorMessage { get; set; }
    public StoresName StoreName { get; set; }
}
