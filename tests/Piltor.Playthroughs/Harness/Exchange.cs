namespace Piltor.Playthroughs.Harness;

/// <summary>A request that has left the game, and what the game was told.</summary>
sealed record Exchange(HttpMethod Method, Uri Uri, string Body, IReadOnlyDictionary<string, string> Headers)
{
    /// <summary>None when no reply came.</summary>
    public int? Status { get; set; }

    public string? Reply { get; set; }

    public string? Query(string key) => System.Web.HttpUtility.ParseQueryString(Uri.Query)[key];

    public override string ToString() => $"{Method} {Uri.PathAndQuery} -> {Status}";
}
