namespace Piltor.Server.Trust;

/// <summary>Who may make a call. An endpoint without it carries no request check.</summary>
enum Access
{
    /// <summary>A player, about their own account.</summary>
    Owner,

    /// <summary>The same, or player 0, who has no account yet.</summary>
    OwnerOrNewcomer,

    /// <summary>A player, about anyone.</summary>
    AnyPlayer,
}

/// <summary>The player whom a request's check has proved. Take it as a parameter of an endpoint.</summary>
sealed class Caller(Store store, int id, string password)
{
    public int Id => id;

    public string Password => password;

    public static ValueTask<Caller?> BindAsync(HttpContext context) => new(context.Features.Get<Caller>());

    /// <summary>Runs the call in its transaction.</summary>
    public Task<IResult> Answer<T>(Func<Visit, T> change) => store.Answer(id, change);

    /// <summary>Refuses a body or a path that names another player.</summary>
    public void MustBe(long playerId)
    {
        if (playerId != id)
            throw Refusal.NotYours;
    }
}
