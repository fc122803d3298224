namespace Piltor.Platform.Device;

/// <summary>What the package manager knows of an installed application.</summary>
public sealed record PackageInfo(string PackageName);

/// <summary>
/// The applications installed beside the game. A desktop has none of a phone's, so they are listed in a text file in
/// the data folder, one package id a line.
/// </summary>
public static class InstalledPackages
{
    public const string FileName = "installed-packages.txt";

    public static string FilePath => Path.Combine(DeviceInfo.DataDirectory, FileName);

    /// <summary>None when the package is not installed.</summary>
    /// <param name="flags">What else to tell of it; nothing more is known here.</param>
    /// <exception cref="IOException">The list could not be read.</exception>
    public static PackageInfo? GetPackageInfo(string packageName, int flags = 0)
    {
        if (!File.Exists(FilePath))
            return null;

        return File.ReadLines(FilePath).Any(line => line.Trim() == packageName) ? new(packageName) : null;
    }
}
