namespace Piltor.Game.Core.Models;

/// <summary>A reply of two things.</summary>
public sealed record Pair<T1, T2>(T1 Item1, T2 Item2);
