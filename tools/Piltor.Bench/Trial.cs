namespace Piltor.Bench;

/// <summary>A figure without a limit is printed to explain the others.</summary>
sealed record Figure(string Name, double? AtMost = null, double? AtLeast = null)
{
    public bool Allows(double value) =>
        value <= (AtMost ?? double.PositiveInfinity) && value >= (AtLeast ?? double.NegativeInfinity);
}

/// <summary>One run of something, and the figures that it is run for.</summary>
sealed record Trial(Figure[] Figures, Func<IEnumerable<(Figure Figure, double Value)>> Measure)
{
    public bool Gives(string word) => Figures.Any(figure => figure.Name.Contains(word));
}
