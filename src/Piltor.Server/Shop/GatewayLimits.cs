namespace Piltor.Server.Shop;

/// <summary>The bounds of the trial gateway's pay request, which anyone may send.</summary>
sealed record GatewayLimits
{
    /// <summary>Far more than the purchases of everyone behind one address, be it a household or a carrier.</summary>
    public int PayRequestsPerAddress { get; init; } = 60;

    public TimeSpan PayRequestWindow { get; init; } = TimeSpan.FromMinutes(10);

    /// <summary>The addresses counted at once; beyond them, new ones share one count.</summary>
    public int AddressesCounted { get; init; } = 10_000;

    /// <summary>How long a pay code that nobody paid is kept.</summary>
    public TimeSpan UnpaidKept { get; init; } = TimeSpan.FromDays(1);
}
