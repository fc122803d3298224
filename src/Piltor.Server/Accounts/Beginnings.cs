using System.Globalization;
using Piltor.Server.Chests;

namespace Piltor.Server.Accounts;

/// <summary>What a player starts with.</summary>
static class Beginnings
{
    extension(Visit visit)
    {
        public void CreatePlayer(string passwordHash)
        {
            var rules = visit.Data.Rules;
            var player = visit.Player = new()
            {
                PasswordHash = passwordHash,
                InvitationCode = visit.NewInvitationCode(),
                Created = visit.Now,
                Coins = rules.Starter.Coins,
                ReminderWin = rules.ReminderWins,
            };
            foreach (var name in rules.Starter.Deck.Concat(rules.Starter.Spares))
                player.Cards.Add(
                    new() { Name = name, Position = player.Cards.Count, InDeck = rules.Starter.Deck.Contains(name) });

            // The first free chest and the first crown chest need no waiting.
            visit.GrantFreeChests(firstWaits: 0);
            visit.GrantCrownChest().Hours = 0;
            visit.Db.Players.Add(player);
            visit.AssignIds();
        }

        /// <summary>
        /// Counts the first win, and readies a deck card for the upgrade that the game then points to. However the
        /// training ends this must happen, because the game holds a player without wins to the tutorial's rules.
        /// </summary>
        public void FinishTraining()
        {
            var player = visit.Player;
            if (player.Wins > 0)
                return;

            player.Wins = 1;
            var card = visit.Data.Card(visit.Data.Rules.Starter.FirstUpgrade, 1)!;
            var upgrade = visit.Data.Upgrade(card.Rarity, 2)!;
            player.GiveCopies(card.CardName, upgrade.MaxProgress);
            player.Coins = Math.Max(player.Coins, upgrade.Gold);
        }

        // Digits only, so that it can be typed on any keyboard.
        string NewInvitationCode()
        {
            while (true)
            {
                var code = visit.Random.Next(1_000_000, 10_000_000).ToString(CultureInfo.InvariantCulture);
                if (!visit.Db.Players.Any(player => player.InvitationCode == code))
                    return code;
            }
        }
    }
}
