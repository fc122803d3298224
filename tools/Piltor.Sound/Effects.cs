/*
 * Builds each interface, battle and tower sound as a path beneath the effects folder and a clip. A
 * sound is layered by adding instruments, each delayed with At and then scaled, while Run repeats
 * one instrument over a list of values. The program masters each clip towards a common loudness
 * afterwards, so the gains here set the balance within a sound and not how loud it ends up.
 */
namespace Piltor.Sound;

/// <summary>The sounds of the interface, the battle and the houses.</summary>
static class Effects
{
    /// <summary>
    /// Pitches in hertz, moved by octaves with factors of two: D * 4 is 1174.64. EKoron lies
    /// between E flat at 311.1 and E at 329.6, so no semitone step reaches it.
    /// </summary>
    const double D = 293.66, EKoron = 320.2, F = 349.23, FSharp = 370, G = 392, A = 440;

    /// <summary>
    /// Run's values need not be pitches. Battle/start passes gains, so its drum strokes grow from
    /// 0.5 to 1 at 0, 0.16 and 0.32 s, and the first horn enters with the last stroke.
    /// </summary>
    public static (string, Clip)[] All() =>
    [
        ("Ui/tap", Knock(720) + Pop(420) * 0.5),
        ("Ui/popup", Run(0.06, Pop, 330, 500)),
        ("Ui/refuse", Run(0.12, hertz => Horn(0.11, hertz).LowPass(900), 196, 156)),
        ("Ui/swipe", Swish(0.18, 700, 2000)),
        ("Ui/coin", Run(0.06, Bell, 1319, 1760)),
        ("Ui/coins", Run(0.055, Bell, 1319, 1760, 1480, 1976, 1568, 2093, 1760, 2349)),
        ("Ui/upgrade", Run(0.07, Pluck, D, FSharp, A, D * 2) + Bell(D * 4).At(0.28) * 0.7),
        ("Ui/level_up", Run(0.09, Pluck, D, FSharp, A, FSharp, A) + Flourish().At(0.48)),
        ("Ui/chest_shake", Run(0.07, Knock, 220, 270, 200, 290, 230) + Jingle().At(0.15) * 0.4),
        ("Ui/chest_open", Knock(240) + Moped(0.25, 120, 210) * 0.4 + Sparkle().At(0.22)),
        ("Ui/card_flip", Swish(0.1, 1400, 3200) + Knock(950).At(0.09) * 0.5),
        ("Ui/wheel_tick", Ring(0.04, 1250, 1, 2.3)),
        ("Ui/wheel_win", Sparkle() + Flourish().At(0.3)),
        ("Ui/message", Run(0.1, Bell, A * 2, D * 4)),
        ("Ui/intro", Tom() + Run(0.13, Pluck, D, EKoron, FSharp, G, A, G, A) + Flourish().At(1)),

        ("Battle/start", Run(0.16, gain => Tom() * gain, 0.5, 0.7, 1) + Horn(0.15, D).At(0.32)
            + Horn(0.45, A).At(0.48)),
        ("Battle/deal", Swish(0.09, 2600, 1300) + Knock(480).At(0.08) * 0.5),
        ("Battle/star", Sparkle() + Pluck(D * 2)),
        ("Battle/last_minute", Run(0.17, Bell, A * 2, F * 2, A * 2, F * 2) + Tom() * 0.6),
        ("Battle/tick", Knock(880)),
        ("Battle/win", Tom() + Run(0.13, Pluck, D, D, FSharp, A, FSharp, A) + Flourish().At(0.85)),
        ("Battle/lose", Run(0.27, Santur, A, G, F, EKoron, D) + Bass(1.2, D / 2).At(1.08)),
        ("Battle/draw", Run(0.22, Santur, D, A, F, G) + Bak() * 0.5),
        ("Battle/emoji", Sine(0.2, 380, 820, 560, 900).Fade(0.01, 0.12)),
        ("Battle/hit", Thump(170) + Slap() * 0.6),
        ("Battle/stun", Run(0.13, hertz => Sine(0.14, hertz, hertz * 1.3, hertz).Fade(0.02, 0.08), 1300, 1150, 1000)),
        ("Battle/puff", Puff()),
        ("Battle/pot_hit", Thump(140) + Shards()),
        ("Battle/gale", Hiss(1.4, 300, 900, 550, 1200, 350).Fade(0.4, 0.7)),

        ("Tower/Attack", Swish(0.2, 500, 1500) + Pop(240).At(0.16) * 0.6),
        ("Tower/PunchCooler", Thump(110) + Clang(175) * 0.8 + Run(0.06, Knock, 400, 360, 420).At(0.1) * 0.25),
        ("Tower/Throw", Voice(0.14, 170, Eh, 1, 1.2) * 0.6 + Swish(0.3, 500, 1600, 800).At(0.05)),
        ("Tower/Shout", Voice(0.16, 190, Ah, 1, 1.1) + Voice(0.5, 230, Ah, 1, 1.25, 1.2, 0.8).At(0.19)),
        ("Tower/Die", Run(0.13, Thump, 80, 120, 95, 140, 70) + Hiss(1.4, 600, 150).Decay() + Shards().At(0.3) * 0.6),
    ];

    /// <summary>
    /// The extra decay leaves e^-2.1, about 0.12, by 0.7 s, and Cut fades the latter half to
    /// silence. Cut needs a clip at least that long, which Santur's 1.7 s gives.
    /// </summary>
    static Clip Pluck(double hertz) => Santur(hertz).Map((x, t) => x * Exp(-3 * t)).Cut(0.7);

    static Clip Sparkle() => Run(0.06, Bell, D * 4, FSharp * 4, A * 4, D * 8) * 0.6;

    /// <summary>
    /// The notes start 25 ms apart, so they sound as one spread chord. Only the strings are cut at
    /// 1.1 s; the drum and the jingle join after.
    /// </summary>
    static Clip Flourish() => Run(0.025, Santur, D, A, D * 2, FSharp * 2).Cut(1.1) * 0.6 + Tom() * 0.6 + Jingle() * 0.5;

    static Clip Shards() => Slap() + Run(0.04, Knock, 1500, 2100, 1250, 2500, 1800) * 0.5;
}
