namespace Piltor.Platform.Rating;

/// <summary>
/// Asks the player to rate the game in its store. Here the prompt is the store's page of the application, opened
/// in the browser; it fails when there is no such page to open.
/// </summary>
public sealed class RatingPrompt
{
    static readonly RunLocal<RatingPrompt?> instance = new();

    RatingPrompt() { }

    /// <summary>None until <see cref="Create"/>.</summary>
    public static RatingPrompt? Instance => instance.Value;

    /// <summary>Where the store's pages lie; a page is this address, "/app/", the package name and "/?l=fa".</summary>
    public string StorePageAddress { get; set; } = "";

    public string StorePackageName { get; set; } = "";

    public string AppVersion { get; set; } = "";

    public bool UseCustomizedPromptView { get; set; }

    public event Action? PromptedForRating;

    public event Action? RatingFailed;

    public static RatingPrompt Create() => instance.Value ??= new();

    /// <summary>The step for a player who has said they want to rate the game.</summary>
    public void UserWantsToRate()
    {
        var page = $"{StorePageAddress.TrimEnd('/')}/app/{Uri.EscapeDataString(StorePackageName)}/?l=fa";
        if (StorePackageName.Length > 0 && App.OpenUrl(page))
            PromptedForRating?.Invoke();
        else
            RatingFailed?.Invoke();
    }
}
