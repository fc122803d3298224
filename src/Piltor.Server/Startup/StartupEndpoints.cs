/*
 * Answers a game's first calls: its configuration, a plain liveness check, error reports and the
 * install beacon. The configuration joins settings, game data and the address the request came in
 * on. Error reports are limited in number and length and cleaned before they are filed, whereas
 * the beacon is only checked and answered.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Mvc;

namespace Piltor.Server.Startup;

/// <summary>The calls that carry no request check.</summary>
static class StartupEndpoints
{
    const int MostErrorsAtOnce = 50;
    const int LongestErrorText = 2000;

    public static void MapStartup(this IEndpointRouteBuilder app)
    {
        app.MapGet("PiltorInitialConfig.json", InitialConfig);
        app.MapGet("check", () => "ok");
        app.MapPost("api/error", (Store store, ErrorModel?[] errors) => store.Answer(0, visit =>
        {
            // OfType drops null entries before the limit is applied, so they don't use up any of
            // the 50 places.
            foreach (var error in errors.OfType<ErrorModel>().Take(MostErrorsAtOnce))
                visit.File(ReportKind.Error,
                    error with { Type = Clean(error.Type), Error = Clean(error.Error), Trace = Clean(error.Trace) });
            return true;
        }));
        // Minimal APIs ask for an antiforgery token on endpoints that bind a form, and this call
        // brings none.
        app.MapPost("st", InstallBeacon).DisableAntiforgery();
    }

    // An install's beacon is known by its digest of the device id and the shared salt. Nothing of it is kept.
    static IResult InstallBeacon([FromForm(Name = "i")] string? device, [FromForm(Name = "h")] string? digest,
        IConfiguration settings)
    {
        var salt = settings["StatisticsSalt"] ?? "";
        // The digest is lowercase hex over the device id directly followed by the salt. The
        // comparison below is exact, so uppercase hex fails.
        var expected = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(device + salt)));
        // Without a configured salt every beacon is answered with a bad request, as is one with no
        // device id.
        return device is { Length: > 0 } && salt.Length > 0 && digest == expected
            ? Results.NoContent()
            : Results.BadRequest();
    }

    static AutoUpdateModel InitialConfig(HttpRequest request, IConfiguration settings, GameData data)
    {
        // Ends with a slash, so the paths below are appended without one. Scheme and host are
        // those of the request, so behind a proxy they depend on what it forwards.
        var host = $"{request.Scheme}://{request.Host}/";
        // Throws if the section is missing, rather than sending a game an empty configuration.
        var section = settings.GetRequiredSection("InitialConfig");
        var stores = Enum.GetValues<StoresName>();
        // The values listed here win over settings of the same name; the other properties keep
        // what was bound.
        return section.Get<AutoUpdateModel>()! with
        {
            HostName = host,
            DataServerNetCheckAddress = host + "check",
            ChatServerAddress = $"{(request.IsHttps ? "wss" : "ws")}://{request.Host}/api/chat/socket",
            ChatServerLasMessagesAddress = host + "api/chat/last",
            DownloadLinks = section["DownloadUrl"] is { Length: > 0 } url
                ? [.. stores.Select(store => new DownloadLinkModel(store, url))]
                : [],
            Rate = [.. stores.Select(store => new RateModel(store, GiftRate: false))],
            SpecialModeCost = data.Initial.SpecialModeCost,
            FirstSpecialModeStart = OnAnyDay(data.Initial.FirstSpecialModeStart),
            FirstSpecialModeEnd = OnAnyDay(data.Initial.FirstSpecialModeEnd),
            SecondSpecialModeStart = OnAnyDay(data.Initial.SecondSpecialModeStart),
            SecondSpecialModeEnd = OnAnyDay(data.Initial.SecondSpecialModeEnd),
        };
    }

    /// <summary>
    /// The model needs full dates while the game data holds times only, so 18:30 becomes 18:30 on 1
    /// January 2000.
    /// </summary>
    static DateTime OnAnyDay(TimeOnly time) => new(new DateOnly(2000, 1, 1), time);

    /// <summary>Shortens a reported text, and leaves out the password of any address in it.</summary>
    static string? Clean(string? text) => text is null
        ? null
        : Regex.Replace(text[..Math.Min(text.Length, LongestErrorText)], @"(?i)(?<=[?&]password=)[^&\s]*", "");

    sealed record ErrorModel(string? Type, string? Error, string? Trace, long PlayerId, int Count);
}
