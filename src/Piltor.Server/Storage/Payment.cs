namespace Piltor.Server.Storage;

/// <summary>The ways in which money reaches us. Each stands in for a service outside the game.</summary>
enum PaymentChannel { StoreBilling, Gateway, Carrier }

enum PaymentState { Pending, Paid, Refused }

/// <summary>
/// A payment that one of the channels has taken or is taking. The token is the proof that the game hands in
/// (a store's purchase token, a gateway's pay code, a carrier's trace id); it pays for one product, once.
/// </summary>
[Index(nameof(Channel), nameof(Token), IsUnique = true)]
sealed class Payment
{
    public long Id { get; set; }
    public PaymentChannel Channel { get; set; }
    public required string Token { get; set; }

    /// <summary>The product id in that channel, which names one thing on sale.</summary>
    public required string Sku { get; set; }

    /// <summary>Whoever the channel knows to be paying, where it knows.</summary>
    public int? PayerId { get; set; }

    public PaymentState State { get; set; }
    public DateTime Created { get; set; }

    /// <summary>Set in the transaction that grants the product, so that it is granted once.</summary>
    public int? GrantedTo { get; set; }

    public DateTime? Granted { get; set; }
}
