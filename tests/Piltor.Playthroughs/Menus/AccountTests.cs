/*
 * Plays naming, phone linking, logging in and out and the settings' switches as a player would, in
 * whole games against a real server. A test taps a control by its path, waits with Until for the
 * screen to answer, then compares the label shown, the game's own ValueUtility.Player and the
 * server's copy, read through Stored. Network.Sent tells whether a request left the device, not
 * whether it was answered. All but the closing-popup test restart the game, to show that the
 * result outlives the session.
 */
using Piltor.Game.Commerce.Notifications;
using Piltor.Game.Menus.Account;
using Piltor.Platform.Notifications;

namespace Piltor.Playthroughs.Menus;

public sealed class AccountTests
{
    /// <summary>
    /// The two zero-width non-joiners make this 22 characters. The tests use the first 20, which
    /// end on the second non-joiner, so that invisible last character must survive sending, storing
    /// and display.
    /// </summary>
    const string LongName = "عبدالرحمان خان‌زاده‌ها";
    const string Phone = "09121234567";

    // Blanks around it are dropped when it is sent; those within, the & and the letters stay.
    const string Typed = "  رمز من & کلید  ";
    const string Password = "رمز من & کلید";

    [Fact]
    public void A_name_is_asked_for_after_the_tutorial_and_can_be_changed_later()
    {
        using var game = Playthrough.Start(Players.Newcomer.WithWins(1));
        game.Until(() => game.Shows("NamePopup/Save"));
        game.Wait(0.5);
        game.Screenshot("name-after-tutorial");

        game.Fill("NamePopup/Name", " ab ");
        game.Tap("NamePopup/Save");
        // The warning is awaited before the requests are looked at; an empty list alone would also
        // fit a tap that had not been handled yet.
        game.Until(() => game.Text("NamePopup/Warning") is { Length: > 0 });
        Assert.Empty(game.Network.Sent("UpdatePlayer"));
        game.Screenshot("name-refused");

        game.Fill("NamePopup/Name", LongName[..20]);
        game.Tap("NamePopup/Save");
        game.Until(() => !game.Shows("NamePopup"));
        Assert.Equal((LongName[..20], TutorialStatus.Completed), (game.Stored.Name, game.Stored.TutorialStatus));
        Assert.Equal((LongName[..20], TutorialStatus.Completed),
            (ValueUtility.Player.Name, ValueUtility.Player.TutorialStatus));
        Assert.Equal(LongName[..20], game.Text("Header/Name"));

        OpenSettings(game);
        game.Tap("Settings/ChangeName");
        game.Until(() => game.Shows("NamePopup/Save"));
        Assert.Equal(LongName[..20], game.Text("NamePopup/Name"));
        // The blanks at both ends must go and the one between the words must stay.
        game.Fill("NamePopup/Name", "  رستم دستان ");
        game.Tap("NamePopup/Save");
        game.Until(() => !game.Shows("NamePopup"));
        Assert.Equal(("رستم دستان", "رستم دستان"), (game.Stored.Name, game.Text("Header/Name")));

        game.Restart().UntilScene(Scenes.scn_main).Wait(1);
        Assert.False(Scene.Find("NamePopup") is not null, "A named player is not asked again.");
    }

