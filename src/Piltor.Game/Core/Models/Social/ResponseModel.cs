/*
 * Reports the outcome as a state, with texts that may be null and a prize count that is 0 until
 * set.
 */
namespace Piltor.Game.Core.Models.Social;

/// <summary>The server's answer to an invitation code.</summary>
public sealed class ResponseModel
{
    public DateTime Time { get; set; }
    public ResponseState Type { get; set; }
    public string? Title { get; set; }
    public string? Message { get; set; }
    public string? Description { get; set; }
    public int PrizeCount { get; set; }
}
