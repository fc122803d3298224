/*
 * Sends forged, misdirected and malformed requests and expects each one to be refused without a
 * trace. The first test swaps the signature on an otherwise good request, the second aims
 * well-formed requests at another player's account or belongings, and the third sends bodies,
 * addresses and amounts that make no sense. The last two hand their requests as delegates to
 * AllRefused, which sends them in turn and compares both players before and after.
 */
namespace Piltor.Server.Tests.Http;

public sealed class BadInputTests : ServerTest
{
    [Fact]
    public async Task A_missing_or_forged_check_is_turned_away()
    {
        var other = await NewPlayer();
        var check = Server.Check;
        // Each entry receives the claim the client would have signed and returns the check to send
        // in its place. The ones built with check.Write are properly written, so they can be
        // refused only for the fields that were changed.
        Func<RequestClaim, string?>[] forgeries =
        [
            _ => null,
            _ => "not base 64",
            _ => "AAAA",
            claim => check.Write(claim with { Password = "" }),
            claim => check.Write(claim with { Password = other.Password }),
            claim => check.Write(claim with { Password = check.DefaultPassword }),
            claim => check.Write(claim with { PlayerId = 0 }),
            claim => check.Write(claim with { PlayerId = 999_999 }),
            claim => check.Write(claim with { PlayerId = 0, Password = check.DefaultPassword }),
            claim => check.Write(claim with { BodyCheck = "1" }),
            claim => check.Write(claim with { PathAndQuery = claim.PathAndQuery.Replace("=50", "=5") }),
            claim => check.Write(claim with { PathAndQuery = claim.PathAndQuery.Replace("Coin/", "Gem/") }),
        ];
        var before = await Me.Coins();

        // The amount must stay 50, because one forgery signs the address with "=50" replaced by
        // "=5". With another amount that Replace would change nothing, the check would be genuine
        // and the request would be granted.
        foreach (var forgery in forgeries)
            Assert.Equal(Unauthorized, (await (Me with { Sign = forgery }).AddCoins(50)).Status);

        Assert.Equal(before, await Me.Coins());
    }

    [Fact]
    public async Task What_is_another_players_is_refused()
    {
        var other = await NewPlayer();
        // One chest is started and the other left locked, so that halving, starting and opening
        // are each tried on a chest in a fitting state and ownership is what stands in the way.
        var (started, locked) = (await other.WinChest(), await other.WinChest());
        await other.StartChest(started).Granted();
        // The extra coins keep a refusal from being caused merely by a lack of money.
        await Server.Arrange(Me, player => player.Coins += 1000);
        var (mine, theirs) = (await Me.Player(), await other.Player());
        var sector = (await Me.Config()).Sector(SpinnerType.Pistachio);
        // Names the other player in addresses and bodies, but signs as itself.
        var posing = Me with { Id = other.Id, Sign = claim => Server.Check.Write(claim with { PlayerId = Me.Id }) };

        // The posing requests name the other player while signed as Me. Those sent by Me itself
        // point at the other player's chests and cards, and the SkipTraining address carries both
        // ids, so a server that checked one playerId and used the other would be caught.
        await AllRefused(
            other,
            posing.GetConfig,
            posing.GetPlayer,
            posing.Leaderboard,
            posing.Share,
            () => posing.Update("Thief", "09120000001", "secret"),
            () => posing.GameOver(3, 0),
            () => posing.AddCoins(-1),
            () => posing.AddGems(-1),
            () => posing.Upgrade(theirs.Upgradable.CardName),
            () => posing.Spin(sector),
            () => posing.OpenChest(locked),
            () => posing.EnterCode(mine.InvitationCode),
            () => posing.Post("api/Support/", new { PlayerId = other.Id, Message = "m", PhoneOrMail = "p" }),
            () => posing.Post("api/battle/GameResult/", new { PlayerId = other.Id }),
            () => Me.Put($"api/player/SkipTraining/?playerId={Me.Id}&playerId={other.Id}"),
            () => Me.OpenChest(locked),
            () => Me.StartChest(locked),
            () => Me.HalveWait(started),
            () => Me.OpenFreeChest(theirs.FreeChests[0]),
            () => Me.Swap(theirs.Deck[0], theirs.Spare),
            () => Me.Swap(mine.Deck[0], theirs.Spare));
    }

