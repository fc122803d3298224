/*
 * Skips tests that need an X server on other systems; xUnit runs a test whose Skip is null.
 */
namespace Piltor.Desktop.Tests;

public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs an X server.";
}

public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs an X server.";
}
