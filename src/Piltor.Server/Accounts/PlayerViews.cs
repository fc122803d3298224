/*
 * Builds the game's picture of a player from the stored record and the rules. Profile gives the
 * public part, with the arena worked out from the trophies at each call, and OwnPlayer extends it
 * with cards, chests, inbox and push message. Building the owner's view is not a pure read:
 * ShowPush may reset or raise the push counters on the player. Call OwnPlayer once for a reply,
 * and after the changes that the reply should show.
 */
using System.Text.Json;
using Piltor.Server.Cards;
using Piltor.Server.Chests;
using Piltor.Server.Shop;
using Piltor.Server.Social;

namespace Piltor.Server.Accounts;

static class PlayerViews
{
    extension(Visit visit)
    {
        /// <summary>What anyone may see of a player.</summary>
        public PlayerModel Profile(Player player) => new()
        {
            PlayerId = player.Id,
            Name = player.Name,
            Level = player.Level,
            CurrentExperience = player.Experience,
            Wins = player.Wins,
            Trophy = player.Trophy,
            HighestTrophy = player.HighestTrophy,
            SeasonTrophy = player.SeasonTrophy,
            ArenaLevel = visit.Data.ArenaFor(player.Trophy).Level,
            ChangeRank = player.ChangeRank,
        };

        /// <summary>Everything about the caller.</summary>
        public PlayerModel OwnPlayer(int rank)
        {
            var (player, rules) = (visit.Player, visit.Data.Rules);
            // Starting from Profile keeps the shared members the same in both views. The rank
            // comes in as an argument, because the endpoints get it from the leaderboard.
            return visit.Profile(player) with
            {
                Rank = rank,
                Phone = player.Phone,
                VASPhone = TrialCarrier.LineOf(player),
                Coins = player.Coins,
                TutorialStatus = player.TutorialStatus,
                Setting = new(player.Music, player.Sfx, player.Notifications, player.LinkToMobile),
                CardsFound = visit.Collection(),
                CurrentWinChests = [.. visit.Chests(ChestSource.Win).Select(visit.AsWinChest)],
                FreeChests = [.. visit.Chests(ChestSource.Free).Select(visit.AsFreeChest)],
                CrownChest = visit.AsCrownChest(visit.CrownChest),
                OpenedWinChestCount = player.OpenedWinChestCount,
                InboxMessages = visit.Inbox(),
                PushMessage = visit.ShowPush(),
                Remind = player.ReminderWin is not null,
                ReminderWin = player.ReminderWin ?? 0,
                DailyVideoAdsViews = rules.DailyVideoAdsViews,
                // The server's own count, by the game's clock, which the game's own cap follows.
                Description = visit.ToGameTime(player.VideoWindowStart) is { } start
                    ? JsonSerializer.Serialize(new ExtraSetting(start, player.VideosInWindow))
                    : null,
                InvitationCode = player.InvitationCode,
                IsInvited = player.IsInvited,
                InstallPrize = player.InstallPrize,
                GetSpinnerRewardTime = visit.ToGameTime(player.WheelTurned),
                AdsSpinnerRewardTime = visit.ToGameTime(player.WheelTurnedAfterVideo),
                LastShareTime = visit.ToGameTime(player.ShareWindowStart),
                DailyShareCount = player.SharesInWindow,
            };
        }

        InboxMessagModel[] Inbox()
        {
            var player = visit.Player;
            // The welcome message is made anew from the rules at each call, with the fixed id 1
            // and the player's creation time, so a changed text also reaches existing players.
            List<InboxMessagModel> inbox =
                [new(1, visit.Data.Rules.Starter.WelcomeTitle, visit.Data.Rules.Starter.WelcomeText,
                    visit.ToGameTime(player.Created))];
            inbox.AddRange(visit.Letters.For(player.Id).Select(letter =>
                new InboxMessagModel(letter.MessageId, letter.Title, letter.MessageText, letter.SendTime, letter.Push)));
            return [.. inbox];
        }

        /// <summary>
        /// The newest push of the player's letters, each delivery of which counts as a showing once the player has
        /// been through the tutorial.
        /// </summary>
        ClientPushMessage? ShowPush()
        {
            var player = visit.Player;
            // Takes the last letter with a push, so it relies on Letters.For giving the oldest
            // first. An older push is passed over once a newer one exists, even if its showings
            // are not used up. Without a push, the counters stay untouched.
            if (visit.Letters.For(player.Id).LastOrDefault(letter => letter.Push is not null)?.Push is not { } push)
                return null;

            // The player has one counter for pushes, so another id starts it again: after push 7
            // was shown twice, push 8 begins at 0.
            if (player.PushId != push.Id)
                (player.PushId, player.PushShown) = (push.Id, 0);
            // Built before the counter goes up, so it tells how often the push was shown earlier.
            // With a ViewCount of 2, successive replies carry 0, 1 and 2, and then stay at 2. The
            // push is still sent at that point, and the game can compare the two numbers.
            var shown = new ClientPushMessage(push.Id, push, player.PushShown);

            // A player who has yet to play the tutorial goes to the battle, not the menu, so sees nothing yet.
            if (player.PushShown < push.ViewCount && (player.Wins > 0 || player.TutorialStatus != TutorialStatus.Needed))
                player.PushShown++;
            return shown;
        }
    }
}
