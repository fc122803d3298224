/*
 * Measures the trials whose figures the arguments name, or all of them without arguments, and
 * prints each reading. The exit code is 2 for an unknown word and 1 for a missed limit.
 */
using Piltor.Bench;

// The bench starts itself as these programs, to measure them from outside.
if (args is [EmptyWindow.Argument])
    return EmptyWindow.Show();
if (args is [PeakMemory.Argument])
    return PeakMemory.Battle();

Trial[] trials =
[
    CrowdedBattle.Trial, UnseenBattle.Trial, MenuScroll.Trial, Starting.Trial, PeakMemory.Trial, MemoryGrowth.Trial,
    ServerLoad.Trial,
];

var picked = trials.Where(trial => args.Length == 0 || args.Any(trial.Gives)).ToList();
if (args.FirstOrDefault(word => !trials.Any(trial => trial.Gives(word))) is { } unknown)
{
    var names = trials.SelectMany(trial => trial.Figures).Select(figure => figure.Name);
    Console.Error.WriteLine($"'{unknown}' is in none of the figures: {string.Join(", ", names)}.");
    return 2;
}

// SelectMany is lazy, so a trial starts only after the previous one's readings are printed and
// checked.
foreach (var (figure, value, note) in picked.SelectMany(trial => trial.Measure()))
{
    Console.WriteLine(note is null ? $"{figure.Name}: {value:0.##}" : $"{figure.Name}: {value:0.##} ({note})");
    if (!figure.Allows(value))
    {
        Console.Error.WriteLine($"{figure.Name} misses its limit of {figure.AtMost ?? figure.AtLeast}.");
        Environment.ExitCode = 1;
    }
}

// Not a plain 0, because the log handler in MenuScroll sets this code too.
return Environment.ExitCode;
