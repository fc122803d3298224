/*
 * Builds the clock dial, its two warning banners and the logic that joins them. The Countdown
 * keeps the time and raises Ticked each second, which drives the dial, and it sends "60secs" and
 * "10secs" to the state machine, which shows the banners. The caller must attach the returned
 * machine to the battle's HUD, because the Countdown finds it there by its name, "CountDown".
 */
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Battle.Hud;

/// <summary>The clock, and the banners that warn of its end.</summary>
static class ClockFace
{
    /// <summary>
    /// How long a banner stays before its fade of 0.3 seconds.
    /// </summary>
    const float BannerSeconds = 2;

    static readonly TextStyle Digits = new(40, Theme.Ink, FontWeight.Black);

    /// <param name="doubled">The sign of the last minute's elixir, hidden until then.</param>
    public static GameObject Build(GameObject doubled, out Countdown countdown, out StateMachine machine)
    {
        var face = Layer("Time",
            Plate(Theme.Card, Number("", Digits).As(out Label time)).Named("Clock")
                .Sized(148, 68).Padded(new Edges(10, 2, 10, 6)).Pinned(Anchor.Top, y: 12)
                .Holding(Icon("clock", 44).Pinned(Anchor.Centre, y: -2).As(out var unstarted))
                .As(out var dial),
            Banner("LastMinute", "یک دقیقهٔ آخر!", "اکسیر دو برابر شد").As(out var lastMinute),
            Banner("LastSeconds", "ده ثانیهٔ آخر!", "بجنب!").As(out var lastSeconds));

        // Disabled until the level controller's Begin enables it. The local copy is needed because
        // a lambda cannot capture an out parameter.
        var clock = countdown = new(time) { Enabled = false };
        clock.Ticked += () =>
        {
            unstarted.IsActive = false;
            // Countdown sets this flag before it raises Ticked, so the tick that reaches 0:10
            // already sounds and pulses.
            if (!clock.Is10Sec)
                return;
            GameSound.Effect("Audios/SFX/Battle/tick");
            dial.Scaled(1.25f).ScaleTo(1, 0.35f);
        };

        // Both warnings can be entered from any state, so the last ten seconds are announced even
        // if the clock was set past the last minute and "60secs" never came.
        machine = new StateMachine("CountDown")
            .State("Running")
            .State("LastMinute", Call(() => Warn(lastMinute)), Show(doubled),
                Call(() => doubled.Scaled(0).ScaleTo(1, 0.4f).Eased(Ease.OutBack)))
            .State("LastSeconds", Call(() => Warn(lastSeconds)))
            .FromAny("60secs", "LastMinute")
            .FromAny("10secs", "LastSeconds");
        return face.With(clock, new PauseComponent());

        void Warn(GameObject banner)
        {
            GameSound.Effect("Audios/SFX/Battle/last_minute");
            // The digits keep this colour after the banner has gone.
            time.Style = time.Style with { Color = Theme.Pomegranate };
            banner.IsActive = true;
            banner.Scaled(0).ScaleTo(1, 0.35f).Eased(Ease.OutBack);
            banner.Faded(1).FadeTo(0, 0.3f).Delayed(BannerSeconds).OnComplete(() => banner.IsActive = false);
        }
    }

    static GameObject Banner(string name, string headline, string advice) =>
        Column(
            Plate(Theme.Ribbon, Text(headline, Theme.Title)).Sized(440, 76).Padded(new Edges(66, 2, 66, 10)),
            Plate(Theme.Pill, Heading(advice, 22, Theme.Saffron)).Sized(height: 44).Padded(28, 2))
        .Spaced(-6).Gathered(Gather.Start).Named(name).Pinned(Anchor.Top, y: 120).Hidden();
}
