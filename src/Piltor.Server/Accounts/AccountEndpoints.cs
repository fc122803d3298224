/*
 * Handles sign-up, login, profile changes, settings and the end of the tutorial over HTTP. A new
 * game asks for its configuration as player 0, which creates the account and returns the password
 * that later requests are made with. Handlers do their work in a callback on a visit, which holds
 * the player's record and the game's data, and the callback's value becomes the reply. Ways out of
 * the tutorial lead to FinishTraining, which returns at once for a player who already has a win.
 */
using Piltor.Server.Social;
using Piltor.Server.Trust;

namespace Piltor.Server.Accounts;

static class AccountEndpoints
{
    const int LongestName = 20;
    const int LongestPassword = 200;

    public static void MapAccounts(this IEndpointRouteBuilder api)
    {
        // GetConfig and UpdateVersion have a branch for player 0, and Login finds its account by
        // phone, so these three carry metadata that the routes below lack.
        api.MapGet("config/config", GetConfig).WithMetadata(Access.OwnerOrNewcomer);
        api.MapGet("player/Login", Login).WithMetadata(Access.OwnerOrNewcomer);
        api.MapPut("player/UpdateVersion", UpdateVersion).WithMetadata(Access.OwnerOrNewcomer);
        api.MapGet("player/GetPlayer", GetPlayer);
        api.MapPut("player/UpdatePlayer", UpdatePlayer);
        api.MapPut("player/ChangeSetting", ChangeSetting);
        api.MapPut("player/SkipTraining", SkipTraining);
    }

    static Task<IResult> GetConfig(Caller caller, Passwords passwords, Leaderboard board, int playerId)
    {
        // The record stores a hash, so this reply is where a new player learns the invented
        // password. An existing player gets back the one the caller holds.
        var password = playerId == 0 ? Passwords.Invent() : caller.Password;
        var hash = playerId == 0 ? passwords.Hash(password) : null;
        return caller.Answer(visit =>
        {
            // CreatePlayer must run before OwnPlayer, because it sets the visit.Player that
            // OwnPlayer reads.
            if (hash is not null)
                visit.CreatePlayer(hash);
            var config = visit.Data.Config with { ServerTime = visit.GameTime.Ticks };
            return new ConfigViewModel(visit.OwnPlayer(board.RankOf(visit)), config, password, visit.Player.Wins);
        });
    }

    static Task<IResult> GetPlayer(Caller caller, Leaderboard board) =>
        caller.Answer(visit => visit.OwnPlayer(board.RankOf(visit)));

    static Task<IResult> Login(
        HttpContext context, Store store, Passwords passwords, Leaderboard board, string phone, string password)
    {
        var number = Typed.Phone(phone) ?? throw Refusal.BadInput;
        var account = store.Read(db => db.Players.SingleOrDefault(player => player.Phone == number));
        // An unknown phone goes to Verify as id 0 with a null hash, and is refused with the same
        // 401 as a wrong password. Verify must return false for a null hash, since the account is
        // used below without a null check.
        if (!passwords.Verify(context, account?.Id ?? 0, account?.PasswordHash, password))
            throw new Refusal(StatusCodes.Status401Unauthorized);

        return store.Answer(account!.Id, visit =>
        {
            visit.Player.LinkToMobile = true;
            return visit.OwnPlayer(board.RankOf(visit));
        });
    }

    static Task<IResult> UpdatePlayer(Caller caller, Passwords passwords, RequestCheck check, PlayerUpdate update)
    {
        // A password that holds the separator could never sign a request.
        var password = string.IsNullOrWhiteSpace(update.Password) ? null : update.Password;
        // A blank password counts as usable and leaves the stored hash as it is. One of 201
        // characters gets no hash and is refused inside the visit, after the check of the player's
        // id.
        var usable = password is null || (password.Length <= LongestPassword && !password.Contains(check.Separator));
        var hash = password is not null && usable ? passwords.Hash(password) : null;
        return caller.Answer(visit =>
        {
            caller.MustBe(update.PlayerId);
            Refusal.Unless(usable);
            var player = visit.Player;
            player.PasswordHash = hash ?? player.PasswordHash;
            // A missing or blank name keeps the old one. The limit applies after trimming, so 20
            // characters with spaces around them pass and 21 are refused.
            if (update.Name?.Trim() is { Length: > 0 } name)
                player.Name = name.Length <= LongestName && !name.Any(char.IsControl) ? name : throw Refusal.BadInput;
            if (!string.IsNullOrWhiteSpace(update.Phone))
                LinkPhone(visit, Typed.Phone(update.Phone) ?? throw Refusal.BadInput);

            player.TutorialStatus = TutorialStatus.Completed;
            visit.FinishTraining();
            return true;
        });
    }

    static void LinkPhone(Visit visit, string phone)
    {
        var player = visit.Player;
        // Login looks a phone up with SingleOrDefault, which throws on two matches, so two players
        // must not share one. The player's own number is let through, so sending it again does no
        // harm.
        Refusal.Unless(!visit.Db.Players.Any(other => other.Phone == phone && other.Id != player.Id));
        (player.Phone, player.LinkToMobile) = (phone, true);
    }

    static Task<IResult> ChangeSetting(Caller caller, SettingModel setting) => caller.Answer(visit =>
    {
        var player = visit.Player;
        (player.Music, player.Sfx, player.Notifications, _) = setting;
        // The link can be on only when a phone is stored, which is why the deconstruction above
        // discards the model's own value.
        player.LinkToMobile = setting.LinkToMobile && player.Phone is not null;
        return 1;
    });

    static Task<IResult> SkipTraining(Caller caller) => caller.Answer(visit =>
    {
        // A tutorial already completed stays completed; FinishTraining runs in either case.
        if (visit.Player.TutorialStatus == TutorialStatus.Needed)
            visit.Player.TutorialStatus = TutorialStatus.Skipped;
        visit.FinishTraining();
        return true;
    });

    // A new game reports its version before it has an account.
    static Task<IResult> UpdateVersion(Caller caller, int vresion) => caller.Answer(visit =>
    {
        if (caller.Id != 0)
            visit.Player.Version = vresion;
        return true;
    });

    sealed record ConfigViewModel(PlayerModel Player, ConfigModel Config, string Pass, int LastWins);

    /// <summary>The game sends its whole player; this is all that is taken from it.</summary>
    sealed record PlayerUpdate(int PlayerId, string? Name, string? Phone, string? Password);
}
