using Piltor.Game.Core.Settings;
using Piltor.Platform.Push;

namespace Piltor.Game.Commerce.Push;

/// <summary>Starts the push service's client with the scene, and tags the device with the build's store.</summary>
public sealed class PushServiceInitializer : Component
{
    public const string StoreTag = "StoreName";

    protected override void OnStart()
    {
        if (GameSettings.Current.PushAppId is not { Length: > 0 } appId)
            return;

        Log.Info("Push service: starting");
        PushClient.StartInit(appId).HandleNotificationOpened(HandleNotificationOpened).EndInit();
        PushClient.SendTag(StoreTag, InitMarketBehavior.Instance.PublishingMarket.ToString());
        PushClient.InFocusDisplaying(InFocusDisplay.Notification);
        Log.Info("Push service: started");
    }

    // An opened notification only brings the game to the front, which it has done already.
    public static void HandleNotificationOpened(PushOpened result) { }
}
