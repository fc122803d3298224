/*
 * A machine step that skips the intro only when the TutorialSeen flag is saved and true. A missing
 * flag counts as not seen, and is never loaded.
 */
using Piltor.Platform.Preferences;

namespace Piltor.Game.Menus.Guidance;

/// <summary>Answers whether the intro has been seen on this device.</summary>
public sealed class SkipIntro : StateAction
{
    public string? SkipIntroEvent { get; init; } = "SkipIntroEvent";
    public string? ShowIntroEvent { get; init; } = "ShowIntroEvent";

    protected override void OnEnter()
    {
        var seen = SaveLibrary.Exists(StaticValue.TutorialSeen) && SaveLibrary.Load<bool>(StaticValue.TutorialSeen);
        Finish(seen ? SkipIntroEvent : ShowIntroEvent);
    }
}
