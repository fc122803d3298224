/*
 * Builds three sounds for each card: its arrival, its attack and its fall. Cast lists the cards,
 * and All turns each into three named clips. Most are made by Person from a pitch, a vowel, a prop
 * and a hit, while animals, the ghost and the rider are put together by hand. Blow gives the
 * attacks a shared shape, with a swing before the hit.
 */
namespace Piltor.Sound;

/// <summary>How each card arrives, strikes and falls.</summary>
static class Troops
{
    /// <summary>
    /// Seconds from the start of an attack to its hit. Blow and the hog_rider's own attack both
    /// keep to it, so a change moves them together.
    /// </summary>
    const double Impact = 0.35;

    /// <summary>
    /// The key becomes a folder name in the output, so its spelling and case matter. Cast builds
    /// the whole list as soon as this is called.
    /// </summary>
    public static IEnumerable<(string, Clip)> All() => Cast().SelectMany(troop => new[]
    {
        ($"Troops/{troop.Key}/Spawn", troop.Spawn),
        ($"Troops/{troop.Key}/Attack", troop.Attack),
        ($"Troops/{troop.Key}/Die", troop.Die),
    });

    /// <summary>
    /// What Run's values mean depends on the sound given: the barbarians' 1 and 2 only count two
    /// slaps, the giant's 1 and 0.7 are gains, and the rider's 0.11 and 0.2 are the lengths of two
    /// beeps. Elsewhere they are mostly pitches.
    /// </summary>
    static Troop[] Cast() =>
    [
        Person("barbarians", 135, Ah, Run(0.09, _ => Slap(), 1, 2), Thump(150) + Slap()),
        Person("giant", 235, Eh, Run(0.14, gain => Slap() * gain, 1, 0.7),
            Slap() * 0.6 + Hiss(0.3, 1500, 600).Flutter(18, 0.8).Fade(0.02, 0.2)),
        Person("mini_pekka", 205, Ee, Run(0.09, hertz => Swish(0.09, hertz, 2600), 900, 1300),
            Slap() + Knock(420) + Voice(0.2, 260, Ah, 1.2, 1) * 0.6),
        Person("valkyrie", 270, Ah, Clang(700), Clang(520)),
        Person("Healer", 245, Oo, Run(0.06, Bell, 880, 1175), Run(0.07, Bell, 784, 855, 1047, 1175)),
        Person("archers", 330, Oh, Run(0.08, Pop, 260, 340), Pop(330) + Puff() * 0.25),
        Person("Janitor", 145, Eh, Run(0.15, hertz => Swish(0.14, hertz, 1800), 3200, 2800),
            Hiss(0.18, 3000, 1500).Decay() + Knock(310) * 0.7),
        Person("Shepherd", 160, Oh, Pipe(587, 641, 784), Pipe(784, 698, 641, 587)),
        Person("knight", 118, Oh, Run(0.13, Thump, 130, 115), Thump(115) + Puff() * 0.5),
        Person("musketeer", 190, Eh, Hiss(0.18, 3200).Flutter(28, 0.9).Fade(0.02, 0.08),
            Hiss(0.25, 3000, 1500).Fade(0.01, 0.2) + Sine(0.25, 1500, 950).Decay() * 0.3),
        new("Goat", Bleat(0.45, 330) + Bell(930) * 0.3, Blow(330, Knock(260) + Thump(140)),
            Bleat(0.22, 410) + Puff().At(0.12)),
        new("GoatFlock", Run(0.13, hertz => Bleat(0.4, hertz), 280, 370, 320) + Run(0.15, Bell, 760, 930, 820) * 0.5,
            Blow(280, Thump(150) + Bell(820) * 0.5), Bleat(0.35, 290) + Bell(760).At(0.15) * 0.4
                + Puff().At(0.2) * 0.6),
        Person("Guitarist", 175, Eh, Guitar(0.45, 110),
            Run(0.12, hertz => Guitar(0.15, hertz), 147, 147, 175) + Guitar(0.35, 196).At(0.36)),
        Person("GodFather", 92, Oh, Run(0.06, Knock, 1500, 1700, 1400, 1650), Slap() + Thump(105) + Knock(1500) * 0.4),
        Person("giant_skeleton", 100, Ah, Tom() + Bell(1050) * 0.7, Thump(85) + Run(0.06, Knock, 230, 190)),
        new("Ghost", Wail(0.65, 0.8, 1.2, 1, 1.3), Blow(300, Puff().Flutter(24, 0.7) + Wail(0.25, 1.3, 1) * 0.6),
            Wail(0.7, 1.4, 1.1, 1.2, 0.6) + Puff().At(0.4) * 0.5),
        Person("goblin", 430, Ee, Run(0.08, Pop, 520, 660, 780), Hiss(0.05, 3000).Decay() + Pop(700) * 0.5),
        Person("ObsessiveWoman", 300, Ee, Run(0.1, hertz => Sine(0.08, hertz, 1600).Fade(0.02, 0.03), 1000, 1150),
            Water(0.4)),
        Person("pekka", 76, Ah, Horn(0.35, 147) + Horn(0.35, 185), Clang(245) + Thump(80)),
        new("hog_rider", Moped(0.65, 55, 110, 95, 130) * 0.6 + Run(0.16, Beep, 0.11, 0.2).At(0.15),
            Moped(Impact, 60, 140) * 0.35 + (Thump(125) + Beep(0.12) * 0.5).At(Impact),
            Moped(0.6, 120, 70, 35) * 0.7 + Groan(165, Ah) + Clang(330).At(0.35) * 0.6),
    ];

