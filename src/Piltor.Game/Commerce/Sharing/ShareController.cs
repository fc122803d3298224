using System.Globalization;
using Piltor.Game.Core.Settings;

namespace Piltor.Game.Commerce.Sharing;

/// <summary>
/// The share button of a screen: a picture of it goes out with an invitation to install the game, and a limited
/// number of shares in each day's window are paid with pistachios.
/// </summary>
public sealed class ShareController : Component
{
    public const string PopupTemplate = "Prefabs/pref_screenshot";

    const string PlainText = "اشتراک گذاری";
    const string PrizeText = " اشتراک گذاری \n جایزه : {0} پسته ";
    const double WindowHours = 24.0;

    /// <summary>Where the popup that takes the picture is created.</summary>
    public GameObject ParentCanvas = null!;

    public ZarnText? ShareButtonText;

    /// <summary>The screen's own buttons, the share button among them, which the picture leaves out.</summary>
    public GameObject[] LeftOut = [];

    static DateTime Now => ValueUtility.Instance.TimeNow;

    protected override void OnStart() => SetButtonText();

    public void ShareClick()
    {
        if (Resource.Load<Template>(PopupTemplate) is not { } template)
            return;

        var popup = template.Instantiate(ParentCanvas);
        popup.BringToFront();
        popup.Get<BattleResultSharePopup>()?.Share(() =>
        {
            if (CanGetSharePrize())
            {
                PlayerService.GetSharePrize(prize =>
                {
                    UpdateShareDate(prize);
                    SetButtonText();
                });
            }
        }, LeftOut);
    }

    public void SetButtonText()
    {
        if (ShareButtonText is null)
            return;

        ShareButtonText.Text = CanGetSharePrize()
            ? string.Format(CultureInfo.InvariantCulture, PrizeText, ValueUtility.Instance.Config.SharePrizeCount)
            : PlainText;
    }

    public static bool CanGetSharePrize()
    {
        if (ValueUtility.InstanceOrNull?.Loaded is not true)
            return false;

        var player = ValueUtility.Player;
        return (Now - player.LastShareTime).TotalHours >= WindowHours
            || player.DailyShareCount < ValueUtility.Instance.Config.DailyShareCount;
    }

    /// <summary>
    /// Counts a paid share in the player's window. A refused or failed request pays nothing, and is not counted
    /// either: the server counts only the shares that it pays, and the two must agree.
    /// </summary>
    public static void UpdateShareDate(int przieCount)
    {
        if (przieCount <= 0)
            return;

        var player = ValueUtility.Player;
        player.Coins += przieCount;
        if ((Now - player.LastShareTime).TotalHours >= WindowHours)
            (player.LastShareTime, player.DailyShareCount) = (Now, 1);
        else if (player.DailyShareCount < ValueUtility.Instance.Config.DailyShareCount)
            player.DailyShareCount++;
    }

    /// <summary>The texts that go with the picture, by the build.</summary>
    public static (string Title, string Message, string Subject) Texts()
    {
        var settings = GameSettings.Current;
        var (name, address) = InitMarketBehavior.Instance.PublishingMarket == StoresName.VAS
            ? ("کاموند", settings.CarrierShareAddress)
            : ("پیلتور", settings.ShareAddress);
        var message = string.Format(CultureInfo.InvariantCulture,
            "دوست داری یه جنگ پیلتوری تمام عیار را تجربه کنی؟ همین الان {0} را نصب کن!{1}{2}",
            name, Environment.NewLine, address);
        return ("اشتراک گذاری", message, name);
    }
}
