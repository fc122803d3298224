using Piltor.Game.Commerce.Invitations;
using Piltor.Platform.Sharing;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Sharing;

/// <summary>
/// Lives for one share: puts the game's mark on the screen in place of the screen's own buttons, takes the picture,
/// hands it to the share dialog, and goes, giving the buttons back.
/// </summary>
public sealed class BattleResultSharePopup : Component
{
    public const string FileName = "BattleResult.png";

    const float Pause = 0.5f;

    readonly List<GameObject> putAway = [];

    public static GameObject Build() => Layer("SharePicture",
            Picture("Sprites/Logo", 250, 140).Named("Mark").Pinned(Anchor.TopLeft, 20, 6))
        .With(new BattleResultSharePopup());

    /// <param name="leftOut">What the screen shows that has no place in the picture, such as its buttons.</param>
    public void Share(Action shared, params IEnumerable<GameObject> leftOut)
    {
        foreach (var part in leftOut.Where(part => part.IsActive))
        {
            part.IsActive = false;
            putAway.Add(part);
        }

        StartRoutine(Shared(shared));
    }

    protected override void OnDestroy()
    {
        foreach (var part in putAway.Where(GameObject.Exists))
            part.IsActive = true;
    }

    IEnumerable<Wait> Shared(Action shared)
    {
        var path = ScreenCapture.PathOf(FileName);
        if (!Attempt("take", () => File.Delete(path)))
            yield break;
        yield return Wait.Seconds(Pause);

        if (!Attempt("take", () => ScreenCapture.CaptureScreenshot(FileName)))
            yield break;
        yield return Wait.Seconds(Pause);

        var (title, message, subject) = ShareController.Texts();
        if (!Attempt("share", () => IntentChooser.ShareImage(path, title, message, subject)))
            yield break;
        yield return Wait.Seconds(Pause);

        shared();
        GameObject.Destroy();
    }

    bool Attempt(string doing, Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error)
        {
            Log.Error($"Can't {doing} screenshot. Error: {error.Message}");
            Log.Error($"Can't {doing} screenshot. Stack: {error.StackTrace}");
            GameObject.Destroy();
            return false;
        }
    }
}
