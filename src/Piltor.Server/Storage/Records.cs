namespace Piltor.Server.Storage;

[Index(nameof(InvitedId), IsUnique = true)]
[Index(nameof(InviterId))]
sealed class Invitation
{
    public int Id { get; set; }
    public int InviterId { get; set; }
    public int InvitedId { get; set; }
    public Player Invited { get; set; } = null!;
    public int ChestsClaimed { get; set; }
}

[Index(nameof(Phone), IsUnique = true)]
[Index(nameof(InviterId))]
sealed class PhoneInvitation
{
    public int Id { get; set; }
    public int InviterId { get; set; }
    public required string Phone { get; set; }
}

enum ReportKind { Battle, Support, Error }

/// <summary>Something that a game sent for people to read, as JSON. Only the newest of each kind are kept.</summary>
[Index(nameof(Kind))]
sealed class Report
{
    public long Id { get; set; }
    public ReportKind Kind { get; set; }
    public DateTime Received { get; set; }
    public required string Json { get; set; }
}
