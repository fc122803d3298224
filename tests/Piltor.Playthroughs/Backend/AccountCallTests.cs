/*
 * Sends the account, settings and support calls of the game to a real server and compares the
 * replies with what the game then holds. Most tests change Me, send it through Ask, and read the
 * player back with Stored, because the local record alone would not show what the server kept.
 * Others look at the recorded requests to see what was sent. StartAs and StartAsNewPlayer replace
 * the player behind Me, so values needed afterwards are copied first.
 */
using Newtonsoft.Json;
using Piltor.Game.Core.Settings;
using Piltor.Platform.Device;
using Piltor.Platform.Notifications;

namespace Piltor.Playthroughs.Backend;

public sealed class AccountCallTests : BackendTest
{
    const string Phone = "09121234567";
    /// <summary>
    /// Holds characters that have a meaning of their own in a query: a space, &amp;, =, #, + and a
    /// ready-made %20. Left unescaped, they would cut the password short or change it.
    /// </summary>
    const string Password = "رمز a&store=b#c+d%20";

    [Fact]
    public void The_servers_configuration_reaches_the_games_records()
    {
        var (initial, config) = (Ask<Pair<AutoUpdateModel, DateTime>?>(PlayerService.GetUpdate)!.Item1, State.Config);

        Assert.Equal((true, StaticValue.HostName), (initial.IsServerUp, initial.HostName));
        Assert.True(initial.FirstSpecialModeStart < initial.FirstSpecialModeEnd);
        Assert.Equal(Enum.GetValues<CardName>(),
            config.CardsConfig.AllCards.Select(c => c.CardName).Distinct().Order());
        Assert.All(config.ExprienceConfigs,
            row => Assert.True(row.KingeTower.Hitpoint > 0 && row.DarkElixirs.Count > 0));
        Assert.All(config.ArenaConfig, arena => Assert.NotEmpty(arena.BattleChestConfigs));
        Assert.All(config.PistachioPlackages, package => Assert.True(package is { Id: > 0, PistachioCount: > 0 }));
        Assert.All(config.CardBuyDetails, offer => Assert.NotEmpty(offer.GetSKU()));
        Assert.True(config.GamePlayVariables.Countdown_timeLeft > 0);
    }

    [Fact]
    public void The_server_sends_no_key_at_start_up_that_the_games_records_lack()
    {
        // Json.NET skips unknown keys by default; with this setting it throws, so a key that the
        // records lack fails the test.
        var strict = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };
        Win();

