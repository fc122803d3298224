/*
 * Follows letters from the server's store to the player: the inbox and its badge, push panels with
 * or without a picture, and the support form that sends a message back. Most tests create a World,
 * post letters to it and start or restart a game against it, because new letters are looked for
 * after a fresh start. The game variable is reassigned at each restart, while the World lives on
 * and keeps what was posted and saved.
 */
using Piltor.Game.Commerce.Support;
using Piltor.Server.Social;
using Piltor.Server.Storage;

namespace Piltor.Playthroughs.Menus;

public sealed class InboxTests
{
    const string LongTitle = "پاسخ پشتیبانی درباره‌ی خرید بسته‌ی بزرگ پسته‌های طلایی";
    const string LongText = "سلام پهلوان! خریدت بررسی شد و ۹۹۹۹۹۹ پسته به حسابت برگشت. اگر باز هم مشکلی بود، " +
        "از همین صندوق پیام برای ما بنویس تا هر چه زودتر جوابت را بدهیم.";

    /// <summary>
    /// Title of the message with id 1, which the player has without a Post. Its low id puts it at
    /// the end of the list.
    /// </summary>
    const string Welcome = "به محله خوش اومدی!";

    /// <summary>
    /// Title and text are derived from the id, so a test can tell the letters apart and predict
    /// their order. A letter without a recipient reaches the player here, while one with another
    /// player's id does not.
    /// </summary>
    static Letter Note(long id, int? to = null) => new(id, $"پیام {id}", $"متن پیام {id}", to);

    [Fact]
    public void The_badge_shows_once_for_each_batch_of_new_messages_and_the_inbox_lists_them()
    {
        using var world = new World();
        world.Post(Note(5), Note(9), Note(7));
        var game = world.Start();
        game.Step();
        // Letters that were there before the first visit do not count as new.
        Assert.False(game.Shows("Inbox/Badge"));

        // The earlier three are posted again along with the new one; the inbox must still list
        // each of them once.
        world.Post(Note(5), Note(9), Note(7), new(12, LongTitle, LongText));
        game = game.Restart().UntilScene(Scenes.scn_main);
        game.Step();
        game.Screenshot("inbox-badge");
        Assert.True(game.Shows("Inbox/Badge"));
        game.Tap("Header/Inbox");
        game.Wait(0.5);
        Assert.False(game.Shows("Inbox/Badge"));
        // Expected by falling id, 12, 9, 7, 5, then the welcome, whatever the order of posting.
        // Eight slots are probed for five letters, so a surplus item would show up.
        Assert.Equal([LongTitle, "پیام 9", "پیام 7", "پیام 5", Welcome],
            Enumerable.Range(0, 8).Where(i => game.Shows($"InboxPanel/Item{i}")).Select(i => game.Text($"Item{i}/Title")));
        Assert.False(game.Shows("InboxPanel/Empty"));
        game.ScrollTo("InboxPanel/Item4");
        game.Screenshot("inbox");
        game.Press(Key.Back);
        game.Until(() => !game.Shows("InboxPanel"));

        // Nothing was posted since the last visit, so the badge must not return.
        game = game.Restart().UntilScene(Scenes.scn_main);
        game.Step();
        Assert.False(game.Shows("Inbox/Badge"));
    }

    [Fact]
    public void Every_one_of_twelve_messages_can_be_read_and_the_newest_is_the_first_in_sight()
    {
        using var world = new World();
        world.Post(Note(2));
        var game = world.Start();
        // This first visit takes in letter 2, so that the ones posted next count as new.
        game.Step();

        // The second argument of Range is a count: eleven ids, 2 to 12. With the welcome that
        // makes twelve messages, Item0 to Item11.
        long[] ids = [.. Enumerable.Range(2, 11)];
        world.Post([.. ids.Select(id => Note(id))]);
        game = game.Restart().UntilScene(Scenes.scn_main);
        game.Step();
        Assert.True(game.Shows("Inbox/Badge"));
        game.Tap("Header/Inbox");
        game.Wait(0.5);
        Assert.Equal("پیام 12", game.Text("InboxPanel/Item0/Title"));
        // CanTap is asked before any scrolling, so it proves that the list opens at its top.
        Assert.True(game.CanTap("InboxPanel/Item0"), "The newest is in sight as the inbox opens.");
        Assert.False(game.Shows("Inbox/Badge"));
        game.Screenshot("inbox-newest");

        (string Title, string? Text)[] expected =
            [.. ids.Reverse().Select(id => ($"پیام {id}", $"متن پیام {id}")),
            (Welcome, ValueUtility.Player.InboxMessages.Single(message => message.MessageId == 1).MessageText)];
        // Item 0 is letter 12, item 10 is letter 2 and item 11 the welcome. Each is scrolled to
        // first, as a row outside the view cannot be tapped.
        for (var item = 0; item < expected.Length; item++)
        {
            var path = $"InboxPanel/Item{item}";
            game.ScrollTo(path);
            Assert.True(game.CanTap(path), path);
            Assert.Equal(expected[item], (game.Text($"{path}/Title"), game.Text($"{path}/Message")));
        }

        game.Screenshot("inbox-oldest");
        Assert.False(game.Shows("InboxPanel/Item12"));
    }

