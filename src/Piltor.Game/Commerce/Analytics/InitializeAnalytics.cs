/*
 * Hands this action's values to InitializeAnalyticsBehavior.Apply when its state is entered, then
 * finishes. The first action entered in a run registers itself as Instance. Leaving the state puts
 * the settings other than useGoogleAnalytics back to defaults, so they must be set again before
 * another entry.
 */
using Piltor.Game.Core.Application;
using Piltor.Platform.Analytics;

namespace Piltor.Game.Commerce.Analytics;

/// <summary>The state-machine form of <see cref="InitializeAnalyticsBehavior"/>, for the machine's owner.</summary>
public sealed class InitializeAnalytics : StateAction
{
    static readonly RunLocal<InitializeAnalytics?> registered = new();

    public static InitializeAnalytics? Instance => registered.Value;

    public Variable<bool> useGoogleAnalytics { get; set; } = new();

    public Variable<bool> useEngineAnalytics { get; set; } = new();

    public Variable<bool> useFirebaseAnalytics { get; set; } = new();

    public Variable<int> userBirthYear { get; set; } = new();

    public Variable<Gender> userGender { get; set; } = new();

    public List<UserProperty>? userProperties { get; set; }

    public void DoInitializeFirebase() => InitializeAnalyticsBehavior.Apply(
        Owner, useGoogleAnalytics.Value, useEngineAnalytics.Value, userBirthYear.Value, userGender.Value);

    protected override void OnEnter()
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

        // Reached after a failure too, so an analytics error does not hold up the machine.
        Finish();
    }

    protected override void OnExit()
    {
        // New variables are put in place, so any that were bound from outside keep their own
        // values.
        useEngineAnalytics = new();
        useFirebaseAnalytics = new();
        // Apply sends only a year above 0, so -1 means that none is sent.
        userBirthYear = -1;
        userGender = Gender.Male;
        userProperties = null;
    }
}
