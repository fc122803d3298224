/*
 * Plays the screen that opens a chest and hands out its rewards one at a time. StartChestOpening
 * shows the screen while a reply is awaited, OpenChest gives it the contents, and Fail closes it
 * if none came. Some tests put a made-up chest straight in through Open, others go through the
 * server or damage its reply on the way. CollectRewards goes through the rewards, runs a callback
 * for each, and returns their amounts, with the cards first and the pistachios last.
 */
using System.Text.Json.Nodes;
using Piltor.Game.Menus;
using Piltor.Game.Menus.Chests.Opening;

namespace Piltor.Playthroughs.Menus;

public sealed class ChestOpeningTests
{
    static GameObject Opening => MainSceneContainer.Instance.ChestOpening;

    [Fact]
    public void TheCardsComeInOrder_AndThenThePistachiosWithTheGemsCountedIn()
    {
        using var game = Playthrough.Start(Players.Veteran.WithCard(CardName.knight, 4).WithCopies(CardName.knight, 3));
        var needed = ValueUtility.Instance.GetCard(CardName.knight, 4)!.UpgradeMaxProgress;
        var first = ValueUtility.Instance.GetCard(CardName.Ghost, 1)!.UpgradeMaxProgress;
        ValueUtility.Instance.StartChestOpening(Opening, ChestType.Gold);
        game.Wait(1);
        game.Screenshot("opening-waiting");

        Open(coins: 50, gems: 2, Card(CardName.knight, 2), Card(CardName.ObsessiveWoman, 1), Card(CardName.Ghost, 5));
        game.Wait(1.4);
        game.Screenshot("opening-burst");
        game.Wait(3);
        game.Screenshot("opening-face-down");
        // The contents have arrived, but no reward is turned up until the player asks for it.
        Assert.False(game.Shows("Reward"));

        List<(string? Name, string? Level, string? Count, bool IsNew)> seen = [];
        var amounts = game.CollectRewards(() =>
        {
            game.Wait(0.4);
            game.Screenshot($"opening-reward-{seen.Count}");
            seen.Add((game.Seen("Stats/Name"), game.Seen("Stats/Level"), game.Seen("Stats/Count"),
                game.Shows("Reward/New")));
        });

        // A gem counts as 7 pistachios: 50 + 2 * 7 = 64, given as one last reward.
        Assert.Equal([2, 1, 5, 64], amounts);
        // The count is the 3 copies that the player holds, not the 2 in the chest, out of the
        // number needed at the player's level 4. For the Ghost, which the player lacks, it is the
        // chest's own 5 out of the first level's need.
        Assert.Equal(("هوشنگ", " سطح 1", $"3 از {needed}", false), seen[0]);
        Assert.Equal(("روح", " سطح 1", $"5 از {first}", true), seen[2]);
        Assert.Equal("1064", seen[3].Count);
        game.Until(() => game.Text("Header/Coins") == "1064");
        Assert.DoesNotContain(game.Errors, line => line.StartsWith("Error Message"));
    }

    [Fact]
    public void TheServersChestShowsTheCopiesThatItGave_AtThePlayersOwnLevel()
    {
        using var game = Playthrough.Start(
            Players.Veteran.With(player => player.Cards.ForEach(card => card.Level = 3)));
        // The stored player is read before the request, so that the difference afterwards is
        // exactly what the server gave.
        var (player, before) = (ValueUtility.Player, game.Stored);
        PlayerService.OpenFreeChest(player.FreeChests[0].FreeChestModelId, player.PlayerId, reply =>
        {
            ValueUtility.Instance.OpenChestInClient(reply!.Item2);
            ValueUtility.Instance.OpenChest(Opening, reply.Item1[0].Chest);
        });

        List<string?> levels = [];
        var amounts = game.CollectRewards(() => levels.Add(game.Text("Stats/Level")));

        var after = game.Stored;
        Assert.Equal(after.Coins - before.Coins, amounts[^1]);
        // The rewards before the last are cards, so their sum is the number of copies gained.
        Assert.Equal(after.Cards.Sum(card => card.Copies) - before.Cards.Sum(card => card.Copies), amounts[..^1].Sum());
        Assert.Contains(" سطح 3", levels);
    }

    [Fact]
    public void AChestOpenedFromTheMenuMarksTheCardsFoundForTheFirstTime()
    {
        // At the first arena a magical chest always holds the one epic, which a veteran lacks, and commons, which a
        // veteran has all of.
        using var game = Playthrough.Start(Players.Veteran.WithWinChest(ChestType.Magical, TimeSpan.Zero));
        // Taken before the chest is opened, since the new cards would otherwise count as owned.
        // The names are translated because the screen is read by name.
        var owned = game.Stored.Cards.Select(card => ValueUtility.Instance.PersianCardName($"{card.Name}")).ToList();
        game.OpenWinChest();

        List<(string Name, bool IsNew)> seen = [];
        game.CollectRewards(() =>
        {
            // The pistachios have no name and are passed over.
            if (game.Text("Stats/Name") is not { } name)
                return;

            seen.Add((name, game.Shows("Reward/New")));
            if (seen[^1].IsNew)
                game.Screenshot("opening-new-card");
        });

        Assert.Contains(seen, card => card.IsNew);
        Assert.Contains(seen, card => !card.IsNew);
        // A card must be marked new exactly when it was not owned before. The two checks above
        // ensure that both cases occur.
        Assert.All(seen, card => Assert.Equal((card.Name, !owned.Contains(card.Name)), card));
    }

