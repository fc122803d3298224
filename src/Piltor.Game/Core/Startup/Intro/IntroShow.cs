/*
 * Plays the intro as one routine that runs from the component's start to the call of ended. Build
 * makes the component first, so that the tree can hand its parts to the fields through As while it
 * is being put together. Play then sets the pace: each Wait holds the next step back until a pause
 * or a throw is over. Throw moves and turns a thing by its x alone, so each throw has to begin
 * where the one before left that thing. The skip button and the back key call the same ended
 * action.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Core.Startup.Intro;

/// <summary>How the feud began: a slipper one way, a flowerpot the other, and the logo where the two meet.</summary>
public sealed class IntroShow(Action ended) : Component
{
    /// <summary>
    /// Distance from the centre at which a thrown thing starts and lands. Throw puts it at y = 760
    /// * 760 / 2200 - 40, about 223, there, and at -40 in the middle, with y growing downwards.
    /// </summary>
    const float Offstage = 760;
    const int Sparks = 12;

    static readonly Color[] SparkColors = [Theme.Saffron, Theme.Turquoise, Theme.Pomegranate, Theme.Plaster];

    GameObject stage = null!, rays = null!, slipper = null!, pot = null!, logo = null!, sparks = null!, line = null!;
    Label caption = null!;
    RigGraphic father = null!, rival = null!;

    /// <param name="ended">Called at the end of the show, or when the player skips it.</param>
    public static GameObject Build(Action ended)
    {
        var show = new IntroShow(ended);
        return Layer("Intro",
            Branding.Grandfather(CharacterType.Friend, 340).Pinned(Anchor.BottomLeft, 10, -110).As(out show.father),
            Branding.Grandfather(CharacterType.Enemy, 340).Pinned(Anchor.BottomRight, -10, -110).As(out show.rival),
            Layer("Stage",
                Sunburst(1000).Faded(0).As(out show.rays),
                Layer("Sparks").As(out show.sparks),
                Branding.Logo().Pinned(Anchor.Centre).Scaled(0).As(out show.logo),
                Picture("Sprites/Bullets/Dampaie", 170).Pinned(Anchor.Centre).At(-Offstage, 0).As(out show.slipper),
                Picture("Sprites/Bullets/Flowerpot", 170).Pinned(Anchor.Centre).At(Offstage, 0).As(out show.pot))
                .At(0, -60).As(out show.stage),
            Heading("", 42).Named("Caption").Pinned(Anchor.Bottom, y: -40).As(out show.line).As(out show.caption),
            Button("Skip", "رد کردن", Theme.Quiet, ended).Pinned(Anchor.BottomLeft, 28, -24))
            .With(show, new BackKey(ended));
    }

    protected override void OnStart() => StartRoutine(Play());

    IEnumerable<Wait> Play()
    {
        Say("همه چیز از یک دمپایی شروع شد...");
        yield return Wait.Seconds(0.4f);
        Taunt(father, rival);
        // Waits for the whole flight, so the answering throw starts only after the slipper has
        // landed on the far side.
        yield return Wait.For(Throw(slipper, -Offstage, Offstage, 1.3f));

        Say("که بی‌جواب نماند!");
        Taunt(rival, father);
        yield return Wait.For(Throw(pot, Offstage, -Offstage, 1.3f));

        // Not waited for by itself: both throws last 0.55 seconds, so waiting for the pot below
        // brings the two to -60 and 60 together, just before Clash.
        Throw(slipper, -Offstage, -60, 0.55f);
        yield return Wait.For(Throw(pot, Offstage, 60, 0.55f));

        Clash();
        Say("یک کوچه، دو خان، یک دعوای حسابی!");
        yield return Wait.Seconds(2.4f);
        ended();
    }

    void Say(string text)
    {
        caption.Text = text;
        // Opacity and position are set back before the tweens start, so each new caption fades in
        // and rises afresh on the one label.
        line.Faded(0).FadeTo(1, 0.25f);
        line.At(0, 24).ShiftTo(0, 0, 0.35f).Eased(Ease.OutBack);
    }

    static void Taunt(RigGraphic thrower, RigGraphic target)
    {
        thrower.Player.Play("Cheer", loop: true);
        target.Player.Play("Sulk", loop: true);
        GameSound.Effect("Audios/SFX/Tower/Throw");
    }

    void Clash()
    {
        Theme.Play("intro");
        father.Player.Play("Talk", loop: true);
        rival.Player.Play("Talk", loop: true);
        // Starts at the -60 where the last throw ended; another number here would make the slipper
        // jump. The pot does the same from 60.
        Throw(slipper, -60, -Offstage, 0.7f);
        Throw(pot, 60, Offstage, 0.7f);
        logo.ScaleTo(1, 0.9f).Eased(Ease.OutElastic);
        rays.FadeTo(0.55f, 0.4f);
        stage.Scaled(1.12f).ScaleTo(1, 0.4f).Eased(Ease.OutBounce);

        for (var i = 0; i < Sparks; i++)
        {
            // SinCosPi counts in half turns, so the 12 sparks stand 30 degrees apart. Spark 3 gets
            // 2 * 3 / 12 = 0.5, hence sin 1 and cos 0, and flies to (0, 230) on an ellipse 520
            // wide and 230 high from its centre.
            var (sin, cos) = float.SinCosPi(2f * i / Sparks);
            var spark = sparks.AddChild(Picture(Theme.Star, Chance.Range(30f, 58f)).Pinned(Anchor.Centre)
                .Tinted(SparkColors[i % SparkColors.Length]));
            spark.ShiftTo(520 * cos, 230 * sin, 0.9f).Eased(Ease.OutQuart);
            spark.TurnTo(180, 1.2f);
            // The delay of 0.7 and the fade of 0.5 seconds end together with the turn of 1.2
            // seconds.
            spark.FadeTo(0, 0.5f).Delayed(0.7f);
        }
    }

    /// <summary>Tumbles a thing along an arc that is highest in the middle of the screen.</summary>
    static Tween Throw(GameObject thing, float from, float to, float seconds) =>
        Tween.Value(thing, from, to, seconds, x => thing.At(x, x * x / 2200 - 40).Turned(x * 0.6f))
            .Eased(Ease.Linear);
}
