/*
 * Taps each link twice: without a browser, the address must appear in a toast and on the
 * clipboard; with one, the game must stay silent. The game's Shell plays the device, and records
 * the addresses it is asked to open.
 */
using Piltor.Game.Core.Application;

namespace Piltor.Playthroughs.Menus;

/// <summary>The buttons that lead out of the game to a web page.</summary>
public sealed class AddressTests
{
    [Theory]
    [InlineData("Settings", "Settings/SupportLink")]
    [InlineData("Settings", "Settings/GameChannel")]
    [InlineData("Shop", "Halvek/Install")]
    public void Where_no_browser_opens_the_address_is_shown_and_copied(string page, string button)
    {
        using var game = Playthrough.Start(Players.Veteran.WithWheelTurned());
        if (page == "Shop")
            game.OpenShop();
        else
        {
            game.Tap("Header/Settings");
            game.Until(() => game.Shows("Settings/Close"));
            game.Wait(0.5);
        }

        game.Shell.HasBrowser = false;
        game.Tap(button);
        game.Until(() => game.Shows("Toast"));
        var address = game.Shell.Opened.Single().AbsoluteUri;
        // The characters U+2066 and U+2069 isolate the left-to-right address, so the Persian text
        // around it cannot reorder its punctuation.
        Assert.Equal($"{UnopenedAddress.Said}\n\u2066{address}\u2069", game.Text("Toast/Message"));
        Assert.Equal(address, game.Shell.Clipboard);
        game.Wait(0.4);
        game.Screenshot($"unopened-{button.Split('/')[^1]}");

        // A browser that does open needs no word from the game.
        game.Wait(4);
        (game.Shell.HasBrowser, game.Shell.Clipboard) = (true, "");
        game.Tap(button);
        game.Wait(1);
        Assert.False(game.Shows("Toast"));
        // The count is two because the failed attempt was recorded as well.
        Assert.Equal(("", 2), (game.Shell.Clipboard, game.Shell.Opened.Count));
    }
}
