/*
 * A machine step that finishes with Yes while the saved login counter is missing or below 2, so 0
 * and 1 still count as early and 2 does not. If reading it throws, the message goes to Exception
 * and the step ends in Failed.
 */
using Piltor.Platform.Preferences;

namespace Piltor.Game.Menus.Guidance;

/// <summary>Answers whether this is one of the player's first two logins.</summary>
public sealed class FirstLogin : StateAction
{
    const int EarlyLogins = 2;

    public string? Yes { get; init; } = "Yes";
    public string? No { get; init; } = "No";
    public string? Failed { get; init; } = "Failed";

    public Variable<string> Exception { get; init; } = new();

    protected override void OnEnter()
    {
        try
        {
            var counter = StaticValue.LoginCounter;
            Finish(!SaveLibrary.Exists(counter) || SaveLibrary.Load<int>(counter) < EarlyLogins ? Yes : No);
        }
        catch (Exception error)
        {
            Exception.Value = error.Message;
            Finish(Failed);
        }
    }
}
