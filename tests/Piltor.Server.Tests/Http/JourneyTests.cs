/*
 * Follows a player through the game as a device would: first start, battles, upgrades, chests, a
 * saved login and a second device. The long test builds each step on the state left by the one
 * before, reading the player again after each to compare exact balances. The shorter ones cover
 * what a device without an account may reach, trophies and draws, computer opponents, skipping the
 * training and settings.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Piltor.Server.Tests.Http;

public sealed class JourneyTests : ServerTest
{
    [Fact]
    public async Task A_player_goes_from_the_first_battle_to_another_device()
    {
        var (fresh, config, _) = await Me.GetConfig().As<StartView>();
        // The server runs on a clock the test controls, so the time can be compared to the tick.
        Assert.Equal(Server.Clock.GetLocalNow().Ticks, config.ServerTime);
        Assert.Equal((1, 0, TutorialStatus.Needed), (fresh.Level, fresh.Wins, fresh.TutorialStatus));
        Assert.Equal(Server.Rules.Starter.Deck, fresh.Deck.Select(card => card.CardName));

        // This report claims three stars, yet the winner checked below has a single win and the
        // coins of one battle, so only the battle that follows may count.
        await Me.Post("api/battle/GameResult/", new { PlayerId = Me.Id, Deck = "[\"knight(1)\"]", PlayerStars = 3 });
        var battle = await Me.Win();
        var winner = await Me.Player();
        Assert.True(battle.POneTrophy > 0);
        Assert.Equal(
            (1, battle.POneTrophy, fresh.Coins + battle.GoldCount), (winner.Wins, winner.Trophy, winner.Coins));

        var card = winner.Upgradable;
        var price = config.NextLevel(card);
        await Me.Upgrade(card.CardName).Granted();
        var upgraded = await Me.Player();
        Assert.Equal(2, upgraded.Card(card.CardName).Level);
        Assert.Equal(winner.Coins - price.Gold, upgraded.Coins);
        // An upgrade uses up copies: the price's MaxProgress is taken off the card's progress and
        // the remainder is kept.
        Assert.Equal(
            card.UpgradeCurrentProgress - price.MaxProgress, upgraded.Card(card.CardName).UpgradeCurrentProgress);

        await Me.StartChest(battle.WinChest!).Granted();
        Wait(battle.WinChest!.Duration + 0.001);
        var (chest, cards) = await Me.OpenChest(battle.WinChest).As<Opened<ChestView>>();
        var richer = await Me.Player();
        Assert.Equal(upgraded.Coins + chest.Coins, richer.Coins);
        Assert.Equal(cards, richer.CardsFound);
        // Counts copies over all cards, since the chest may add to known cards or bring new ones;
        // the sum must grow by exactly TotalCards.
        Assert.Equal(Copies(upgraded) + chest.Chest.TotalCards, Copies(richer));
        Assert.Empty(richer.CurrentWinChests);

        await Me.Swap(richer.Deck[0], richer.Spare).Granted();
        // Mixes Persian letters, blanks and characters with a meaning in addresses, so the login
        // fails if any step on the way encodes or decodes it once too often.
        const string Password = "رمز من & a+b=%20#";
        await Me.Update("بابا بزرگ", "09120000001", Password).Granted();

        var loggedIn = await Server.Guest.Login("09120000001", Password).As<PlayerView>();
        // The second device knows nothing but the id from the login and the password.
        var otherDevice = Me with { Id = loggedIn.PlayerId, Password = Password };
        var (found, _, pass) = await otherDevice.GetConfig().As<StartView>();
        Assert.Equal((Me.Id, "بابا بزرگ", richer.Coins, Password), (found.PlayerId, found.Name, found.Coins, pass));
        // After the swap the deck holds its old cards without the first, plus the spare. Both
        // sides are sorted by id, so positions are not checked.
        Assert.Equal(
            richer.Deck[1..].Append(richer.Spare).Select(c => c.CardId).Order(),
            found.Deck.Select(c => c.CardId).Order());

        static int Copies(PlayerView player) => player.CardsFound.Sum(card => card.UpgradeCurrentProgress);
    }

    [Fact]
    public async Task A_device_without_an_account_finds_the_server_and_reports_errors()
    {
        // A check of null stands for a device that cannot sign yet.
        var unsigned = Server.Guest with { Sign = _ => null };
        var initial = await unsigned.Get("PiltorInitialConfig.json").As<JsonNode>();

        Assert.Equal(Server.Address.ToString(), (string?)initial["HostName"]);
        Assert.True((bool)initial["IsServerUp"]!);
        Assert.NotNull(initial["DownloadLinks"]);
        // Follows the address given in the reply, so the reply must name one that works without a
        // check.
        Assert.Equal(OK, (await unsigned.Get((string)initial["DataServerNetCheckAddress"]!)).Status);
        Assert.Equal(OK, (await unsigned.Post("api/error", new[] { new { Type = "Error", Error = "x" } })).Status);
    }

    [Fact]
    public async Task Only_a_win_pays_and_trophies_stop_at_zero()
    {
        var won = await Me.Win();
        var draw = await Me.GameOver(1, 1).As<BattleView>();
        Assert.Equal(new(null, 0, 0), draw);

        var trophies = won.POneTrophy;
        // Each loss must report the trophies really taken, not a fixed amount: the win's trophies
        // plus the five reported changes add up to exactly 0. The highest trophy count keeps the
        // win's value.
        for (var i = 0; i < 5; i++)
        {
            var loss = await Me.GameOver(0, 3).As<BattleView>();
            Assert.Null(loss.WinChest);
            trophies += loss.POneTrophy;
        }

        var player = await Me.Player();
        Assert.Equal((0, 0, won.POneTrophy, 1), (trophies, player.Trophy, player.HighestTrophy, player.Wins));
    }

    [Theory]
    [InlineData("GetOpponent")]
    [InlineData("GetExtremeOpponent")]
    public async Task A_computer_opponent_brings_a_deck_and_fits_the_player(string call)
    {
        // Above 600 trophies the allowed range starts over 350, so an opponent that ignored the
        // player and had none would fail.
        await Me.WinUntil(player => player.Trophy > 600);
        var (player, config, _) = await Me.GetConfig().As<StartView>();

        var opponent = await Me.Get($"api/battle/{call}/?playerId={Me.Id}").As<OpponentView>();

        // The deck arrives as JSON text inside the JSON reply and has to be parsed a second time.
        var deck = JsonSerializer.Deserialize<CardView[]>(opponent.deck)!;
        Assert.Equal(player.Deck.Length, deck.DistinctBy(card => card.CardName).Count());
        // Name and level are checked as a pair, so a known card at a level the config lacks fails.
        Assert.All(deck, card => Assert.Contains(
            config.CardsConfig.AllCards, known => (known.CardName, known.Level) == (card.CardName, card.Level)));
        Assert.Matches(@"\p{IsArabic}", opponent.userName);
        Assert.InRange(opponent.userTrophy, player.Trophy - 250, player.Trophy + 250);
        Assert.InRange(opponent.userLevel, player.Level - 1, player.Level + 2);
    }

    [Fact]
    public async Task Skipping_the_training_leaves_one_win()
    {
        // Skipping several times at once must still leave a single win.
        await Race(() => Me.Put($"api/player/SkipTraining/?playerId={Me.Id}"));

        var player = await Me.Player();
        Assert.Equal((1, TutorialStatus.Skipped), (player.Wins, player.TutorialStatus));
    }

    [Fact]
    public async Task Settings_and_a_declined_rating_are_kept()
    {
        var settings = new SettingView(Music: false, SFX: true, Notifications: false, LinkToMobile: false);
        await Me.Put($"api/player/ChangeSetting/?playerId={Me.Id}", settings).As<int>();
        // Remind is true at first, so the false read below can only come from the declined rating.
        Assert.True((await Me.Player()).Remind);
        await Me.Post($"api/player/Remind/?playerId={Me.Id}&never=True").As<bool>();

        var player = await Me.Player();
        Assert.Equal((settings, false), (player.Setting, player.Remind));
    }
}
