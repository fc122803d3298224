using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Piltor.Game.Core.Settings;
using Piltor.Platform.Device;
using Piltor.Platform.Http;
using Piltor.Platform.Preferences;

namespace Piltor.Game.Commerce.Push;

/// <summary>
/// Tells the statistics server of this install, once a run, two seconds into the menu: which store or partner it
/// came from, the device, the build and the player. The reply is ignored, and nothing is retried.
/// </summary>
public sealed class InstallChecker : Component
{
    public const string DeveloperKey = "androidDev";

    /// <summary>The admin setting that names the partner of a SamanKish build.</summary>
    public const string AdminKey = "AdminID";

    static readonly RunLocal<bool> sent = new();

    protected override void OnStart() => StartRoutine(Check());

    IEnumerable<Wait> Check()
    {
        yield return Wait.Seconds(2);
        var build = GameSettings.Current;
        if (sent.Value || Address(build) is not { } address || ValueUtility.InstanceOrNull?.Loaded is not true)
            yield break;

        var request = new HttpRequest(address, HttpMethod.Post, (_, _) => { }) { KeepAlive = false };
        try
        {
            StaticValue.GetAdminID(admin => Send(request, admin, build));
        }
        catch (Exception error)
        {
            Log.Error(error.Message + error.StackTrace);
        }
    }

    static void Send(HttpRequest request, Dictionary<string, string> admin, GameSettings build)
    {
        var developer = Prefs.HasKey(DeveloperKey) ? Prefs.GetString(DeveloperKey) : null;
        var market = InitMarketBehavior.Instance;
        var source = market.PublishingMarket.IsSoomlaMarket()
            ? market.PublishingMarket.ToString()
            : admin.GetValueOrDefault(AdminKey, "");
        var device = DeviceInfo.Id;
        var sdk = Utils.GetSdkInt(DeviceInfo.OperatingSystem);
        List<KeyValuePair<string, string>> fields =
        [
            new("r", source),
            new("i", device),
            new("h", Md5Sum(device + build.StatisticsSalt)),
            new("ver", market.VersionCode.ToString(CultureInfo.InvariantCulture)),
            new("sdk", sdk.ToString(CultureInfo.InvariantCulture)),
            new("ui", ValueUtility.Player.PlayerId.ToString(CultureInfo.InvariantCulture)),
        ];
        if (developer is { Length: > 0 })
            fields.Add(new("ud", developer));

        using var form = new FormUrlEncodedContent(fields);
        request.Body = form.ReadAsByteArrayAsync().Result;
        request.SetHeader("Content-Type", "application/x-www-form-urlencoded");
        request.Send();
        sent.Value = true;
    }

    /// <summary>The MD5 digest of the text's UTF-8 bytes, as 32 lower-case hexadecimal digits.</summary>
    public static string Md5Sum(string strToEncrypt) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(strToEncrypt))).PadLeft(32, '0');

    // A path is on our own server.
    static Uri? Address(GameSettings build) => build.StatisticsAddress switch
    {
        { Length: 0 } => null,
        var address when Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" => uri,
        var path => Uri.TryCreate(new Uri(build.Server), path, out var uri) ? uri : null,
    };
}
