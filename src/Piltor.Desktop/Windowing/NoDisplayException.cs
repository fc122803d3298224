/*
 * Carries SDL's reason to Program, which prints it and returns 1.
 */
namespace Piltor.Desktop.Windowing;

public sealed class NoDisplayException(string? reason) : Exception($"Piltor needs a display and found none: {reason}");
