namespace Piltor.Platform.Billing;

public enum ProductKind { Consumable, NonConsumable }

public sealed record Product(string Id, ProductKind Kind);

/// <param name="PurchaseToken">The store's proof of payment, for the server to verify.</param>
public sealed record Purchase(string ProductId, string PurchaseToken);
