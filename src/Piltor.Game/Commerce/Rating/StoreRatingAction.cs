/*
 * Starts a rating page when its state is entered and finishes at once, without waiting for the
 * player's answer. ShowRatePage picks the way: an intent to the store's own application, or the
 * shared RatingPrompt, whose two events Prompted and Failed pass on to the machine. Both ways turn
 * an exception into false, on which OnEnter leaves Retry running on the machine. OnExit takes the
 * handlers off the prompt again.
 */
using System.Globalization;
using Piltor.Game.Core.Settings;
using Piltor.Platform.Rating;

namespace Piltor.Game.Commerce.Rating;

/// <summary>
/// Opens the store's rating page: the store application's own in the stores that have one, the rating prompt in
/// the others. A page that would not open is tried once more a second later.
/// </summary>
public sealed class StoreRatingAction : StateAction
{
    public const string BazaarUri = "bazaar://details?id=";
    public const string BazaarPackage = "com.farsitel.bazaar";
    public const string IranAppsUri = "iranapps://app/{0}?a=comment&r=5";
    public const string IranAppsPackage = "ir.tgbs.android.iranapp";

    public string? PromptedForRating { get; set; } = "PromptedForRating";

    public string? RateFaild { get; set; } = "RateFaild";

    protected override void OnEnter()
    {
        if (!ShowRatePage())
            Machine.StartRoutine(Retry());
        Finish();
    }

    /// <summary>
    /// Clearing the names silences a late callback, since both handlers test their name for null
    /// before they send.
    /// </summary>
    protected override void OnExit()
    {
        (PromptedForRating, RateFaild) = (null, null);
        if (RatingPrompt.Instance is { } prompt)
        {
            prompt.PromptedForRating -= Prompted;
            prompt.RatingFailed -= Failed;
        }
    }

    /// <summary>
    /// Static and run by the machine, so it needs nothing from the action that started it. The
    /// result of the second try is ignored, which is why there is no third.
    /// </summary>
    static IEnumerable<Wait> Retry()
    {
        yield return Wait.Seconds(1);
        new StoreRatingAction().ShowRatePage();
    }

    /// <summary>Says whether the rating page or the prompt was started.</summary>
    public bool ShowRatePage()
    {
        var market = InitMarketBehavior.Instance;
        if (market.PublishingMarket is StoresName.Cafebazaar or StoresName.IranApps || market.IsBazaarRatingEnabled)
        {
            try
            {
                if (market.PublishingMarket == StoresName.Cafebazaar)
                    IranMarketRate(StoreIntents.ActionEdit, BazaarUri + ApplicationId, BazaarPackage);
                else
                {
                    IranMarketRate(StoreIntents.ActionView,
                        string.Format(CultureInfo.InvariantCulture, IranAppsUri, ApplicationId), IranAppsPackage);
                }

                // True means only that starting the intent did not throw; it says nothing of
                // whether the player rated.
                return true;
            }
            catch (Exception error)
            {
                Log.Info(error.Message + error.StackTrace);
                return false;
            }
        }

        try
        {
            // An existing prompt is used again, so handlers left on it would pile up from one
            // entry to the next.
            var prompt = RatingPrompt.Instance ?? RatingPrompt.Create();
            prompt.StorePageAddress = GameSettings.Current.StorePageAddress;
            prompt.StorePackageName = market.PackageName;
            prompt.AppVersion = market.VersionCode.ToString(CultureInfo.InvariantCulture);
            prompt.UseCustomizedPromptView = true;
            prompt.PromptedForRating += Prompted;
            prompt.RatingFailed += Failed;
            prompt.UserWantsToRate();
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }

    public static void IranMarketRate(string action, string uri, string package) =>
        StoreIntents.Start(action, uri, package);

    // The application's own id, which is the package name that the stores know it by.
    static string ApplicationId => InitMarketBehavior.Instance.PackageName;

    void Prompted()
    {
        if (PromptedForRating is { } name && IsRunning)
            Send(name);
    }

    void Failed()
    {
        if (RateFaild is { } name && IsRunning)
            Send(name);
    }
}
