using Piltor.Game.Commerce.Ads;
using Piltor.Game.Commerce.Carrier;
using Piltor.Game.Commerce.Purchases;
using Piltor.Game.Commerce.Shop;
using Piltor.Game.Menus.Account;
using Piltor.Game.Menus.Chests.Win;
using Piltor.Game.Menus.Leaderboard;
using Piltor.Game.Menus.Wheel;

namespace Piltor.Game.Menus;

/// <summary>The main scene's shared panels and controllers. Each is filled in as its screen is built.</summary>
public sealed class MainSceneContainer() : SingleInstance<MainSceneContainer>(keptAcrossScenes: false)
{
    /// <summary>The layer over the pages, in which whatever opened last lies in front.</summary>
    public GameObject Popups = null!;

    /// <summary>Covers the menu while a reply or a video is awaited.</summary>
    public GameObject Fade = null!;

    /// <summary>Carries the menu's state machines.</summary>
    public GameObject FSMController = null!;

    public GameObject ArenaList = null!;

    public GameObject ChestOpening = null!;

    public WinChestController WinChestController = null!;

    public WinChestPanel WinChestPanel = null!;

    public GameObject LevelUpPanel = null!;

    public GameObject VasGiftPanel = null!;

    public AdsVideoController AdsVideoController = null!;

    /// <summary>Where the code of a carrier charge is sent.</summary>
    public VasPurchaseVerifyPanel VasPurchaseVerifyPanel = null!;

    /// <summary>The text of the carrier's latest refusal, in its popup.</summary>
    public ZarnText VasPurchaseErrorText = null!;

    /// <summary>The prize wheel; none in a menu without one.</summary>
    public SpinnerController? SpinnerController;

    /// <summary>How many pistachio packages the shop has room for.</summary>
    public const int SIZE = 5;

    /// <summary>The shop's tiles, in order.</summary>
    public List<PistachioPackageController> PistachioPackages = [];

    /// <summary>An in-window page, such as a payment gateway's, and where it goes.</summary>
    public Template WebPageTemplate = new(WebPage.Build);

    public GameObject WebPageParent = null!;

    public AccountMenu Account = null!;

    public ResetTrophyPopupController SeasonPopup = null!;

    public PopupWindow InboxPanel = null!;

    public PopupWindow SupportPanel = null!;

    /// <summary>Asks whether to leave when the back key finds nothing else open.</summary>
    public BackKey LeavingKey = null!;

    public bool ShowFreeCoin => StaticValue.ShowFreeCoin;

    public void ShowFade()
    {
        Fade.BringToFront();
        Fade.IsActive = true;
    }

    public void HideFade()
    {
        Fade.SendToBack();
        Fade.IsActive = false;
    }

    /// <summary>Sends pistachios flying to the header.</summary>
    public void ShowCoins() => FSMController.Machine("ShowCoins")?.Send("MoveCoins");

    /// <summary>Schedules a notification, to try them out.</summary>
    public void Notif()
    {
        Commerce.Notifications.LocalNotificationController.Instance
            .SendNotification(874587, TimeSpan.FromSeconds(2), "پیلتور", "Test");
        Log.Error("NotifTest");
    }
}
