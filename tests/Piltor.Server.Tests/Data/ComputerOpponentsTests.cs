/*
 * Checks the computer players that stand in as opponents: the fixed roster, and the Match method
 * that picks one and deals its deck to suit a player's trophies, level and cards. All of it runs
 * on the shipped game data, so a change to the cards or arenas can fail here too. Match draws from
 * a seeded Random, which makes each run repeat the same battles.
 */
using System.Text.Json;
using Piltor.Server.Battles;
using Piltor.Server.Data;
using static Piltor.Server.Tests.Data.ShippedDataTests;

namespace Piltor.Server.Tests.Data;

public class ComputerOpponentsTests
{
    readonly ComputerOpponents opponents = new(Shipped);

    [Fact]
    public void The_roster_fills_every_arena_with_players_that_cannot_be_taken_for_real_ones()
    {
        Assert.Distinct(opponents.Roster.Select(player => player.Id));
        Assert.All(opponents.Roster, player =>
        {
            // A negative id marks a computer player.
            Assert.True(player.Id < 0);
            Assert.DoesNotMatch("[A-Za-z]", player.Name);
            Assert.NotNull(Shipped.Level(player.Level));
            Assert.Equal(5, player.Cards.Count(card => card.IsBattleCard));
        });
        Assert.All(Shipped.Config.ArenaConfig, arena =>
            Assert.True(opponents.Roster.Count(player => Shipped.ArenaFor(player.Trophy) == arena) >= 5));
    }

    /// <summary>
    /// With level 4, card level 3 and lead 2, an ordinary opponent has level 3 or 4 and cards of
    /// level 2 or 3. An extreme one has level 5 and cards of level 4 or 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 4)]
    [InlineData(420, 4, 3, 2)]
    [InlineData(1500, 9, 7, 1)]
    public void Opponents_fit_the_player_and_extreme_ones_are_harder(int trophies, int level, int cardLevel, int lead)
    {
        var random = new Random(1);
        foreach (var extreme in new[] { false, true })
        {
            HashSet<CardName> played = [];
            for (var battle = 0; battle < 40; battle++)
            {
                var opponent = opponents.Match(trophies, level, [.. Enumerable.Repeat(cardLevel, 5)], extreme, random);
                var deck = Deck(opponent);
                played.UnionWith(deck.Select(card => card.CardName));

                Assert.Equal(opponent.userName, opponents.Roster.Single(player => player.Id == opponent.userId).Name);
                Assert.InRange(opponent.userTrophy - trophies, -300, 300);
                Assert.InRange(opponent.userLevel - level, extreme ? 1 : -1, extreme ? 1 : 0);
                Assert.Equal(5, deck.DistinctBy(card => card.CardName).Count());
                Assert.All(deck, card =>
                {
                    Assert.InRange(card.Level - cardLevel, extreme ? lead - 1 : -1, extreme ? lead : 0);
                    // The player's trophies set the limit, not the opponent's, which may lie up to
                    // 300 higher.
                    Assert.True(card.ArenaLevel <= Shipped.ArenaFor(trophies).Level);
                });
            }
            // Forty decks of five must show at least eight different cards, so one fixed deck
            // would fail.
            Assert.True(played.Count >= 8);
        }
    }

    [Fact]
    public void A_player_at_the_very_top_meets_levels_that_exist()
    {
        // An extreme opponent is normally a level above the player, but nothing lies above the
        // highest. The largest int also leaves no room to add trophies without overflow.
        var opponent = opponents.Match(
            int.MaxValue, Shipped.HighestLevel, [Shipped.HighestCardLevel], extreme: true, new Random(1));

        Assert.Equal(Shipped.HighestLevel, opponent.userLevel);
        Assert.All(Deck(opponent), card => Assert.Equal(Shipped.HighestCardLevel, card.Level));
    }

    static CardModel[] Deck(RTViewModel opponent) => JsonSerializer.Deserialize<CardModel[]>(opponent.deck)!;
}
