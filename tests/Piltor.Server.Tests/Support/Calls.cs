/*
 * Builds the game's HTTP requests as extension methods on Client, so that a test reads as a list
 * of what a player does. Methods that return a Reply leave it unread, and the test decides whether
 * to expect success or a refusal; those that return a view or a number read it through As.
 * CreatePlayer comes first for a new player, as the other calls put the client's Id in the
 * request. WinUntil and ReachLevel repeat the simple calls until the player has got far enough.
 */
using static System.FormattableString;

namespace Piltor.Server.Tests.Support;

/// <summary>The game's calls, spelled as the game spells them.</summary>
public static class Calls
{
    /// <summary>
    /// One reply serves two callers: CreatePlayer takes the player's id and password from it, and
    /// Config only the settings.
    /// </summary>
    public static Task<Reply> GetConfig(this Client c) => c.Get(
        $"api/config/config/?playerId={c.Id}&store=Cafebazaar&domain=10&adminId=&deviceId=d&version=1000&vasPhone=");

    public static async Task<Client> CreatePlayer(this Client guest)
    {
        var start = await guest.GetConfig().As<StartView>();
        // This is a copy; the guest passed in keeps its old id and password, so the caller has to
        // go on with the returned client.
        return guest with { Id = start.Player.PlayerId, Password = start.Pass };
    }

    public static async Task<ConfigView> Config(this Client c) => (await c.GetConfig().As<StartView>()).Config;

    public static Task<Reply> GetPlayer(this Client c) =>
        c.Get($"api/Player/GetPlayer/?PlayerId={c.Id}&store=Cafebazaar");

    public static Task<PlayerView> Player(this Client c) => c.GetPlayer().As<PlayerView>();

    /// <summary>
    /// Asks the server anew each time, so a value from before a call can be compared with one from
    /// after it.
    /// </summary>
    public static async Task<int> Coins(this Client c) => (await c.Player()).Coins;

    /// <summary>
    /// A field that is not given still goes out, as an empty string.
    /// </summary>
    public static Task<Reply> Update(this Client c, string name = "", string phone = "", string password = "") =>
        c.Put("api/player/UpdatePlayer/", new { PlayerId = c.Id, Name = name, Phone = phone, Password = password });

    /// <summary>
    /// The password is escaped because a character such as &amp; or # in it would otherwise cut the
    /// query short.
    /// </summary>
    public static Task<Reply> Login(this Client c, string phone, string password) => c.Get(
        $"api/Player/Login/?phone={phone}&password={Uri.EscapeDataString(password)}&store=Cafebazaar");

    public static Task<Reply> GameOver(this Client c, int stars, int enemyStars) => c.Put(
        "api/battle/GameOver/",
        new { PlayerOneID = c.Id, PlayerTwoID = -1, PlayerOneCrown = stars, PlayerTwoCrown = enemyStars });

    public static Task<BattleView> Win(this Client c) => c.GameOver(3, 0).As<BattleView>();

    public static async Task WinUntil(this Client c, Func<PlayerView, bool> reached)
    {
        // The player is read before each win, so one who is there already plays no battle.
        for (var wins = 0; !reached(await c.Player()); wins++)
        {
            // Turns a goal that winning cannot reach into a failed test instead of an endless
            // loop.
            Assert.True(wins < 500, "Winning does not get the player there.");
            await c.Win();
        }
    }

    /// <summary>Opens chests and upgrades cards, as a rich player would.</summary>
    public static async Task ReachLevel(this Client c, TestServer server, int level)
    {
        // Coins are set on the server's own player, so that upgrades are held up by missing cards
        // and not by their price. They are added even when the level is already reached.
        await server.Arrange(c, player => player.Coins += 1_000_000);
        // The player is read anew on each pass, as an upgrade or a chest changes the cards and the
        // level. The count takes in both kinds of pass, not only chests.
        for (var chests = 0; await c.Player() is var player && player.Level < level; chests++)
        {
            Assert.True(chests < 500, "Upgrading does not get the player there.");
            // An upgrade goes first whenever one is possible; a chest is won and opened only to
            // find more cards.
            if (player.CardsFound.FirstOrDefault(card => card.CanUpgrade) is { } card)
                await c.Upgrade(card.CardName).Granted();
            else
                await c.OpenChest(await c.WinChest()).Granted();
        }
    }

