using Piltor.Engine.Drawing;

namespace Piltor.Platform.Sharing;

/// <summary>Pictures of the screen, kept in the data folder for the player to send wherever they like.</summary>
public static class ScreenCapture
{
    /// <summary>Where a picture of the given name lies. Only the name is taken, so it cannot point elsewhere.</summary>
    public static string PathOf(string fileName) =>
        Path.Combine(PlatformServices.Options.DataDirectory, Path.GetFileName(fileName));

    /// <summary>Writes what the screen shows now to the picture of the given name, and answers its path.</summary>
    public static string CaptureScreenshot(string fileName)
    {
        var path = PathOf(fileName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, Screen.Capture());
        return path;
    }
}
