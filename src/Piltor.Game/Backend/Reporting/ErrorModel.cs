namespace Piltor.Game.Backend.Reporting;

/// <summary>One entry of the error log, as it is reported to the backend.</summary>
public sealed class ErrorModel
{
    public long Id { get; init; }
    public required string Type { get; init; }
    public required string Trace { get; init; }
    public required string Error { get; init; }
    public long PlayerId { get; init; }
    public required string Description { get; init; }

    /// <summary>How many more times the same entry came after it.</summary>
    public int Count { get; set; }
}