    /// <summary>
    /// Both games run in one world, since the second device can only log in to an account that the
    /// same server holds.
    /// </summary>
    [Fact]
    public void An_account_moves_to_a_second_data_folder_with_its_phone_and_password_and_stays_after_logging_out()
    {
        using var world = new World();
        var first = world.Start(Players.Veteran.WithName(LongName[..20]));
        var id = first.PlayerId;
        OpenSettings(first);
        first.Tap("Settings/LinkToMobile");
        first.Until(() => first.Shows("LinkPopup/Link"));

        // A number or a password that could not be right is refused on the device, each with its own words.
        foreach (var (phone, password, said) in new[]
        {
            ("091", "رمز من", "شماره‌ی همراه را کامل بنویس"),
            ("۰۹۱۲۱۲۳۴۵۶۷", "۱۲", "رمز باید دست‌کم"),
            ("12345678901", "رمز من", "شماره‌ی همراه را کامل بنویس"),
        })
        {
            first.Fill("LinkPopup/Phone", phone);
            first.Fill("LinkPopup/Password", password);
            first.Tap("LinkPopup/Link");
            // The second case pairs a full number in Persian digits with a password of two
            // characters, and the complaint is about the password, so the digits themselves pass.
            // The third number has eleven digits and is still refused, so length alone is not
            // enough.
            first.Until(() => first.Text("LinkPopup/Warning")?.StartsWith(said) == true);
        }

        first.Screenshot("link-refused");
        Assert.Empty(first.Network.Sent("UpdatePlayer"));

        // A new try clears the old warning.
        first.Network.Delay("UpdatePlayer", 1);
        first.Fill("LinkPopup/Phone", Phone);
        first.Fill("LinkPopup/Password", Typed);
        first.Wait(0.5);
        first.Screenshot("link-phone");
        first.Tap("LinkPopup/Link");
        // The delayed reply keeps the popup open here, so the label is read while the request is
        // still under way.
        Assert.Equal("", first.Text("LinkPopup/Warning"));
        first.Until(() => !first.Shows("LinkPopup"));
        Assert.Equal((Phone, true), (first.Stored.Phone, first.Stored.LinkToMobile));

        // The settings under it show the link at once.
        Assert.True(first.Find("Settings/LinkToMobile").Require<Toggle>().IsOn);
        first.Network.Restore("UpdatePlayer");
        // Static state is read through Ask in this test, which puts the question to one particular
        // game; the tests with a single game read it directly.
        Assert.Equal(Password, first.Ask(() => SavedAccount.Password));
        // The typed text contains the trimmed password, so this one search finds either form in
        // the log.
        Assert.DoesNotContain(Password, string.Join("\n", first.Logged.Select(entry => entry.Message)));

        // The device goes on with the password that the server now holds.
        first = first.Restart().UntilScene(Scenes.scn_main);
        Assert.Equal(id, first.PlayerId);

        // This veteran is a new player with an id of its own, so finding the first player's id
        // after the login proves that the account changed.
        var second = world.Start(Players.Veteran);
        OpenSettings(second);
        second.Tap("Settings/Login");
        second.Until(() => second.Shows("LoginPopup/Enter"));
        second.Fill("LoginPopup/Phone", Phone);
        second.Fill("LoginPopup/Password", Password + "!");
        second.Tap("LoginPopup/Enter");
        second.Until(() => second.Text("LoginPopup/Warning") is { Length: > 0 });
        second.Screenshot("login-refused");

        // The refused popup stays open with its phone number, so only the password is filled in
        // again.
        second.Fill("LoginPopup/Password", Password);
        second.Tap("LoginPopup/Enter");
        // The loading scene is awaited first, because the main scene is still in view when Enter
        // is tapped and would satisfy the second wait at once.
        second.UntilScene(Scenes.scn_loading).UntilScene(Scenes.scn_main).Wait(1);
        Assert.Equal((id, LongName[..20]), (second.PlayerId, second.Ask(() => ValueUtility.Player.Name)));
        Assert.Equal(LongName[..20], second.Text("Header/Name"));

        OpenSettings(second);
        Assert.True(second.Find("Settings/LinkToMobile").Require<Toggle>().IsOn);
        second.Tap("Settings/LinkToMobile");
        second.Wait(0.5);
        second.Screenshot("settings-logged-out");
        second.Press(Key.Back);
        second.Until(() => second.Network.Sent("ChangeSetting").Count == 1);
        // A request counts as sent before the server need have stored it, hence the pause before
        // the server's copy is read.
        second.Wait(0.5);
        Assert.False(second.Stored.LinkToMobile);

        second = second.Restart().UntilScene(Scenes.scn_main);
        // Logging out ends the link but not the account: the device comes back as the same player.
        Assert.Equal((id, false), (second.PlayerId, second.Ask(() => ValueUtility.Player.Setting.LinkToMobile)));
    }

    [Fact]
    public void A_password_set_by_the_action_is_saved_as_it_was_sent()
    {
        using var game = Playthrough.Start();
        var machine = new StateMachine();
        game.Add(machine
            .State("Setting", new LoginPlayer { PlayerPhone = $" {Phone} ", PlayerPassword = Typed })
                .On("Success", "Set").On("Failed", "Refused")
            .State("Set")
            .State("Refused"));
        // Either outcome ends the wait, so a refusal shows up in the comparison below instead of
        // as a wait that runs out.
        game.Until(() => machine.Current is "Set" or "Refused");

        Assert.Equal(("Set", Password, Phone), (machine.Current, SavedAccount.Password, ValueUtility.Player.Phone));
        var next = game.Restart().UntilScene(Scenes.scn_main);
        Assert.Equal(Phone, next.Stored.Phone);
    }

