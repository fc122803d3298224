using Piltor.Game.Core.Application;
using Piltor.Platform.Analytics;

namespace Piltor.Game.Commerce.Analytics;

/// <summary>
/// Tells the web tracker and the engine's analytics who plays. Its object's first child holds the web tracker, and
/// is on exactly when that tracker is used.
/// </summary>
public sealed class InitializeAnalyticsBehavior : Component
{
    static readonly RunLocal<InitializeAnalyticsBehavior?> registered = new();

    public static InitializeAnalyticsBehavior? Instance => registered.Value is { IsDestroyed: false } found ? found : null;

    public bool useGoogleAnalytics { get; set; }

    public bool useEngineAnalytics { get; set; }

    /// <summary>Read, and of no effect.</summary>
    public bool useFirebaseAnalytics { get; set; }

    public int userBirthYear { get; set; }

    public Gender userGender { get; set; }

    public List<UserProperty>? userProperties { get; set; }

    public void DoInitializeFirebase() => Apply(
        GameObject, useGoogleAnalytics, useEngineAnalytics, userBirthYear, userGender);

    /// <summary>The same for the component and for the action.</summary>
    internal static void Apply(GameObject owner, bool web, bool engine, int birthYear, Gender gender)
    {
        var userId = ValueUtility.InstanceOrNull is { Loaded: true } ? $"{ValueUtility.Player.PlayerId}" : "-100";
        if (engine)
            EngineAnalytics.SetUserGender(gender);
        if (owner.Children is [var tracker, ..])
            tracker.IsActive = web;
        if (!string.IsNullOrEmpty(userId))
        {
            if (engine)
                EngineAnalytics.SetUserId(userId);
            if (web)
            {
                WebTracker.SetUserId(userId);
                WebTracker.SetAppVersion($"{InitMarketBehavior.InstanceOrNull?.VersionCode}");
            }
        }

        if (birthYear > 0 && engine)
            EngineAnalytics.SetUserBirthYear(birthYear);
    }

    protected override void OnStart()
    {
        registered.Value ??= this;
        try
        {
            DoInitializeFirebase();
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }
    }
}
