using Piltor.Platform.Preferences;

namespace Piltor.Game.Core.State;

/// <summary>The account that this device plays with.</summary>
public static class SavedAccount
{
    const string PasswordName = "password";

    /// <summary>None, too, when the password has been lost: the server would refuse the id without it.</summary>
    public static int? PlayerId => StaticValue.GetPlayerId() is > 0 and var id && Password is not null ? (int)id : null;

    public static string? Password =>
        ProtectedStorage.Get(PasswordName) ?? SaveLibrary.Load<string>(StaticValue.PassSaveAddress);

    // The password first: an id without its password would lock the device out.
    public static void Save(int playerId, string? password)
    {
        if (!string.IsNullOrEmpty(password))
            SavePassword(password);
        if (PlayerId != playerId)
            SaveLibrary.Save(StaticValue.PlayerSaveAddress, playerId);
    }

    public static void SavePassword(string password)
    {
        if (ProtectedStorage.Get(PasswordName) != password)
            ProtectedStorage.Set(PasswordName, password);
        if (SaveLibrary.Exists(StaticValue.PassSaveAddress))
            SaveLibrary.Delete(StaticValue.PassSaveAddress);
    }
}
