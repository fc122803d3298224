namespace Piltor.Protocol;

public static class DataFolder
{
    /// <summary>Where the game and the server keep their files unless told otherwise.</summary>
    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify),
        "Piltor");
}
