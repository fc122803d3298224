/*
 * Types Arabic yeh and kaf into the name popup and the support form, then compares what the server
 * stored with the Persian spelling. The two fields treat digits differently: those of a name
 * become Persian, while those of a message stay as typed.
 */
using System.Text.Json;
using Piltor.Server.Storage;

namespace Piltor.Playthroughs.Menus;

/// <summary>What an Arabic keyboard types into the fields of Persian text: its own yeh and kaf.</summary>
public sealed class TypingTests
{
    [Fact]
    public void A_name_typed_with_arabic_yeh_and_kaf_is_saved_and_shown_with_the_persian_letters()
    {
        // A newcomer with one win is asked for a name on reaching the menu.
        using var game = Playthrough.Start(Players.Newcomer.WithWins(1));
        game.Until(() => game.Shows("NamePopup/Save"));
        game.Fill("NamePopup/Name", "علي كوچك 2");
        game.Tap("NamePopup/Save");
        game.Until(() => !game.Shows("NamePopup"));

        // The typed 2 must come out as ۲ in storage, in the running game and in the header alike.
        Assert.Equal(("علی کوچک ۲", "علی کوچک ۲", "علی کوچک ۲"),
            (game.Stored.Name, ValueUtility.Player.Name, game.Text("Header/Name")));
    }

    [Fact]
    public void The_support_message_reaches_the_team_with_the_persian_letters_and_its_digits_as_typed()
    {
        using var game = Playthrough.Start();
        game.Tap("Header/Inbox");
        game.Wait(0.5);
        game.Tap("InboxPanel/Support");
        game.Wait(0.5);
        game.Fill("SupportPanel/PhoneOrMail", "09121234567");
        game.Fill("SupportPanel/MessageText", "خريدم با كد 4417 نيامد");
        game.Wait(0.3);
        game.Screenshot("support-form-typed");
        game.Tap("SupportPanel/Send");
        game.Until(() => game.Text("Toast/Message") == "پیامت به پشتیبانی رسید.", 5);

        // Reads the server's database directly, and Assert.Single then also rules out a message
        // that was sent twice.
        var sent = game.World.Visit(0, visit => visit.Db.Reports.Where(report => report.Kind == ReportKind.Support)
            .Select(report => report.Json).ToList());
        using var report = JsonDocument.Parse(Assert.Single(sent));
        Assert.Equal(("09121234567", "خریدم با کد 4417 نیامد"),
            (report.RootElement.GetProperty("PhoneOrMail").GetString(),
                report.RootElement.GetProperty("Message").GetString()));
    }
}
