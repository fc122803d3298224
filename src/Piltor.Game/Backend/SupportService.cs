using Piltor.Platform.Device;
using static Piltor.Game.Backend.Api;

namespace Piltor.Game.Backend;

public static class SupportService
{
    /// <param name="callBack">Called however the request ends, with whether the message was taken.</param>
    public static void SendSupportMessage(SupportModel? support, Action<bool>? callBack)
    {
        support ??= new();
        (support.DeviceId, support.DeviceModel, support.PlayerId) = (DeviceInfo.Id, DeviceInfo.Model, CurrentPlayer);
        Post($"api/Support/", support).Send(response => callBack?.Invoke(response is { IsSuccess: true }));
    }
}
