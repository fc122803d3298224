namespace Piltor.Sound;

/// <summary>
/// A loop in 6/8. Each word of a tune is a quaver, shared by its characters: a digit is a degree of the mode (1 the
/// tonic, 0 the note below, 8 the octave), "-" holds it, "~" holds it in tremolo; "|" is a bar line. Each character of
/// a rhythm is a semiquaver: "T" a deep stroke, "k" the rim, "r" a light finger, "j" the daf's rings, "." a rest.
/// The form lists the phrases by letter; with "+" the flute joins in, and with "*" it takes the tune.
/// </summary>
sealed record Score(string Name, double Tonic, int[] Cents, double Quaver, string Form, Phrase[] Phrases)
{
    const int Bars = 4;
    const double Peak = 0.5;
    const string Fill = "T.rrk.rrkrkk";

    public double[][] Play()
    {
        var form = Form.Split(' ');
        var stage = new Stage(form.Length * Bars * 6 * Quaver);
        foreach (var (i, word) in form.Index())
        {
            var phrase = Phrases[word[0] - 'A'];
            var start = i * Bars * 6 * Quaver;
            PlayTune(stage, start, phrase.Tune, santur: !word.EndsWith('*'), flute: word.Length > 1);
            for (var bar = 0; bar < Bars; bar++)
            {
                var rhythm = bar == Bars - 1 && i % 2 == 1 ? Fill : phrase.Rhythm;
                Accompany(stage, start + bar * 6 * Quaver, phrase.Roots[bar] - '0', rhythm);
            }
        }

        return stage.Record(Peak);
    }

    double Pitch(int degree) => Tonic * Pow(2, Cents[(degree + 6) % 7] / 1200.0 + (degree + 6) / 7 - 1);

    void PlayTune(Stage stage, double start, string tune, bool santur, bool flute)
    {
        var words = tune.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != Bars * 6)
            throw new FormatException($"\"{tune}\" is not {Bars} bars long.");
        var marks = words
            .SelectMany((word, i) => word.Select((sign, j) => (Sign: sign, Beat: i + (double)j / word.Length)))
            .Where(mark => mark.Sign != '-').ToList();
        var notes = marks.Where(mark => mark.Sign != '~').Append((Sign: '-', Beat: words.Length)).ToList();
        foreach (var ((sign, beat), (_, end)) in notes.Zip(notes.Skip(1)))
        {
            double at = start + beat * Quaver, seconds = (end - beat) * Quaver, hertz = Pitch(sign - '0');
            if (flute)
                stage.Add(Flute(seconds + 0.05, hertz), at, santur ? 0.16 : 0.34, pan: 0.4);
            if (!santur)
                continue;
            stage.Add(Santur(hertz), at, beat % 3 == 0 ? 0.95 : 0.7, pan: -0.2);
            if (beat % 6 == 0)
                stage.Add(Santur(hertz / 2), at, 0.3, pan: -0.5);
            if (!marks.Any(mark => mark.Sign == '~' && mark.Beat > beat && mark.Beat < end))
                continue;
            var strokes = (int)Round(seconds * 13);
            for (var i = 1; i < strokes; i++)
                stage.Add(Santur(hertz), at + seconds * i / strokes, i % 2 == 0 ? 0.36 : 0.27, pan: -0.2);
        }
    }

    void Accompany(Stage stage, double start, int root, string rhythm)
    {
        var drone = Buzz(Quaver * 8, Tonic / 2).LowPass(500).Fade(Quaver * 2, Quaver * 2);
        stage.Add(drone, start, 0.04, pan: 0);
        stage.Add(Bass(Quaver * 5, Pitch(root) / 4), start, 0.45, pan: 0);
        stage.Add(Bass(Quaver * 4, Pitch(root) / 2), start + 3 * Quaver, 0.3, pan: 0);
        stage.Add(Santur(Pitch(root) / 2), start + 2 * Quaver, 0.2, pan: 0.6);
        stage.Add(Santur(Pitch(root + 4) / 2), start + 5 * Quaver, 0.2, pan: 0.6);
        foreach (var (i, sign) in rhythm.Index().Where(stroke => stroke.Item != '.'))
        {
            var (stroke, gain, pan) = sign switch
            {
                'T' => (Tom(), 0.45, 0.0),
                'k' => (Bak(), 0.45, 0.25),
                'r' => (Bak(), 0.17, 0.35),
                'j' => (Jingle(), 0.35, -0.5),
                _ => throw new FormatException($"'{sign}' is not a drum stroke."),
            };
            stage.Add(stroke, start + i * Quaver / 2, gain, pan);
        }
    }
}

/// <summary>Four bars of tune, the bass's degree in each, and one bar of drumming.</summary>
sealed record Phrase(string Tune, string Roots, string Rhythm);
