/*
 * Wraps the rest of the pipeline: InvokeAsync looks up the endpoint's Access, has Identify turn
 * the request's header into a Caller, and leaves that in the features, where Caller.BindAsync
 * finds it. Routing has to run first, since it supplies the endpoint. A Refusal thrown here or
 * further down the pipeline becomes the response.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http.Features;

namespace Piltor.Server.Trust;

/// <summary>Verifies the request check of every call that has an <see cref="Access"/> rule.</summary>
sealed class RequestGuard(RequestDelegate next, RequestCheck check, Passwords passwords, Store store)
{
    public async Task InvokeAsync(HttpContext context)
    {
        try
        {
            // Left to the framework, a character set that it does not know would end in a 500.
            if (context.Request.GetTypedHeaders().ContentType?.Charset is { HasValue: true } charset
                && !charset.Equals("utf-8", StringComparison.OrdinalIgnoreCase))
            {
                throw new Refusal(StatusCodes.Status415UnsupportedMediaType);
            }

            // The last rule in the metadata wins. Without the cast to a nullable, an endpoint with
            // no rule would yield Owner, the enum's zero value.
            if (context.GetEndpoint()?.Metadata.OfType<Access>().Cast<Access?>().LastOrDefault() is { } access)
                context.Features.Set(await Identify(context, access));
            await next(context);
        }
        catch (Refusal refusal)
        {
            await refusal.As<object>().ExecuteAsync(context);
        }
        catch (BadHttpRequestException error)
        {
            context.Response.StatusCode = error.StatusCode;
        }
    }

    async Task<Caller> Identify(HttpContext context, Access access)
    {
        var request = context.Request;
        var claim = check.Read(request.Headers[RequestCheck.Header].ToString());
        // The password comes last, so a request whose path or body does not match its claim costs
        // no slow hash and counts as no guess.
        if (claim is null
            || claim.PathAndQuery != context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget
            || claim.BodyCheck != check.BodyCheck(await BufferBody(context))
            || !KnowsPassword(context, claim, access))
        {
            throw new Refusal(StatusCodes.Status401Unauthorized);
        }

        var own = claim.PlayerId.ToString(CultureInfo.InvariantCulture);
        // No playerId in the query passes, but each one given must match as text: for player 7,
        // "07" is refused.
        if (access != Access.AnyPlayer && request.Query["playerId"].Any(named => named != own))
            throw Refusal.NotYours;
        return new(store, claim.PlayerId, claim.Password);
    }

    bool KnowsPassword(HttpContext context, RequestClaim claim, Access access)
    {
        if (claim.PlayerId == 0)
            return access == Access.OwnerOrNewcomer && claim.Password == check.DefaultPassword;

        var hash = store.Read(db => db.Players
            .Where(player => player.Id == claim.PlayerId)
            .Select(player => player.PasswordHash)
            .SingleOrDefault());
        // An unknown id gives a null hash, which Verify counts as a wrong guess.
        return passwords.Verify(context, claim.PlayerId, hash, claim.Password);
    }

    static async Task<byte[]> BufferBody(HttpContext context)
    {
        // A request to open a socket has no body before it is answered.
        if (context.Features.Get<IHttpUpgradeFeature>() is { IsUpgradableRequest: true })
            return [];

        var request = context.Request;
        using var buffer = new MemoryStream();
        await request.Body.CopyToAsync(buffer);
        var body = buffer.ToArray();
        // Copying used up the original stream, so the endpoint gets a new one that starts at the
        // first byte.
        request.Body = new MemoryStream(body);
        return body;
    }
}