    /// <summary>Someone who arrives with a prop's noise and a call, and goes with a groan and a fall.</summary>
    static Troop Person(string key, double pitch, (double, double) vowel, Clip prop, Clip hit) => new(
        key,
        prop.Normal() * 0.7 + Voice(0.28, pitch, vowel, 0.9, 1.25, 1.1).At(0.2),
        Blow(pitch, hit) + Voice(0.13, pitch, vowel, 1, 1.15).At(0.1) * 0.2,
        Groan(pitch, vowel) + Thump(70 + pitch / 4).At(0.4) * 0.6);

    /// <summary>
    /// The swish starts at 0.12 s, is loudest near 0.29 and ends at 0.36, just as the hit lands at
    /// 0.35. Its band climbs with the voice: a pitch of 300 sweeps from 600 to 1900 Hz. Levelling
    /// the hit first keeps the swish at a quarter of it, whatever was passed in.
    /// </summary>
    static Clip Blow(double pitch, Clip hit) =>
        Swish(0.24, pitch * 2, 700 + pitch * 4).At(Impact - 0.23) * 0.25 + hit.Normal().At(Impact);

    /// <summary>
    /// The voice jumps up, then sinks: a pitch of 100 glides through 130, 145, 100 and 70 Hz, 0.15
    /// s for each step. Person drops its thump at 0.4 s, as the groan fades.
    /// </summary>
    static Clip Groan(double pitch, (double, double) vowel) => Voice(0.45, pitch, vowel, 1.3, 1.45, 1, 0.7);

    /// <summary>
    /// The contour multiplies 320 Hz, so 0.8 to 1.2 rises from 256 to 384.
    /// </summary>
    static Clip Wail(double seconds, params double[] contour) => Voice(seconds, 320, Oo, contour).Flutter(7, 0.4);

    /// <summary>
    /// Each note lasts 0.15 s but the next begins after 0.1, so the overlap hides the flute's
    /// fades.
    /// </summary>
    static Clip Pipe(params double[] notes) => Run(0.1, hertz => Flute(0.15, hertz), notes);

    /// <summary>
    /// Two horns about a major third apart, halved so that together they peak near one horn.
    /// </summary>
    static Clip Beep(double seconds) => (Horn(seconds, 466) + Horn(seconds, 587)) * 0.5;

    sealed record Troop(string Key, Clip Spawn, Clip Attack, Clip Die);
}
