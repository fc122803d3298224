namespace Piltor.Game.Core.Models;

/// <summary>A logged error, as it is reported to the server.</summary>
public sealed class ErrorModel
{
    public long Id { get; set; }
    public string Type { get; set; } = "";
    public string Trace { get; set; } = "";
    public string Error { get; set; } = "";
    public long PlayerId { get; set; }
    public string Description { get; set; } = "";

    /// <summary>How many more times the same error came after the first.</summary>
    public int Count { get; set; }
}
