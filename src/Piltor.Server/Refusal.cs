using System.Diagnostics.CodeAnalysis;

namespace Piltor.Server;

/// <summary>Ends a call with a 4xx status and the call's refusal value. Nothing that it changed is kept.</summary>
sealed class Refusal(int status = StatusCodes.Status409Conflict) : Exception
{
    public static Refusal NotFound => new(StatusCodes.Status404NotFound);

    public static Refusal NotYours => new(StatusCodes.Status403Forbidden);

    public static Refusal BadInput => new(StatusCodes.Status400BadRequest);

    public static void Unless([DoesNotReturnIf(false)] bool allowed)
    {
        if (!allowed)
            throw new Refusal();
    }

    /// <summary>The game reads many replies whatever their status, so the body must say no as well.</summary>
    public IResult As<TReply>() => Results.Text(
        default(TReply) switch { int or float => "-1", bool => "false", _ => "null" }, "application/json",
            statusCode: status);
}