    /// <summary>
    /// The ! checks nothing: a win without a chest gives null here, and fails only where the chest
    /// is used.
    /// </summary>
    public static async Task<WinChestView> WinChest(this Client c) => (await c.Win()).WinChest!;

    public static Task<Reply> StartChest(this Client c, WinChestView chest) =>
        c.Put($"api/player/StartChest/?id={chest.WinChestModelId}");

    public static Task<Reply> HalveWait(this Client c, WinChestView chest) =>
        c.Put($"api/player/HalveReamainingTime/?chestId={chest.WinChestModelId}");

    /// <summary>
    /// ReachLevel calls this straight after the win, with no StartChest before it.
    /// </summary>
    public static Task<Reply> OpenChest(this Client c, WinChestView chest) =>
        c.Put($"api/player/OpenChest/?ChestId={chest.WinChestModelId}&playerId={c.Id}&type=23");

    public static Task<Reply> OpenReadyChest(this Client c, WinChestView chest) =>
        c.Put($"api/player/OpenWinChest/?playerId={c.Id}&ChestId={chest.WinChestModelId}");

    public static Task<Reply> OpenFreeChest(this Client c, FreeChestView chest) =>
        c.Put($"api/player/OpenFreeChest/?ChestId={chest.FreeChestModelId}&playerId={c.Id}");

    public static Task<Reply> OpenCrownChest(this Client c) => c.Put($"api/player/OpenCrownChest/?playerId={c.Id}");

    public static Task<Reply> Swap(this Client c, CardView old, CardView replacement) =>
        c.Put($"api/player/ChangeBattleDeck/?oldId={old.CardId}&newId={replacement.CardId}");

    /// <summary>
    /// The card goes into the address by its enum name, whereas Swap sends the ids of the player's
    /// own cards.
    /// </summary>
    public static Task<Reply> Upgrade(this Client c, CardName card) =>
        c.Put($"api/player/UpgradeCard/?playerId={c.Id}&cardName={card}");

    /// <summary>
    /// Invariant keeps a negative count, such as -5, written with a plain minus sign whatever the
    /// culture of the machine.
    /// </summary>
    public static Task<Reply> AddCoins(this Client c, int count, PrizeType reason = PrizeType.Undefined) =>
        c.Put(Invariant($"api/player/IncreaseCoin/?playerId={c.Id}&coinCount={count}&prizeType={reason}"));

    public static Task<Reply> AddGems(this Client c, int count) =>
        c.Put(Invariant($"api/player/IncreaseGem/?playerId={c.Id}&gemCount={count}"));

    public static Task<Reply> Share(this Client c) => c.Get($"api/Player/GetSharePrize/?playerId={c.Id}");

    public static Task<Reply> ClaimSeason(this Client c) => c.Put($"api/player/ResetSeasonTrophy/?playerId={c.Id}");

    /// <summary>
    /// A spin without a chosen card still sends the enum's zero value.
    /// </summary>
    public static Task<Reply> Spin(this Client c, SectorView sector, CardName card = 0) =>
        c.Put("api/Spinner/SpinnerReward", new { PlayerId = c.Id, SpinnerId = sector.Id, CardName = card });

    public static Task<Reply> EnterCode(this Client c, string code) =>
        c.Get($"api/Invitation/AddToList/?playerId={c.Id}&inviteCode={code}");

    public static Task<InvitationView[]> Invitations(this Client c) =>
        c.Get($"api/Invitation/GetList/?playerId={c.Id}").As<InvitationView[]>();

    public static Task<Reply> OpenInvitationChest(this Client c, InvitationView invitation) =>
        c.Get($"api/Invitation/GetChest/?InvitationModelId={invitation.InvitationModelId}");

    public static Task<Reply> Leaderboard(this Client c) => c.Get($"api/Leaderboard/{c.Id}");
}