        Restart();
        // LastSent is the newest exchange, so the start-up reply has to be read before GetUpdate
        // sends the next request.
        Assert.NotNull(JsonConvert.DeserializeObject<ConfigViewModel>(LastSent.Reply!, strict));
        PlayerService.GetUpdate(_ => { });
        Assert.NotNull(JsonConvert.DeserializeObject<AutoUpdateModel>(LastSent.Reply!, strict));
    }

    [Fact]
    public void A_newcomer_names_the_partner_of_the_build_and_the_device()
    {
        StaticValue.AdminID = [];
        // Covers the forms a line can take: spaces round the sign, no sign at all, two signs, and
        // a Windows line end. Only the first and the last line give an entry, and the request
        // takes its adminId from dorvik_id.
        Resource.Define("AdminSetting", new TextAsset("dorvik_id = 123 \nno setting\nkey=a=b\r\nAdminID=7\n"));

        StartAsNewPlayer();

        var request = Game.Network.Sent("api/config")[^1];
        Assert.Equal(["0", "123", DeviceInfo.Id, $"{Api.VersionCode}", ""],
            new[] { "playerId", "adminId", "deviceId", "version", "vasPhone" }.Select(request.Query));
        Assert.Equal(
            ["AdminID=7", "dorvik_id=123"], StaticValue.AdminID.Select(entry => $"{entry.Key}={entry.Value}").Order());
    }

    [Fact]
    public void Each_start_moves_the_come_back_reminder_and_tells_of_wins_and_upgraded_cards()
    {
        // A start with nothing new comes first, so the flag seen later can only come from the card
        // raised on the server.
        Restart();
        Assert.False(StaticValue.IsUpgrade);
        Game.World.Arrange(Me.PlayerId, player => (player.Cards[0].Level, player.Wins) = (2, 4));
        Game.Clock.Advance(TimeSpan.FromHours(5));

        Restart();

        Assert.Equal((true, 4), (StaticValue.IsUpgrade, Me.LastWins));
        // Single also proves that the later start replaces the reminder and does not add a second
        // one. The five hours between the starts would give away one that kept its old time.
        var reminder = Assert.Single(LocalNotifications.Scheduled, notification => notification.Id == 5425);
        Assert.Equal(Game.Clock.GetUtcNow().AddDays(1), reminder.Due, TimeSpan.FromSeconds(1));
        Assert.Contains($"Exist Player: {Me.PlayerId}", Game.Errors);
    }

    [Fact]
    public void A_linked_account_is_found_again_with_a_password_that_means_something_in_an_address()
    {
        var id = Me.PlayerId;
        (Me.Name, Me.Phone, Me.Password) = ("پهلوان", Phone, Password);
        Assert.True(Ask<bool>(done => PlayerService.Update(Me, done)));
        StartAsNewPlayer();

        // An unescaped + in a query is read as a space. This wrong password must therefore be
        // refused, or the server could not tell the two apart.
        Assert.Null(Ask<PlayerModel?>(done => PlayerService.Login(Phone, Password.Replace('+', ' '), done)));
        var found = Ask<PlayerModel?>(done => PlayerService.Login(Phone, Password, done));
        Assert.Equal((id, "پهلوان"), (found?.PlayerId, found?.Name));

        StartAs(id, Password);
        Assert.Equal((id, Phone, true), (Me.PlayerId, Me.Phone, Me.Setting.LinkToMobile));
    }

    [Fact]
    public void The_video_counters_are_the_servers_own_and_a_refused_name_is_not_saved()
    {
        // The update is accepted as a whole, yet the counters in it are not stored, as the null
        // further down shows.
        Me.ExtraSettings = new() { SeenDate = State.TimeNow, VidsGetCoinCount = 2 };
        Assert.True(Ask<bool>(done => PlayerService.Update(Me, done)));

        Me.Name = new('ش', 100);
        // A name of 100 letters is turned down. Me keeps it locally, so the stored player has to
        // be fetched to see that it was not saved.
        Assert.False(Ask<bool>(done => PlayerService.Update(Me, done)));

        var stored = Stored();
        Assert.Null(stored.ExtraSettings);
        Assert.NotEqual(Me.Name, stored.Name);
    }

    [Fact]
    public void Settings_a_skipped_training_and_a_refused_reminder_are_kept()
    {
        Assert.True(Me is { Setting: { Music: true, SFX: true }, Remind: true });
        Me.Setting.Music = false;

        Assert.Equal(1, Ask<int>(done => PlayerService.ChangeSettings(Me.Setting, done)));
        Assert.True(Ask<bool>(PlayerService.SkipTraining));
        Assert.True(Ask<bool>(done => PlayerService.Remind(never: true, done)));

        var stored = Stored();
        // Only the music was switched off; the sound effects must come back as they were.
        Assert.Equal((false, true, false), (stored.Setting.Music, stored.Setting.SFX, stored.Remind));
        Assert.Equal(TutorialStatus.Skipped, stored.TutorialStatus);
    }

    [Fact]
    public void The_reports_whose_replies_go_unread_are_taken()
    {
        var battle = new BattleResult { PlayerId = Me.PlayerId, Deck = """["knight(1)"]""", PlayerStars = 3 };

        Assert.Equal(200, StatusOf(PlayerService.SendVersion));
        Assert.Equal(200, StatusOf(() => PlayerService.GameResult(battle)));
        Assert.True(Ask<bool>(done => SupportService.SendSupportMessage(new() { Message = "کمک" }, done)));
    }

    [Fact]
    public void The_partner_is_sent_its_key_and_the_log_is_not()
    {
        var key = GameSettings.Current.PartnerKey;

        PlayerService.DorvikService();
        // The call offers no callback, so the test waits for the request itself to be recorded.
        Game.Until(() => Game.Network.Sent("app.php").Count == 1);

        Assert.Equal(key, LastSent.Query("app"));
        // Single requires that the call was logged exactly once, and that line must not contain
        // the key.
        Assert.DoesNotContain(key, Assert.Single(Game.Errors, line => line.StartsWith("DorvikService: ")));
    }
}
