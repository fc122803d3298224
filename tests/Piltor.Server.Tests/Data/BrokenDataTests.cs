/*
 * Spoils one spot in a copy of the shipped data and checks that GameData.Load refuses it with a
 * message naming the file and the entry. xUnit makes a new instance for each case, so the
 * constructor gives each its own fresh folder and Dispose removes it. The shipped files are only
 * read, and no fault carries over into the next case.
 */
using Piltor.Server.Data;

namespace Piltor.Server.Tests.Data;

public sealed class BrokenDataTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("piltor-data-").FullName;

    public BrokenDataTests()
    {
        foreach (var file in Directory.GetFiles(ShippedDataTests.Folder))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Each row gives the file, a sound piece of text, its broken form and the start of the entry's
    /// path. The fault may lie between entries: lowering 400 trophies to 100 spoils no number by
    /// itself, but Arenas[2] is refused.
    /// </summary>
    [Theory]
    [InlineData("cards.json", "\"Lifetime\"", "\"Lifetim\"", "$.Cards.Healer")]
    [InlineData("cards.json", "\"Mooshak\"", "\"Rocket\"", "$.Cards.musketeer.BulletName")]
    [InlineData("cards.json", "\"goblin\"", "\"archers\"", "$.Cards.archers")]
    [InlineData("cards.json", "\"ElixirCost\": 8", "\"ElixirCost\": 10", "$.Cards.pekka: ElixirCost")]
    [InlineData("cards.json", ", \"SpecialAttackTimer\": 5", "", "$.Cards.Shepherd: needs a SpecialAttackTimer")]
    [InlineData("cards.json", "\"Levels\": 10", "\"Levels\": 11", "$.Upgrades.Common")]
    [InlineData("arenas.json", "\"Trophies\": 400", "\"Trophies\": 100", "$.Arenas[2]: Trophies")]
    [InlineData("arenas.json", "\"Giant\"", "\"Wooden\"", "$.Chests: lacks Giant")]
    [InlineData("arenas.json", "\"Hours\": 24", "\"Hours\": 0.5", "$.Chests.Crown: Hours")]
    [InlineData("levels.json", "\"Duration\": 4", "\"Duration\": 2", "$.Powers.Projectile: Duration")]
    [InlineData("levels.json", "\"Cost\": 5,", "", "$.Powers.Cooler")]
    [InlineData("game.json", "\"giant\"", "\"Goat\"", "$.Rules.Starter.Deck: Goat")]
    [InlineData("game.json", "\"15:00\"", "\"11:00\"", "$.Initial")]
    [InlineData("shop.json", "\"Rarity\": \"Common\"", "\"Rarity\": \"Rare\"", "$.Wheel[5]")]
    [InlineData("shop.json", "\"Ghost\": 5000,", "", "$.CardPrices: lacks Ghost")]
    [InlineData("opponents.json", "\"Decks\": [", "\"Decks\": [null,", "$.Decks[0]")]
    public void A_broken_entry_is_refused_by_name(string file, string sound, string broken, string entry)
    {
        var path = Path.Combine(folder, file);
        // Replace changes each place where the text occurs. If it occurs nowhere, the file stays
        // sound, Load does not throw and the case fails, so these strings must follow the shipped
        // spelling and spacing.
        File.WriteAllText(path, File.ReadAllText(path).Replace(sound, broken));

        // Only the start of the message is fixed, and the wording after the entry may change
        // freely.
        Assert.StartsWith($"{file}: {entry}", Assert.Throws<GameDataException>(() => GameData.Load(folder)).Message);
    }

    [Fact]
    public void A_missing_file_is_refused_by_name()
    {
        File.Delete(Path.Combine(folder, "shop.json"));

        Assert.StartsWith("shop.json", Assert.Throws<GameDataException>(() => GameData.Load(folder)).Message);
    }
}