    [Fact]
    public async Task Nonsense_is_refused()
    {
        var (me, config, _) = await Me.GetConfig().As<StartView>();
        // A real card name that this player has not found, so the upgrade gets past parsing and
        // must be refused for the missing card.
        var unowned = Enum.GetValues<CardName>().Except(me.CardsFound.Select(card => card.CardName)).First();
        string[] withBodies =
        [
            "api/player/UpdatePlayer/",
            "api/battle/GameOver/",
            "api/Spinner/SpinnerReward",
            $"api/player/ChangeSetting/?playerId={Me.Id}",
        ];
        // The bodies cover absent, broken and wrongly shaped JSON and one of five million
        // characters. With two dollar signs only doubled braces interpolate, so the single braces
        // are part of the JSON. Each of the four paths above gets all six bodies, which makes 24
        // requests.
        string?[] bodies = [null, "{", "null", "[]", "7", $$"""{"Name":"{{new string('x', 5_000_000)}}"}"""];
        // Covers ids that are missing, unknown, not numeric or the largest long, a coin count
        // beyond the range of int, and names or numbers outside their enums.
        string[] addresses =
        [
            "StartChest/",
            "StartChest/?id=999999",
            "StartChest/?id=one",
            "HalveReamainingTime/?chestId=9223372036854775807",
            $"OpenChest/?ChestId=-1&playerId={Me.Id}&type=23",
            $"UpgradeCard/?playerId={Me.Id}&cardName=dragon",
            $"UpgradeCard/?playerId={Me.Id}&cardName=999",
            $"IncreaseCoin/?playerId={Me.Id}&coinCount=99999999999&prizeType=Undefined",
            $"IncreaseCoin/?playerId={Me.Id}&coinCount=1&prizeType=77",
            "IncreaseCoin/?playerId=me&coinCount=1&prizeType=Undefined",
        ];

        // The spreads build the whole list of delegates first; nothing is sent until AllRefused
        // calls them. The path api/error gets only the broken, null and oversized bodies, since it
        // accepts arrays. Star counts are tried just outside the range 0 to 3, and the swaps pair
        // two deck cards or a spare with itself.
        await AllRefused(
            await NewPlayer(),
            [
                .. from path in withBodies from body in bodies select Call(() => Me.Put(path, body)),
                .. from body in bodies select Call(() => Me.Post("api/Support/", body)),
                .. from body in new[] { "{", "null", bodies[^1] } select Call(() => Me.Post("api/error", body)),
                .. from address in addresses select Call(() => Me.Put("api/player/" + address)),
                () => (Me with { ContentType = "text/plain" }).GameOver(3, 0),
                () => (Me with { ContentType = "application/json; charset=none" }).GameOver(3, 0),
                () => Me.GameOver(-1, -2),
                () => Me.GameOver(1, -1),
                () => Me.GameOver(4, 0),
                () => Me.AddCoins(int.MaxValue),
                () => Me.AddCoins(int.MinValue),
                () => Me.AddGems(int.MaxValue),
                // Seven times this wraps round to 3.
                () => Me.AddGems(613_566_757),
                () => Me.Upgrade(unowned),
                () => Me.Upgrade(me.Spare.CardName),
                () => Me.Swap(me.Deck[0], me.Deck[1]),
                () => Me.Swap(me.Spare, me.Spare),
                () => Me.Spin(config.Spinners[0] with { Id = -5 }),
                () => Me.Spin(config.Sector(SpinnerType.Card), (CardName)999),
                () => Me.Update(name: new string('x', 500)),
                () => Me.Update(phone: new string('9', 500)),
                // Neither could ever be sent in a check header, which would lock the player out.
                () => Me.Update(password: new string('x', 50_000)),
                () => Me.Update(password: $"a{Server.Check.Separator}b"),
                () => Me.Get("api/clanapi/Get/?playerId=999999"),
                () => Me.Get($"api/clanapi/Get/?playerId={int.MinValue}"),
                () => Me.Login("", ""),
                () => Me.Login("' OR 1=1 --", Me.Password),
            ]);

        // Gives the lambda a definite delegate type, so that a query can select it and the spread
        // can put it in the list.
        static Func<Task<Reply>> Call(Func<Task<Reply>> request) => request;
    }

    /// <summary>
    /// Passes when each request is refused and both players read the same afterwards, so a request
    /// that is refused but still changes something fails too. The requests run one after another,
    /// and later ones rely on the earlier ones having changed nothing.
    /// </summary>
    async Task AllRefused(Client other, params Func<Task<Reply>>[] requests)
    {
        var before = (await Me.GetPlayer(), await other.GetPlayer());
        // Grants are collected instead of asserted one by one, so a single run names every request
        // that got through by its place in the list, counted from 0.
        List<string> granted = [];
        foreach (var (index, request) in requests.Index())
        {
            if (await request() is { Refused: false } reply)
                granted.Add($"Request {index}: {reply}");
        }

        Assert.True(granted.Count == 0, string.Join('\n', granted));
        Assert.Equal(before, (await Me.GetPlayer(), await other.GetPlayer()));
    }
}