    [Fact]
    public void The_switches_take_effect_at_once_and_are_kept()
    {
        using var game = Playthrough.Start();
        // Music must be heard and a notification be due beforehand, or their absence after the
        // switches would prove nothing.
        game.Until(() => Sound.Music.Any(music => music.IsPlaying));
        LocalNotifications.Schedule(LocalNotificationController.WinChestId, TimeSpan.FromHours(1), "پیلتور", "بیا");

        OpenSettings(game);
        game.Screenshot("settings");
        game.Tap("Settings/Music");
        game.Wait(0.4);
        game.Tap("Settings/Notif");
        game.Wait(0.4);
        Assert.DoesNotContain(Sound.Music, music => music.IsPlaying);
        Assert.DoesNotContain(LocalNotifications.Scheduled, due => due.Id == LocalNotificationController.WinChestId);

        game.Tap("Settings/SFX");
        game.Wait(0.4);

        // A save that is lost keeps the switches as they are, and the next closing sends them again.
        game.Network.Drop("ChangeSetting");
        game.Tap("Settings/Close");
        game.Until(() => game.Network.Sent("ChangeSetting").Count == 1);
        game.Wait(0.5);
        // The server still has the music on while the game has it off, which is the disagreement
        // that the next closing must settle.
        Assert.Equal((true, false), (game.Stored.Music, ValueUtility.Player.Setting.Music));
        game.Network.Restore();
        OpenSettings(game);
        Assert.False(game.Find("Settings/Music").Require<Toggle>().IsOn);
        game.Tap("Settings/Close");

        // Closing saves through the settings' own machine, which hears of the server's answer.
        game.Until(() => Scene.Find("SettingsSave")?.Machine("Settings")?.Current == "Saved", 5);
        // One is the dropped request, which counts as sent, and the other its repetition, though
        // no switch was touched in between.
        Assert.Equal(2, game.Network.Sent("ChangeSetting").Count);
        Assert.Equal((false, false, false), (game.Stored.Music, game.Stored.Sfx, game.Stored.Notifications));

        OpenSettings(game);
        game.Tap("Settings/ShowAbout");
        game.Until(() => game.Shows("About/Text"));
        game.Wait(0.5);
        game.Screenshot("about");
        Assert.Contains($"{InitMarketBehavior.Instance.VersionCode}".ToPersianNumber(), game.Text("About/Text"));
        game.Press(Key.Back);
        game.Wait(0.5);
        // Back closes only the topmost page, so the settings stay open beneath.
        Assert.Equal((false, true), (game.Shows("About/Text"), game.Shows("Settings/Close")));

        var next = game.Restart().UntilScene(Scenes.scn_main);
        next.Wait(2);
        Assert.Equal((false, false), (ValueUtility.Player.Setting.Music, ValueUtility.Player.Setting.SFX));
        Assert.DoesNotContain(Sound.Music, music => music.IsPlaying);
    }

    [Fact]
    public void A_popup_that_is_closing_takes_no_more_taps()
    {
        using var game = Playthrough.Start(Players.Veteran);
        OpenSettings(game);
        game.Tap("Settings/ChangeName");
        // CanTap shows that the button works before the closing, so that a dead tap later is due
        // to the closing alone.
        game.Until(() => game.CanTap("NamePopup/Save"));
        game.Fill("NamePopup/Name", "پهلوان پنبه");
        // The place is noted while the button still exists; TapAt then needs only a point on the
        // screen.
        var save = game.Find("NamePopup/Save").Box.OnScreen.Centre;
        game.Tap("NamePopup/Close");
        game.TapAt(save);
        game.Wait(1);

        // Saving from a popup that is gone would cover the menu until the reply, and for good if it failed.
        Assert.Empty(game.Network.Sent("UpdatePlayer"));
        Assert.False(game.Shows("Fade"));
        Assert.True(game.CanTap("Settings/Close"));
    }

    static void OpenSettings(Playthrough game)
    {
        game.Tap("Header/Settings");
        game.Until(() => game.Shows("Settings/Close"));
        game.Wait(0.5);
    }
}