    [Fact]
    public void A_letter_to_another_player_and_a_broken_file_reach_no_one()
    {
        using var world = new World();
        world.Post(Note(30, to: 9999));
        var game = world.Start();
        game.Tap("Header/Inbox");
        game.Wait(0.5);
        // Item0 is taken by the welcome, so a second row would mean that the other player's letter
        // had arrived.
        Assert.False(game.Shows("InboxPanel/Item1"));

        // Cuts the letters file off in the middle of its JSON. The game must still reach the menu,
        // with the one message the player already had.
        File.WriteAllText(Path.Combine(world.ServerFolder, Letters.FileName), "[{\"MessageId\": ");
        game = game.Restart().UntilScene(Scenes.scn_main);
        Assert.Single(ValueUtility.Player.InboxMessages);
    }

    [Fact]
    public void A_push_with_text_is_shown_at_as_many_visits_as_it_allows_and_closes_with_the_back_key()
    {
        using var world = new World();
        // An image address is given but IsFullScreen is not set, so the simple panel must open
        // without a picture and without asking for one.
        world.Post(new Letter(20, "خبر", "متن", Push: new(3, LongTitle, LongText, ViewCount: 2,
            FullScreenImage: "http://127.0.0.1:1/never-fetched.png")));
        var game = world.Start();
        game.Until(() => game.Shows("NotificationSimplePanel/Content"), 2);
        Assert.Equal((LongTitle, LongText), (game.Text("MainPanel/Title"), game.Text("MainPanel/Content")));
        Assert.False(game.Shows("MainPanel/Image"));
        Assert.Empty(game.Network.Sent("never-fetched"));
        game.Screenshot("push-simple");
        game.Press(Key.Back);
        game.Until(() => !game.Shows("NotificationSimplePanel"));

        // The second of the two allowed views, closed by the button this time; the third start
        // must show nothing and leave the count at 2.
        game = game.Restart().UntilScene(Scenes.scn_main);
        game.Until(() => game.Shows("NotificationSimplePanel"), 2);
        game.Tap("NotificationSimplePanel/OkButton");
        game.Until(() => !game.Shows("NotificationSimplePanel"));

        game = game.Restart().UntilScene(Scenes.scn_main);
        game.Wait(1);
        Assert.False(game.Shows("NotificationSimplePanel"));
        Assert.Equal(2, game.Stored.PushShown);
    }

    [Fact]
    public void A_push_posted_before_the_tutorial_waits_for_the_menu_that_follows_it()
    {
        using var world = new World();
        world.Post(new Letter(20, "خبر", "متن", Push: new(5, "خبر تازه", "یک نبرد بکن و جایزه بگیر.", ViewCount: 1)));
        var game = world.Launch(Players.Newcomer).UntilScene(Scenes.scn_arena);
        game.Until(() => game.Shows("Tutorial/Skip"), 30);
        // Ends the tutorial battle at once by emptying the enemy tower. The model is changed
        // directly, so NotifyChange has to follow for the game to learn of it.
        var enemy = GamePlaySceneContainer.Instance.EnemyTower.TowerModel;
        enemy.Hitpoint = 0;
        enemy.NotifyChange();
        game.Until(() => game.Shows("Continue"), 30);
        game.Wait(2);
        game.Tap("Continue");

        game.UntilScene(Scenes.scn_main);
        // ViewCount is 1, so had the push been used up in the arena, it could not appear here.
        game.Until(() => game.Shows("NotificationSimplePanel/Content"), 3);
        Assert.Equal(1, game.Stored.PushShown);
        game.Restart().UntilScene(Scenes.scn_main).Wait(1);
        Assert.False(game.Shows("NotificationSimplePanel"));
    }

