namespace Piltor.Protocol;

/// <summary>Amounts that never travel: each side works them out, so both must agree.</summary>
public static class Prices
{
    public const int PistachiosPerGem = 7;
    public const int InvitationPrize = 500;
    public const int PhoneInvitationPrize = 2000;
    public const int InstallPrize = 2000;

    const int GemsPerHour = 6;

    public static int GemsToOpenLocked(float hours) => (int)(hours * GemsPerHour);

    public static int GemsToOpenUnlocking(TimeSpan left) => (int)(Math.Max(0, left.TotalSeconds) / 3600 * GemsPerHour);
}
