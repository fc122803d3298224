using Piltor.Bench;

Trial[] trials = [CrowdedBattle.Trial, UnseenBattle.Trial, MenuScroll.Trial];

var picked = trials.Where(trial => args.Length == 0 || args.Any(trial.Gives)).ToList();
if (args.FirstOrDefault(word => !trials.Any(trial => trial.Gives(word))) is { } unknown)
{
    var names = trials.SelectMany(trial => trial.Figures).Select(figure => figure.Name);
    Console.Error.WriteLine($"'{unknown}' is in none of the figures: {string.Join(", ", names)}.");
    return 2;
}

foreach (var (figure, value) in picked.SelectMany(trial => trial.Measure()))
{
    Console.WriteLine($"{figure.Name}: {value:0.##}");
    if (!figure.Allows(value))
    {
        Console.Error.WriteLine($"{figure.Name} misses its limit of {figure.AtMost ?? figure.AtLeast}.");
        Environment.ExitCode = 1;
    }
}

return Environment.ExitCode;
