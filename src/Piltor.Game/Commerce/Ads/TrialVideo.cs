/*
 * Shows a dialog with a film, a progress bar and a countdown, and reports one result to the
 * callback. Play builds it and keeps it across scenes; OnCreate mutes the music and starts the
 * fade, the bar and the countdown. The countdown's end, the close button and the back key all lead
 * to End, which fades out, restores the music, destroys the dialog and only then calls back.
 */
using Piltor.Platform.Ads;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Ads;

/// <summary>What plays in an advertisement's place. It runs on real time, since the game may stand still.</summary>
sealed class TrialVideo(Action<AdResult> ended) : Component
{
    const int Seconds = 5;
    const float FadeSeconds = 0.2f;

    Label countdown = null!;
    GameObject progress = null!;
    float musicVolume;
    bool isOver;

    public static void Play(Action<AdResult> ended) => new TrialVideo(ended).Build().KeepAcrossScenes();

    protected override void OnCreate()
    {
        (musicVolume, Sound.MusicVolume) = (Sound.MusicVolume, 0);
        GameObject.Faded(0).FadeTo(1, FadeSeconds).InRealTime();
        progress.ShiftTo(0, 0, Seconds).Eased(Ease.Linear).InRealTime();
        StartRoutine(CountDown());
    }

    GameObject Build() =>
        StandIn.Dialog("TrialVideo", "ویدیوی تبلیغاتی",
            Column(
                GoatChase.Build(Seconds).Holding(
                    Patch(StandIn.Accent).Sized(GoatChase.Width, 8).Pinned(Anchor.Bottom).At(-GoatChase.Width, 0)
                        .As(out progress)),
                Row(
                    Text("", StandIn.Body).Named("Countdown").Growing().As(out countdown),
                    StandIn.Button("Close", "بستن، بدون جایزه", Close)))
            .Spaced(16).Gathered(Gather.Start, across: null),
            width: GoatChase.Width + 64)
        .Tinted(Color.Hex(0x14171C)).Set<BackKey>(key => key.Pressed = Close).With(this);

    IEnumerable<Wait> CountDown()
    {
        for (var left = Seconds; left > 0; left--)
        {
            countdown.Text = $"{left} ثانیه تا جایزه";
            yield return Wait.RealSeconds(1);
        }

        End(AdResult.ViewedCompletely);
    }

    void Close() => End(AdResult.Closed);

    void End(AdResult result)
    {
        // The countdown can still run out during the fade that follows an early close; without
        // this check the callback could get a second result.
        if (isOver)
            return;

        isOver = true;
        GameObject.FadeTo(0, FadeSeconds).InRealTime().OnComplete(() =>
        {
            Sound.MusicVolume = musicVolume;
            GameObject.DestroyNow();
            ended(result);
        });
    }
}
