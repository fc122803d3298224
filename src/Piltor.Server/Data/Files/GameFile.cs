/*
 * Holds the settings of a battle, the starter cards, the special mode and the notifications, and
 * checks that they can be played with. Verify hands the rules and the starter to a method each and
 * tests the rest itself. It needs the cards that players can own, so the cards file must be read
 * first; the levels and shop files in turn rely on the values checked here.
 */
namespace Piltor.Server.Data.Files;

/// <summary>The rules, the battle's meters, the special mode and the daily notifications.</summary>
sealed record GameFile(
    Rules Rules,
    GamePlayVariablesModel Battle,
    InitialConfigData Initial,
    IReadOnlyList<StatisticLocalNotification> Notifications)
{
    public void Verify(Check check, IReadOnlyDictionary<CardName, CardModel> collectible)
    {
        VerifyRules(check.At(nameof(Rules)));
        VerifyStarter(Rules.Starter, check.At(nameof(Rules)).At(nameof(Starter)), collectible);
        check.At(nameof(Battle))
            .That(Battle is { Countdown_timeLeft: > 0, DarkElixir_maxValue: > 0 },
                "Countdown_timeLeft and DarkElixir_maxValue must be above 0")
            .That(Battle is { LevelController_elixirIncreaseTime: > 0, LevelController_darkElixirIncreaseTime: > 0 },
                "both increase times must be above 0");
        // The first window may end just when the second starts. Times are compared within one day,
        // so a window from 22:00 to 01:00 fails.
        check.At(nameof(Initial))
            .That(Initial.SpecialModeCost >= 0, "SpecialModeCost must not be negative")
            .That(Initial.FirstSpecialModeStart < Initial.FirstSpecialModeEnd
                && Initial.FirstSpecialModeEnd <= Initial.SecondSpecialModeStart
                && Initial.SecondSpecialModeStart < Initial.SecondSpecialModeEnd,
                "the two windows must follow each other within one day");
        // Shared by all entries, so it must be created outside the callback; Add returns false for
        // an Id that an earlier notification used.
        HashSet<int> ids = [];
        check.Each(nameof(Notifications), Notifications, (notification, entry) => entry
            .That(ids.Add(notification.Id), "repeats an Id")
            .That(notification is { StartHour: >= 0 and < 24, StartMinute: >= 0 and < 60, Interval: > 0 },
                "needs a time of day and an Interval above 0"));
    }

    void VerifyRules(Check check)
    {
        // The list pattern demands exactly three levels, the first above 0: 5, 10, 20 passes,
        // while 5, 10, 10 and 5, 10 fail.
        check
            .That(Rules is { TrophiesForWin: > 0, ReminderWins: > 0, SeasonTrophy: > 0 },
                "TrophiesForWin, ReminderWins and SeasonTrophy must be above 0")
            .That(Rules is { TrophiesForLoss: >= 0, SeasonReward: >= 0 }
                and { DailyVideoAdsViews: >= 0, DailyShareCount: >= 0, SharePrizeCount: >= 0 },
                "no value may be negative")
            .That(Rules.InvitationLevels is [> 0 and var first, var second, var third]
                && first < second && second < third, "InvitationLevels must be three rising levels")
            .That(Rules.WinChestCycle.Count > 0, "WinChestCycle needs a chest");
        // Free and crown chests are refused here, because they are not in WinChestKinds.
        check.Each(nameof(Rules.WinChestCycle), Rules.WinChestCycle, (kind, entry) =>
            entry.That(ArenasFile.WinChestKinds.Contains(kind), $"{kind} is no win chest"));
    }

    static void VerifyStarter(Starter starter, Check check, IReadOnlyDictionary<CardName, CardModel> collectible)
    {
        // Five different cards that a player can own.
        check.At(nameof(starter.Deck)).Deck(starter.Deck, collectible);
        // The deck is joined on so that a spare which repeats a deck card is caught. The deck
        // alone has already passed, so a failure here comes from the spares.
        check.At(nameof(starter.Spares)).Cards([.. starter.Deck, .. starter.Spares], collectible);
        check.At(nameof(starter.FirstUpgrade)).That(starter.Deck.Contains(starter.FirstUpgrade), "must be in the deck");
        check.At(nameof(starter.Coins)).That(starter.Coins >= 0, "must not be negative");
    }
}
