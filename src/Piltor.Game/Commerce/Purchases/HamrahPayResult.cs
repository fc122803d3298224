namespace Piltor.Game.Commerce.Purchases;

/// <summary>The web gateway's answer to a pay request, in its own spelling.</summary>
public sealed class HamrahPayResult
{
    public bool error { get; set; }
    public string? status { get; set; }
    public string? pay_code { get; set; }
    public string? date { get; set; }
    public int prd_status { get; set; }
    public string? prd_type { get; set; }
    public string? message { get; set; }
}
