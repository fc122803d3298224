using Piltor.Platform.Preferences;

namespace Piltor.Game.Core.State;

// The admin settings name the partner through which a build was distributed.
public static partial class StaticValue
{
    public const string PartnerIdKey = "dorvik_id";
    internal const string AdminSettingFile = "AdminSetting";

    static readonly RunLocal<Dictionary<string, string>> adminId = new(() => []);

    public static Dictionary<string, string> AdminID { get => adminId.Value; set => adminId.Value = value; }

    public static void GetAdminID(Action<Dictionary<string, string>> callBack)
    {
        if (AdminID.Count == 0 && Prefs.GetString(PartnerIdKey) is { Length: > 0 } stored)
            AdminID[PartnerIdKey] = stored;
        else if (AdminID.Count == 0)
            AdminID = ReadAdminSettings() ?? new() { [PartnerIdKey] = "" };
        callBack(AdminID);
    }

    /// <summary>One key, an equals sign and a value to a line. None when the build has no such file.</summary>
    internal static Dictionary<string, string>? ReadAdminSettings()
    {
        if (!Resource.Exists<TextAsset>(AdminSettingFile) || Resource.Load<TextAsset>(AdminSettingFile) is not { } file)
            return null;

        Dictionary<string, string> settings = [];
        foreach (var line in file.Text.Split('\n'))
        {
            if (line.Split('=', StringSplitOptions.TrimEntries) is [var key, var value])
                settings[key] = value;
        }

        return settings;
    }
}
