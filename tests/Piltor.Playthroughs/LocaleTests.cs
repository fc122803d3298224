using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Piltor.Game.Battle.Tutorial;
using Piltor.Platform.Preferences;
using Piltor.Playthroughs.Battle;
using Piltor.Playthroughs.Menus;
using static System.FormattableString;

namespace Piltor.Playthroughs;

/// <summary>The machine's culture is set for the whole process, so these play alone.</summary>
[CollectionDefinition(nameof(LocaleTests), DisableParallelization = true)]
public sealed class LocaleCollection;

/// <summary>
/// A player's first hour, played under a Persian and a German machine, must show, send, store and save exactly what
/// it does under the invariant culture: Persian digits and calendar, and the German decimal comma, stay out of it.
/// </summary>
[Collection(nameof(LocaleTests))]
public sealed partial class LocaleTests
{
    [Fact]
    public void The_first_hour_is_the_same_under_a_persian_and_a_german_machine()
    {
        var invariant = Under(CultureInfo.InvariantCulture, FirstHour);

        foreach (var name in (string[])["fa-IR", "de-DE"])
        {
            var culture = CultureInfo.GetCultureInfo(name);
            Assert.True(culture.NumberFormat.NumberDecimalSeparator != ".",
                $"The machine has no data for {name}: the test would prove nothing.");
            var local = Under(culture, FirstHour);
            foreach (var (part, text) in invariant)
            {
                var (expected, actual) = (Settled(text), Settled(local[part]));
                Assert.True(expected == actual, $"Under {name}, {part} differs:\n{Difference(expected, actual)}");
            }
        }
    }

    /// <summary>Start-up, the tutorial battle, its chest, a purchase and a restart; and what each left behind.</summary>
    static Dictionary<string, string> FirstHour()
    {
        Dictionary<string, string> seen = [];
        using var game = Playthrough.Launch(Players.Newcomer).UntilScene(Scenes.scn_arena);
        game.UntilDealt();
        seen["the dealt hand"] = Texts(game);
        LoopTests.WinTheTutorial(game);
        game.Until(() => game.Shows("WinBoardPanel/Continue"), 30);
        game.Wait(1);
        seen["the battle's end"] = Texts(game);
        game.Tap("WinBoardPanel/Continue");
        game.UntilScene(Scenes.scn_main).Wait(3);
        game.Fill("NamePopup/Name", "پهلوان پنبه");
        game.Tap("NamePopup/Save");
        game.Until(() => !game.Shows("NamePopup"));
        seen["the menu"] = Texts(game);

        game.OpenWinChest();
        seen["the chest's rewards"] = string.Join(' ', game.CollectRewards());
        game.Until(() => game.Shows("BattlePage") && !game.Shows("Popups/Fade"));
        game.OpenShop();
        seen["the shop"] = Texts(game);
        game.Tap("Package0/Buy");
        game.Pay(StoresName.Cafebazaar);
        game.UntilUncovered();
        game.Wait(1);
        seen["after the purchase"] = Texts(game);

        using var next = game.Restart().UntilScene(Scenes.scn_main);
        next.Wait(3);
        seen["the menu after a restart"] = Texts(next);

        // Each world has a port of its own. How often the connection is checked depends on the machine's speed.
        var port = $":{game.World.Address.Port}";
        seen["the conversation"] = string.Join('\n', game.Network.Sent().Concat(next.Network.Sent())
            .Where(sent => sent.Uri.AbsolutePath != "/check")
            .Select(sent => $"{sent} {sent.Body} {sent.Reply}".Replace(port, ":<port>", StringComparison.Ordinal)));
        seen["the server's record"] = Record(next.Stored);
        seen["the saved files"] = string.Join('\n', Directory
            .EnumerateFiles(next.DataFolder, "*", SearchOption.AllDirectories)
            .Where(path => !Path.GetFileName(path).StartsWith("secrets.", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(path => $"{Path.GetRelativePath(next.DataFolder, path)}: {Revealed(next, File.ReadAllText(path))}"));
        Assert.Equal(TutorialStatus.Completed, next.Stored.TutorialStatus);
        return seen;
    }

    /// <summary>The saved text with its obfuscated values in the clear, so that a time in one can be told apart.</summary>
    static string Revealed(Playthrough game, string saved) => game.Ask(() => Obfuscated().Replace(saved, found =>
    {
        var tag = found.Groups[1].Value;
        var value = SaveLibrary.TryLoad<JToken>(StaticValue.KeyA(tag), out var a) ? a
            : SaveLibrary.TryLoad<JToken>(StaticValue.KeyB(tag), out var b) ? b
            : null;
        return $"\"{tag}\": {value?.ToString(Formatting.None) ?? "?"}";
    }));

    /// <summary>Every label that shows, by its place.</summary>
    static string Texts(Playthrough game) => game.Ask(() => string.Join('\n', Scene.FindComponents<Label>()
        .Where(label => label.IsRunning && label.Text != "")
        .Select(label => $"{label.GameObject.Path} = {label.Text}")));

    static string Record(Server.Storage.Player player) => string.Join('\n',
    [
        Invariant($"{player.Name} {player.Coins} {player.Level} {player.Experience} {player.Wins} {player.Trophy}"),
        .. player.Cards.OrderBy(card => card.Name).Select(card => Invariant($"{card.Name} {card.Level} {card.Copies}")),
        .. player.Chests.OrderBy(chest => chest.Id).Select(chest => Invariant(
            $"{chest.Source} {chest.Type} {chest.ArenaLevel} {chest.Slot} {chest.Started:O} {chest.Hours} {chest.Crowns}")),
    ]);

    static T Under<T>(CultureInfo culture, Func<T> work)
    {
        var before = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        var defaults = (CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture);
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = culture;
            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.DefaultThreadCurrentUICulture = culture;
            return work();
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = before;
            (CultureInfo.DefaultThreadCurrentCulture, CultureInfo.DefaultThreadCurrentUICulture) = defaults;
        }
    }

    /// <summary>
    /// Without what differs from run to run whatever the culture: passwords and purchase tokens are drawn by chance,
    /// and on a busy machine the connection checks, which keep to the wall clock, can move a step by a frame. So
    /// times are compared by their dates, and clocks, fractions of seconds and tick counts not at all.
    /// </summary>
    static string Settled(string text) => Varying().Replace(text, "~");

    [GeneratedRegex(@"""GameData\.txt\?tag=(\w+)"": ""[^""]*""")]
    private static partial Regex Obfuscated();

    [GeneratedRegex(@"[0-9a-f]{32}|\d{11,}|[0-9۰-۹]{1,2}( ?: ?[0-9۰-۹]{2})+|\.\d{3,}")]
    private static partial Regex Varying();

    /// <summary>Where the texts part, with a little of each around it.</summary>
    static string Difference(string expected, string actual)
    {
        var at = Enumerable.Range(0, Math.Min(expected.Length, actual.Length))
            .FirstOrDefault(i => expected[i] != actual[i], Math.Min(expected.Length, actual.Length));
        string Around(string text) => text[Math.Max(0, at - 150)..Math.Min(text.Length, at + 150)];
        return new StringBuilder()
            .AppendLine($"expected: ...{Around(expected)}...")
            .Append($"actual:   ...{Around(actual)}...").ToString();
    }
}