    /// <summary>
    /// The second value is a path into the reply, in which a number is an index: Item1.0.Chest
    /// empties the Chest of the first entry in Item1.
    /// </summary>
    [Theory]
    [InlineData("OpenWinChest", "Item1.Chest")]
    [InlineData("OpenWinChest", "Item2")]
    [InlineData("OpenChest", "Item1.Cards")]
    [InlineData("OpenChest", "Item1.Chest")]
    [InlineData("OpenFreeChest", "Item2")]
    [InlineData("OpenFreeChest", "Item1.0.Chest")]
    [InlineData("OpenCrownChest", "Item1.0.Chest.Chest")]
    public void AReplyThatCannotBeShownClosesTheOpening_AndCreditsNothing(string request, string missing)
    {
        using var game = Playthrough.Start(Players.Veteran.WithCoins(5003).WithCrowns(10)
            .WithWinChest(ChestType.Gold, TimeSpan.Zero).WithWinChest(ChestType.Gold, TimeSpan.FromMinutes(50)));
        var player = ValueUtility.Player;
        var before = (player.Coins, Copies(), player.CurrentWinChests.Count, player.CrownChest?.CurrentCrown);
        game.Network.Edit($"player/{request}/", reply => Remove(reply, missing.Split('.')));

        switch (request)
        {
            case "OpenWinChest":
                game.OpenWinChest();
                break;
            // The second chest still has fifty minutes to run, and opening it sends a different
            // request from the one for a finished chest.
            case "OpenChest":
                game.OpenWinChest(1);
                break;
            default:
                // Cutting off "Open" leaves the banner's name, so OpenFreeChest becomes FreeChest.
                var banner = request["Open".Length..];
                game.Until(() => game.Shows($"{banner}/Ready"));
                game.Tap(banner);
                break;
        }

        game.Until(() => game.Reads("دوباره امتحان کن"));
        game.Until(() => !game.Shows("ChestOpening"));
        game.Screenshot($"opening-unusable-{request}");
        // The reply was unusable, yet the request is not sent again by itself.
        Assert.Single(game.Network.Sent(request));
        Assert.Equal(before, (player.Coins, Copies(), player.CurrentWinChests.Count, player.CrownChest?.CurrentCrown));
        game.Tap("Tabs/Cards");

        static int Copies() => ValueUtility.Player.CardsFound.Sum(card => card.UpgradeCurrentProgress);

        static void Remove(JsonNode node, string[] path)
        {
            // Walks to the parent of the last step, then sets that member to null; the key itself
            // stays in the reply.
            foreach (var step in path[..^1])
                node = int.TryParse(step, out var index) ? node[index]! : node[step]!;
            node.AsObject()[path[^1]] = null;
        }
    }

    [Fact]
    public void EachChestStartsAfresh_WhateverItLacks()
    {
        using var game = Playthrough.Start();

        Open(coins: 0, gems: 0, Card(CardName.knight, 2), Card(CardName.giant, 7));
        Assert.Equal([2, 7], game.CollectRewards());
        Open(coins: 0, gems: 3);
        // The previous chest had cards and this one has none, so anything left over from it would
        // show here. Three gems alone make 3 * 7 = 21 pistachios.
        Assert.Equal([21], game.CollectRewards(() => Assert.False(game.Shows("Collected"))));
        // An empty chest is accepted as well, and ends without a reward.
        Open(coins: 0, gems: 0);
        Assert.Empty(game.CollectRewards());
    }

    [Fact]
    public void AFailedRequestClosesTheScreen_ButNeverAChestThatIsBeingOpened()
    {
        using var game = Playthrough.Start();
        ValueUtility.Instance.StartChestOpening(Opening, ChestType.Free);
        ChestOpeningController.Fail(Opening);
        Assert.True(game.Reads("نشد!"));
        game.Until(() => !game.Shows("ChestOpening"), 1);
        game.Tap("Tabs/Shop");

        Open(coins: 9, gems: 0);
        // The contents are already there, so the failure is ignored and the 9 pistachios can still
        // be collected.
        ChestOpeningController.Fail(Opening);
        Assert.Equal([9], game.CollectRewards());
    }

    [Fact]
    public void TheBackKeyGetsThroughTheLargestChest()
    {
        using var game = Playthrough.Start(Players.Veteran.WithCoins(99_000_000));
        // Cards are configured once for each level, so without Distinct the chest would hold the
        // same card several times.
        var names = ValueUtility.Instance.Config.CardsConfig.AllCards.Select(card => card.CardName).Distinct();
        Open(coins: 123_456, gems: 0, [.. names.Select(name => Card(name, 999))]);

        PressBackUntil(() => game.Text("Reward/Count") == "123456");
        game.Wait(1);
        game.Screenshot("opening-largest");
        PressBackUntil(() => !game.Shows("ChestOpening"));

        // The key is pressed again each time the condition is checked, because one press does not
        // get through the whole chest.
        void PressBackUntil(Func<bool> done) => game.Until(() =>
        {
            game.Press(Key.Back);
            return done();
        });
    }

    /// <summary>
    /// In a chest, UpgradeCurrentProgress carries the number of copies given. The rarity comes from
    /// the first level's entry, so the name must be a configured card.
    /// </summary>
    static CardModel Card(CardName name, int copies) => new()
    {
        CardName = name,
        Rarity = ValueUtility.Instance.GetCard(name, 1)!.Rarity,
        UpgradeCurrentProgress = copies,
    };

    /// <summary>
    /// OpenChest returns whether it could show the chest, so contents that it refuses fail the test
    /// here and not later.
    /// </summary>
    static void Open(int coins, int gems, params List<CardModel> cards) =>
        Assert.True(ValueUtility.Instance.OpenChest(
            Opening, new() { Coins = coins, Gem = gems, Cards = cards, Chest = { ChestType = ChestType.Gold } }));
}
