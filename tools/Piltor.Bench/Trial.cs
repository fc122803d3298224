namespace Piltor.Bench;

/// <summary>A figure without a limit is printed to explain the others.</summary>
sealed record Figure(string Name, double? AtMost = null, double? AtLeast = null)
{
    public bool Allows(double value) =>
        value <= (AtMost ?? double.PositiveInfinity) && value >= (AtLeast ?? double.NegativeInfinity);
}

/// <summary>What a figure came to, and perhaps what else is to be read beside it.</summary>
sealed record Reading(Figure Figure, double Value, string? Note = null)
{
    public static implicit operator Reading((Figure Figure, double Value) pair) => new(pair.Figure, pair.Value);
}

/// <summary>One run of something, and the figures that it is run for.</summary>
sealed record Trial(Figure[] Figures, Func<IEnumerable<Reading>> Measure)
{
    public bool Gives(string word) => Figures.Any(figure => figure.Name.Contains(word));
}
