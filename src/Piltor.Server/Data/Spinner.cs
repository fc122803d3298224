namespace Piltor.Server.Data;

/// <summary>A sector of the prize wheel.</summary>
public sealed record Spinner(
    long Id, StoresName Store, int SpinnerOrder, SpinnerType SpinnerType, int Count, ChestType ChestType,
    CardRarity CardRarity);
