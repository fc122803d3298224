/*
 * Starts the game up to its menu and inspects the form that it posts to the statistics address,
 * along with the state of the static PushClient. The body is parsed back into fields, so names,
 * order and decoded values are all compared. Tests that change a preference or setting use Launch,
 * which stops short of the menu, and then UntilScene, because the beacon is sent with the menu.
 */
using System.Globalization;
using System.Web;
using Piltor.Game.Commerce.Push;
using Piltor.Game.Core.Settings;
using Piltor.Platform.Device;
using Piltor.Platform.Preferences;
using Piltor.Platform.Push;

namespace Piltor.Playthroughs.Commerce;

/// <summary>The install beacon to the statistics address, and the push client's start, with the menu.</summary>
public sealed class InstallTests
{
    const string Beacon = "/st/";

    [Fact]
    public void The_menu_sends_one_beacon_two_seconds_in_and_starts_the_push_client()
    {
        using var game = Playthrough.Start();
        game.Wait(1);
        Assert.Equal((true, InFocusDisplay.Notification, GameSettings.Current.PushAppId, "StoreName=Cafebazaar"),
            game.Ask(() => (PushClient.IsStarted, PushClient.Display, PushClient.AppId,
                string.Join(' ', PushClient.Tags.Select(tag => $"{tag.Key}={tag.Value}")))));
        // Four seconds have now passed in all, so the beacon due after two has been sent and
        // answered.
        game.Wait(3);

        var beacon = Assert.Single(game.Network.Sent(Beacon));
        Assert.Equal((HttpMethod.Post, "application/x-www-form-urlencoded", "close"),
            (beacon.Method, beacon.Headers["Content-Type"], beacon.Headers["Connection"]));
        Assert.Equal(game.World.Address + "st/", beacon.Uri.ToString());
        var form = HttpUtility.ParseQueryString(beacon.Body);
        var device = game.Ask(() => DeviceInfo.Id);
        Assert.Equal("r i h ver sdk ui", string.Join(" ", form.AllKeys));
        // The values follow the order of the fields above. The third is the digest of the device
        // id with the salt directly after it, and the last is the player's id.
        Assert.Equal<string?>(
            ["Cafebazaar", device, InstallChecker.Md5Sum(device + GameSettings.Current.StatisticsSalt), "1000", "34",
                game.PlayerId.ToString(CultureInfo.InvariantCulture)],
            form.AllKeys.Select(field => form[field]));
        Assert.Equal(204, beacon.Status);

        game.Wait(5);
        Assert.Single(game.Network.Sent(Beacon));
    }

    [Fact]
    public void A_developer_mark_adds_a_field_and_a_partner_build_names_its_admin()
    {
        using var game = Playthrough.Launch(Players.Veteran, StoresName.SamanKish);
        game.Ask(() =>
        {
            // The mark holds an ampersand on purpose: unless it is escaped in the form, parsing
            // would cut the value there and ud would not come back whole.
            Prefs.SetString(InstallChecker.DeveloperKey, "توسعه‌دهنده & co");
            return 0;
        });
        game.UntilScene(Scenes.scn_main).Wait(3);

        var form = HttpUtility.ParseQueryString(Assert.Single(game.Network.Sent(Beacon)).Body);
        Assert.Equal("r i h ver sdk ui ud", string.Join(" ", form.AllKeys));
        Assert.Equal(("", "توسعه‌دهنده & co"), (form["r"], form["ud"]));
    }

    [Fact]
    public void Without_an_address_nothing_is_sent()
    {
        using var game = Playthrough.Launch(Players.Veteran, settings: [("StatisticsAddress", "")]).UntilScene(Scenes.scn_main);
        game.Wait(5);
        Assert.DoesNotContain(game.Network.Sent(), exchange => exchange.Uri.AbsolutePath.Contains("st/"));
    }

    /// <summary>
    /// The digest of "a" begins with the byte 0c. Written without padding it would lose its zero
    /// and have 31 characters instead of 32.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("a", "0cc175b9c0f1b6a831c399e269772661")]
    public void A_digest_is_lower_case_hexadecimal_with_its_leading_zeros(string text, string digest) =>
        Assert.Equal(digest, InstallChecker.Md5Sum(text));
}
