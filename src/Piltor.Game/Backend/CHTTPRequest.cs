using System.Text;
using System.Text.RegularExpressions;
using Piltor.Game.Core.Settings;
using Piltor.Platform.Http;

namespace Piltor.Game.Backend;

/// <summary>One request of the game: signed with the request check, and reported when it fails.</summary>
public sealed partial class CHTTPRequest
{
    static readonly RunLocal<Action<string>?> errorHandlers = new();

    readonly HttpRequest httpRequest;

    public CHTTPRequest(Uri uri, HttpMethod methods, Action<HttpRequest, HttpResponse?>? dFinishedDelegate) =>
        httpRequest = new(uri, methods, (request, response) =>
        {
            if (request.State != RequestState.Finished)
                HandleError(request.Error);
            dFinishedDelegate?.Invoke(request, response);
        });

    /// <summary>Told of every request that got no reply. A reply with an error status is still a reply.</summary>
    public static event Action<string> OnError
    {
        add => errorHandlers.Value += value;
        remove => errorHandlers.Value -= value;
    }

    public string? RawData
    {
        get;
        set
        {
            field = value;
            httpRequest.Body = string.IsNullOrEmpty(value) ? null : Encoding.UTF8.GetBytes(value);
        }
    }

    public static string encryptDecrypt(string input, string key) => RequestCheck.Scramble(input, key);

    /// <summary>An address as it may be logged.</summary>
    public static string WithoutSecrets(string address) => SecretValues().Replace(address, "");

    public void SetHeader(string name, string value) => httpRequest.SetHeader(name, value);

    public void Send(bool isKeepAlive = false, bool useValidation = true)
    {
        try
        {
            httpRequest.KeepAlive = isKeepAlive;
            if (useValidation)
                MakeRequest();
            if (httpRequest.Method == HttpMethod.Put)
                SetHeader("Content-Length", $"{httpRequest.Body?.Length ?? 0}");
            SetHeader("Content-Type", "application/json");
            httpRequest.Send();
        }
        catch (Exception error)
        {
            HandleError(error);
        }
    }

    /// <summary>The request check of a call to this address with this body, as the current player.</summary>
    public static string CheckHeader(Uri uri, byte[]? body = null)
    {
        var check = GameSettings.Current.RequestCheck;
        var playerId = ValueUtility.InstanceOrNull is { _newPlayer: true } ? null : SavedAccount.PlayerId;

        // A password left over from a lost id is not player 0's, and would be refused.
        var password = (playerId is null ? null : SavedAccount.Password) ?? check.DefaultPassword;
        return check.Write(new RequestClaim(playerId ?? 0, check.BodyCheck(body), password, uri.PathAndQuery));
    }

    void MakeRequest() => httpRequest.AddHeader(RequestCheck.Header, CheckHeader(httpRequest.Uri, httpRequest.Body));

    void HandleError(Exception? exception)
    {
        if (errorHandlers.Value is not { } handlers)
            return;

        if (exception?.Message is null)
        {
            handlers("Exception or Exception Message is null");
            return;
        }

        var address = WithoutSecrets(httpRequest.Uri.AbsoluteUri);
        var text = $"{exception.Message} StackTrace: {exception.StackTrace}request is : {address}";
        handlers(text);
        Log.Error(text);
    }

    [GeneratedRegex("(?<=[?&](password|token|app)=)[^&]*")]
    private static partial Regex SecretValues();
}
