/*
 * Presses the back key through the Back helper, which allows half a second before the checks on
 * which popup is up. One test follows the count of suggestions over a restart to the request to
 * quit, and the other follows a suggestion into the support panel and contrasts the VAS store.
 */
namespace Piltor.Playthroughs.Menus;

/// <summary>The back key on the menu with nothing open: a suggestion on the first three times, then the way out.</summary>
public sealed class LeavingTests
{
    [Fact]
    public void The_first_three_times_ask_for_a_suggestion_and_later_ones_whether_to_leave()
    {
        using var game = Playthrough.Start(Players.Veteran.WithWheelTurned());
        // Each round presses back twice, once to open the suggestion and once to close it, so the
        // closing press must not count as another asking.
        for (var time = 1; time <= 3; time++)
        {
            Back(game);
            Assert.True(game.Shows("SuggestPopup") && !game.Shows("ExitPopup"));
            if (time == 1)
                game.Screenshot("leaving-suggestion");
            Back(game);
            Assert.False(game.Shows("SuggestPopup"));
        }

        Back(game);
        Assert.True(game.Shows("ExitPopup") && !game.Shows("SuggestPopup"));
        game.Screenshot("leaving-exit");
        game.Tap("ExitPopup/Stay");
        game.Wait(0.5);
        Assert.False(game.Shows("ExitPopup"));
        game.Tap("Tabs/Cards");

        // The count has to outlive the restart: the first press in the new run goes straight to
        // the exit popup.
        var next = game.Restart().UntilScene(Scenes.scn_main);
        Back(next);
        next.Tap("ExitPopup/Close");
        next.Wait(0.5);
        Assert.False(next.Shows("ExitPopup") || next.Run.QuitRequested);
        Back(next);
        next.Tap("ExitPopup/Leave");
        Assert.True(next.Run.QuitRequested);
    }

    [Fact]
    public void A_suggestion_opens_the_support_form_and_the_carrier_edition_never_asks()
    {
        using var game = Playthrough.Start(Players.Veteran.WithWheelTurned());
        Back(game);
        game.Tap("SuggestPopup/Suggest");
        game.Wait(0.5);
        Assert.False(game.Shows("SuggestPopup"));
        Assert.True(game.Shows("SupportPanel"));

        using var carrier = Playthrough.Start(Players.Veteran.WithWheelTurned(), StoresName.VAS);
        // On this first press the default store would show the suggestion.
        Back(carrier);
        Assert.True(carrier.Shows("ExitPopup") && !carrier.Shows("SuggestPopup"));
    }

    static void Back(Playthrough game)
    {
        game.Press(Key.Back);
        game.Wait(0.5);
    }
}
