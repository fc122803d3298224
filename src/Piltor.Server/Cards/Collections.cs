namespace Piltor.Server.Cards;

static class Collections
{
    extension(Visit visit)
    {
        /// <summary>The caller's cards as they now stand.</summary>
        public CardModel[] Collection()
        {
            visit.AssignIds();
            return visit.CollectionOf(visit.Player);
        }

        public CardModel[] CollectionOf(Player player) =>
        [
            // A card that has left the game's data is still the player's.
            .. player.Cards.OrderBy(card => card.Position).Select(card =>
                (visit.Data.Card(card.Name, card.Level) ?? new() { CardName = card.Name, Level = card.Level }) with
                {
                    CardId = card.Id,
                    IsOwner = true,
                    IsBattleCard = card.InDeck,
                    Usage = card.Usage,
                    UpgradeCurrentProgress = card.Copies,
                }),
        ];

        /// <summary>
        /// Raises a card by one level and gives the experience for it. Paying is the caller's affair.
        /// </summary>
        public void LevelUp(OwnedCard card, CardUpgradeConfigsModel upgrade)
        {
            var player = visit.Player;
            card.Level = upgrade.Level;
            player.Experience += upgrade.Exprience;
            while (visit.Data.Level(player.Level) is { } level && player.Experience >= level.Total)
            {
                if (visit.Data.Level(player.Level + 1) is null)
                {
                    // The game would raise a full bar to a level that has no tower.
                    player.Experience = level.Total - 1;
                    break;
                }

                player.Experience -= level.Total;
                player.Level++;
            }
        }

        /// <summary>The next upgrade of a card; none at its highest level.</summary>
        public CardUpgradeConfigsModel? NextUpgrade(OwnedCard card) =>
            visit.Data.Card(card.Name, card.Level + 1) is { } next ? visit.Data.Upgrade(next.Rarity, next.Level) : null;
    }
}
