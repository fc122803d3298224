using Piltor.Platform.Preferences;

namespace Piltor.Game.Core.State;

/// <summary>Reads the admin settings as a phone build does, where a stored "AdminID" takes the file's place.</summary>
public sealed class GetStreamingAdmin(Action<Dictionary<string, string>> callBack) : Component
{
    protected override void OnStart()
    {
        if (Prefs.GetString("AdminID") is { Length: > 0 } stored)
        {
            callBack(new() { ["AdminID"] = stored });
            return;
        }

        callBack(StaticValue.ReadAdminSettings() ?? []);
        After(1, Remove);
    }
}