    /// <summary>
    /// Besides a proper picture, the replies are one 4100 pixels wide, a page of HTML and a dropped
    /// request. The last three must leave the template's picture in place.
    /// </summary>
    [Theory]
    [InlineData("picture", true)]
    [InlineData("huge", false)]
    [InlineData("text", false)]
    [InlineData("lost", false)]
    public void A_full_screen_picture_replaces_the_template_s_only_when_it_is_a_picture(string reply, bool replaced)
    {
        using var world = new World();
        // Launched before the letter is posted, because the picture's address depends on the world
        // and its reply must be ready before the menu asks for it.
        var game = world.Launch(Players.Veteran);
        var address = new Uri(world.Address, "pictures/news.png");
        world.Post(new Letter(20, "خبر", "متن", Push: new(4, "جشنواره‌ی بزرگ پسته", FullScreenImage: address.ToString(),
            IsFullScreen: true, MessageType: PushMessageType.Shop)));
        Action answer = reply switch
        {
            "picture" => () => game.Network.Answer("news.png", Screen.Capture(64, 48)),
            "huge" => () => game.Network.Answer("news.png", Screen.Capture(4100, 8)),
            "text" => () => game.Network.Answer("news.png", "<html>not found</html>"),
            _ => () => game.Network.Drop("news.png"),
        };
        answer();
        game.UntilScene(Scenes.scn_main);
        game.Until(() => game.Shows("NotificationFullScreenPanel/OkButton"), 2);
        game.Wait(0.2);
        var image = game.Find("NotificationFullScreenPanel/Image").Require<Image>();
        // A fetched picture's sprite is named after the path of its address, which tells it from
        // the template's own. In both cases some sprite must be there.
        Assert.Equal(replaced, image.Sprite?.Name == address.AbsolutePath);
        Assert.NotNull(image.Sprite);
        // Single also proves that the picture was asked for once, even when the reply was of no
        // use.
        Assert.False(game.Network.Sent("news.png").Single().Headers.ContainsKey("Check"));

        // A shop push opens the shop behind it, and its button uncovers it.
        Assert.True(game.Shows("ShopPage"));
        if (reply == "lost")
            game.Screenshot("push-full-screen");
        game.Tap("NotificationFullScreenPanel/OkButton");
        game.Until(() => !game.Shows("NotificationFullScreenPanel"));
    }

    [Fact]
    public void The_support_form_confirms_and_clears_and_keeps_what_was_typed_when_it_fails()
    {
        using var game = Playthrough.Start();
        game.Tap("Header/Inbox");
        game.Wait(0.5);
        game.Tap("InboxPanel/Support");
        game.Wait(0.5);
        game.Fill("SupportPanel/MessageText", LongText);
        game.Tap("SupportPanel/Send");
        // With one field empty the form complains at once and sends nothing.
        Assert.Equal("هر دو خانه را پر کن.", game.Text("Toast/Message"));
        Assert.Empty(game.Network.Sent("api/Support"));

        // Two blanks count as filled in, so the next send gets past that check and fails on the
        // network instead.
        game.Fill("SupportPanel/PhoneOrMail", "  ");
        game.Network.Drop("api/Support");
        game.Tap("SupportPanel/Send");
        game.Until(() => game.Text("Toast/Message") == "پیامت نرسید. دوباره بفرست.", 5);
        // The text survives the failure, so the second send below needs no typing.
        Assert.Equal(LongText, game.Find("SupportPanel/MessageText").Require<InputField>().Text);
        game.Screenshot("support-form");

        game.Network.Restore();
        game.Tap("SupportPanel/Send");
        game.Until(() => game.Text("Toast/Message") == "پیامت به پشتیبانی رسید.", 5);
        game.Until(() => !game.Shows("SupportPanel"));
        Assert.Equal("", MainSceneContainer.Instance.SupportPanel.GameObject.Require<SupportController>().MessageText!.Text);
        // Single shows that the dropped try left no report behind, and the stored JSON holds the
        // two blanks as they were typed.
        var sent = game.World.Visit(0, visit => visit.Db.Reports.Where(report => report.Kind == ReportKind.Support)
            .Select(report => report.Json).ToList());
        Assert.Contains("\"PhoneOrMail\":\"  \"", Assert.Single(sent));
    }
}
