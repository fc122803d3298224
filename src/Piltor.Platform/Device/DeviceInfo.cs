using System.Runtime.InteropServices;
using Piltor.Platform.Preferences;

namespace Piltor.Platform.Device;

public static class DeviceInfo
{
    // A desktop has no API level, so it claims one that rules nothing out.
    const string ApiLevel = "API-34";

    static readonly RunLocal<string> id = new(() =>
        new SavedTable(Path.Combine(DataDirectory, "device.json"))["Id"] ??= Chance.NewGuid().ToString("N"));

    /// <summary>Drawn once for each data folder, so it tells nothing about the machine.</summary>
    public static string Id => id.Value;

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    /// <summary>A description in which the three characters after the first "-" are the API level.</summary>
    public static string OperatingSystem =>
        $"{RuntimeInformation.OSDescription.Replace('-', ' ')} / {ApiLevel} ({RuntimeInformation.OSArchitecture})";

    public static string DataDirectory => PlatformServices.Options.DataDirectory;
}
