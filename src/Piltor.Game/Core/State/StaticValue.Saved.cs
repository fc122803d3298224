using Piltor.Platform.Preferences;

namespace Piltor.Game.Core.State;

// The keys of the values that are saved on the device.
public static partial class StaticValue
{
    public const string ClanSaveAddress = "GameData.txt?tag=clan";

    public static string PlayerSaveAddress => KeyA("playerId");

    /// <summary>Where earlier installs kept the password: see <see cref="SavedAccount"/>.</summary>
    public static string PassSaveAddress => KeyA("password");

    public static string LoginCounter => KeyA("LoginCounter");

    public static string TutorialSeen => KeyB("TutorialSeen");

    public static string ExtermeQueue => KeyB("ExtermeQueue");

    public static string SuggestPopup => KeyB("SuggestPopup");

    public static string IntroCount => KeyB("IntroCount");

    public static string LastStartAds => KeyB("LastStartAds");

    public static string InstallHalvekPrize => KeyB("InstallHalvek");

    public static string TipAddress => KeyB("TipsCounter");

    public static string GamTraceId => KeyB("GamTraceId");

    /// <summary>The key of a tag that is obfuscated with the first save password.</summary>
    public static string KeyA(string tag) => Key(tag, Build.SavePasswordA);

    public static string KeyB(string tag) => Key(tag, Build.SavePasswordB);

    public static long GetPlayerId() => SaveLibrary.Load<int>(PlayerSaveAddress);

    static string Key(string tag, string password) =>
        $"GameData.txt?tag={tag}&encrypt=true&encryptiontype=obfuscate&password={password}";
}
