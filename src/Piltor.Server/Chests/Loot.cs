namespace Piltor.Server.Chests;

/// <summary>Draws what a chest holds, and gives it to the caller.</summary>
static class Loot
{
    // A few good stacks are more fun to turn over than many single cards.
    const int MostCommonStacks = 3;
    const int MostRareStacks = 2;
    const double LegendaryInPlaceOfEpic = 0.15;

    extension(Visit visit)
    {
        public ChestModel Open(Chest chest)
        {
            visit.Player.Chests.Remove(chest);
            return visit.Open(visit.Data.Chest(chest.ArenaLevel, chest.Type)) with { ChestId = chest.Id };
        }

        /// <summary>Opens a prize: a chest of the caller's arena that never stood in a slot.</summary>
        public ChestModel Open(ChestType type) => visit.Open(visit.Data.Chest(visit.ArenaLevel, type));

        ChestModel Open(BaseChestModel kind)
        {
            var (player, random) = (visit.Player, visit.Random);
            var pool = visit.Data.Collectible
                .Where(card => card.ArenaLevel <= kind.ArenaLevel && IsEarned(card, player))
                .ToLookup(card => card.Rarity);
            var epics = kind.EpicGuaranteed + (random.NextSingle() < kind.ChanceOfAnotherEpic ? 1 : 0);
            var best = pool.Contains(CardRarity.Legendary) && random.NextDouble() < LegendaryInPlaceOfEpic
                ? CardRarity.Legendary
                : CardRarity.Epic;

            CardModel[] cards =
            [
                .. Stacks(random, pool[CardRarity.Common], kind.TotalCards - kind.RareGuaranteed - epics,
                    MostCommonStacks),
                .. Stacks(random, pool[CardRarity.Rare], kind.RareGuaranteed, MostRareStacks),
                .. Stacks(random, pool[best], epics, most: 1),
            ];
            foreach (var card in cards)
                player.GiveCopies(card.CardName, card.UpgradeCurrentProgress);

            var coins = random.Next(kind.GoldFrom, kind.GoldTo + 1);
            player.Pay(coins);

            // The opening shows each card's level, which is the one that the player has brought it to.
            return new(0, kind, coins,
            [
                .. cards.Select(card =>
                    card with { Level = player.Cards.Single(owned => owned.Name == card.CardName).Level }),
            ]);
        }
    }

    static bool IsEarned(CardModel card, Player player) =>
        !card.IsLock
        || player.Cards.Any(owned => owned.Name == card.CardName)
        || (player.HighestTrophy >= card.UnlockRequiredTrophy && player.Level >= card.UnlockRequiredLevel);

    static IEnumerable<CardModel> Stacks(Random random, IEnumerable<CardModel> pool, int copies, int most)
    {
        var cards = pool.ToArray();
        random.Shuffle(cards);
        var chosen = cards[..Math.Min(most, cards.Length)];
        return chosen.Length == 0 || copies <= 0
            ? []
            : random.GetItems(chosen, copies).CountBy(card => card)
                .Select(stack => stack.Key with { UpgradeCurrentProgress = stack.Value });
    }
}
