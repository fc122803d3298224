/*
 * Keeps the run's changeable addresses and flags in one Values object, which the properties read
 * and write through Now. The address and text properties with a default pass through Or, which
 * picks the stored value or the fallback at each read, so a default is never written into the
 * store. Fixed defaults come from the current GameSettings through Build. ValueUtility sets
 * IsNewPlayer before it asks for the configuration and reads it again when the reply is applied.
 */
using System.Diagnostics.CodeAnalysis;
using Piltor.Game.Core.Settings;

namespace Piltor.Game.Core.State;

/// <summary>Addresses and switches of the run, and the names by which the parts of the game find one another.</summary>
public static partial class StaticValue
{
    public const int CreateClanCoinReq = 500;
    public const int ChatListLimit = 30;
    public const float DelayBetweenEmojis = 3;
    /// <summary>
    /// The four notification ids from here on must differ from one another and from the come-back
    /// reminder's 5425, since an id is what a notification is cancelled by.
    /// </summary>
    public const int WinChestNotificationId = 500;
    public const int FreeChestNotificationId = 501;
    public const int SpecialModeFirstNotificationId = 502;
    public const int SpecialModeSecondNotificationId = 503;
    public const string BattleResultImage = "BattleResult.png";

    const int DefaultRtServerPort = 3011;

    static readonly RunLocal<Values> values = new(() => new());

    public static bool GiftedRate { get => Now.GiftedRate; set => Now.GiftedRate = value; }

    /// <summary>Some owned card is above its first level.</summary>
    public static bool IsUpgrade { get => Now.IsUpgrade; set => Now.IsUpgrade = value; }

    public static bool IsNewPlayer { get => Now.IsNewPlayer; set => Now.IsNewPlayer = value; }

    public static bool ShowFreeCoin { get => Now.ShowFreeCoin; set => Now.ShowFreeCoin = value; }

    public static bool UseRealTime { get => Now.UseRealTime; set => Now.UseRealTime = value; }

    public static DownloadLinkModel? DownloadLink { get => Now.DownloadLink; set => Now.DownloadLink = value; }

    /// <summary>
    /// Has no fallback, unlike HostName: it is null until something sets it, and readers have to
    /// allow for that.
    /// </summary>
    public static string? ChatServerAddress { get => Now.Chat; set => Now.Chat = value; }

    public static string? ChatServerLasMessagesAddress { get => Now.ChatHistory; set => Now.ChatHistory = value; }

    // Each of these falls back on its default when it is given nothing.
    [AllowNull]
    public static string HostName { get => Or(Now.Host, Build.Server); set => Now.Host = value; }

    /// <summary>
    /// Null may be assigned, and brings the default back; the getter then returns GoogleUrl.
    /// </summary>
    [AllowNull]
    public static string InternetCheckerUrl { get => Or(Now.Check, GoogleUrl); set => Now.Check = value; }

    [AllowNull]
    public static string OffPriceNum { get => Or(Now.OffPriceNum, "00"); set => Now.OffPriceNum = value; }

    [AllowNull]
    public static string SupportLink { get => Or(Now.Support, DefaultSupportLink); set => Now.Support = value; }

    [AllowNull]
    public static string GameChannel { get => Or(Now.Channel, DefaultGameChannel); set => Now.Channel = value; }

    [AllowNull]
    public static string RtServerAddress { get => Or(Now.RtHost, Build.RtServerAddress); set => Now.RtHost = value; }

    public static int RtServerPort
    {
        // Zero, the initial value, and negative numbers count as not set and read as 3011, though
        // the setter stores them unchanged.
        get => Now.RtPort > 0 ? Now.RtPort : DefaultRtServerPort; set =>
        Now.RtPort = value;
    }

    /// <summary>
    /// The default connectivity check. It is our own server's, so that nothing leaves the machine unasked.
    /// </summary>
    public static string GoogleUrl => Build.Server + "check";

    public static string DefaultSupportLink => Build.SupportLink;

    public static string DefaultGameChannel => Build.GameChannel;

    public static string KeyTapsell => Build.KeyTapsell;

    public static string KeyTapligh => Build.KeyTapligh;

    static Values Now => values.Value;

    static GameSettings Build => GameSettings.Current;

    /// <summary>
    /// An empty string counts as nothing given, but one of blanks is kept.
    /// </summary>
    static string Or(string? given, string fallback) => string.IsNullOrEmpty(given) ? fallback : given;

    sealed class Values
    {
        /// <summary>
        /// The one flag that starts true; the others start false, the texts null and the port 0.
        /// </summary>
        public bool GiftedRate = true;
        public bool IsUpgrade, IsNewPlayer, ShowFreeCoin, UseRealTime;
        public DownloadLinkModel? DownloadLink;
        public string? Host, Check, Chat, ChatHistory, OffPriceNum, Support, Channel, RtHost;
        public int RtPort;
    }
}
