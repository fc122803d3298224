using Piltor.Platform.Http;

namespace Piltor.Game.Backend.Watch;

/// <summary>A developer's probe: fetches the address typed in one field, and writes the reply into another.</summary>
public sealed class ChtpTest(InputField Input, InputField Res) : Component
{
    public void HttpPro() => Fetch((request, response) =>
    {
        if (request.State == RequestState.Finished)
            Res.Text = response!.Text;
    });

    /// <summary>Also says whether it worked, and counts an error status as a failure.</summary>
    public void HttpPlain() => Fetch((request, response) => Res.Text = response is { IsSuccess: true }
        ? $"WWW Ok!: {response.Text}"
        : $"WWW Error: {request.Error?.Message ?? $"{response?.Status}"}");

    void Fetch(Action<HttpRequest, HttpResponse?> ended) =>
        new HttpRequest(new Uri(Input.Text), HttpMethod.Get, ended).Send();
}
