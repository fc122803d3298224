using Piltor.Game.Commerce.Invitations;
using Piltor.Platform.Sharing;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Sharing;

/// <summary>
/// Lives for one share: puts the game's mark on the screen, takes the picture, hands it to the share dialog, and goes.
/// </summary>
public sealed class BattleResultSharePopup : Component
{
    public const string FileName = "BattleResult.png";

    const float Pause = 0.5f;

    public static GameObject Build() => Layer("SharePicture",
            Plate(Theme.Ribbon, Row(Picture("Sprites/Logo", 64), Heading("پیلتور", 30)).Spaced(10))
                .Padded(new Edges(40, 4, 40, 12)).Pinned(Anchor.TopLeft, 24, 20))
        .With(new BattleResultSharePopup());

    public void Share(Action shared) => StartRoutine(Shared(shared));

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
