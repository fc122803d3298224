/*
 * Fills the shop's tiles and handles the install prize. A click on the Shop button makes
 * OnButtonClick pick the packages of the current store and call SetDetail, which fills the tiles
 * and then either hides the prize button or claims the prize. GetPrize changes the player only in
 * the backend's reply, and the player's InstallPrize flag then keeps the prize from being given
 * twice.
 */
using Piltor.Game.Core.Settings;
using Piltor.Platform.Device;
using Piltor.Platform.Preferences;

namespace Piltor.Game.Commerce.Shop;

/// <summary>
/// The shop page: the packages of the build's store in its tiles, and the prize for installing the studio's other
/// game, which otherwise leads to that game's page in the store.
/// </summary>
public sealed class ShopController : ObjectController<List<PistachioPackage>>
{
    public const int InstallPrize = 2000;
    public const string HalvekPackage = "com.orvinta.halvek";
    const string StorePage = "/app/com.orvinta.halvek/?l=fa";

    public GameObject? ButtonInstallHalvek;

    /// <summary>
    /// True until the first SetDetail: the tiles are filled once, while the prize is looked at on
    /// every call.
    /// </summary>
    bool notSet = true;
    bool asking;

    public override List<PistachioPackage> Model { get; set; } = [];

    static StoresName Store => InitMarketBehavior.Instance.PublishingMarket;

    static IReadOnlyList<PistachioPackageController> Tiles => MainSceneContainer.Instance.PistachioPackages;

    public void OnButtonClick(ClickMessage message)
    {
        if (message.ButtonClickedName != ButtonName.Shop)
            return;

        Model = ValueUtility.Instance.Config.PistachioPlackages.FindAll(package => package.Store == Store);
        SetDetail();
    }

    public override void SetDetail()
    {
        if (notSet)
        {
            notSet = false;
            // Stops at the shorter list: 3 packages for 5 tiles fill tiles 0 to 2, and 7 packages
            // fill all 5.
            for (var index = 0; index < Model.Count && index < Tiles.Count; index++)
            {
                Tiles[index].Model = Model[index];
                Tiles[index].SetDetail();
            }
        }

        if (ValueUtility.Player.InstallPrize)
            DisableHalvekButton();
        else if (IsHalvekInstalled())
            GetPrize();
    }

    public static bool IsHalvekInstalled()
    {
        try
        {
            return InstalledPackages.GetPackageInfo(HalvekPackage, flags: 1) is not null;
        }
        catch (Exception error)
        {
            Log.Warning($"Could not ask whether {HalvekPackage} is installed: {error.Message}");
            return false;
        }
    }

    /// <summary>Asks for the prize, once at a time; it is given only when the backend has granted it.</summary>
    public void GetPrize()
    {
        if (asking)
            return;

        // Stays set until the reply comes, so opening the page and pressing the button cannot send
        // two requests together.
        asking = true;
        PlayerService.IncreaseCoin(InstallPrize, granted =>
        {
            asking = false;
            var player = ValueUtility.Player;
            // The flag is read again here because the player may have changed while the request
            // was on its way.
            if (granted <= 0 || player.InstallPrize)
                return;

            player.Coins += InstallPrize;
            player.InstallPrize = true;
            ButtonInstallHalvek?.Machine()?.Send("MoveCoins");
            ValueUtility.AnnouncePlayer();
            SaveLibrary.Save(StaticValue.InstallHalvekPrize, true);
            // Must follow the setting of InstallPrize, without which the button is not hidden.
            DisableHalvekButton();
        }, PrizeType.InstallHalvek);
    }

    public void OnHalvekClick()
    {
        if (!IsHalvekInstalled() || ValueUtility.Player.InstallPrize)
            App.OpenUrl(GameSettings.Current.StorePageAddress.TrimEnd('/') + StorePage);
        else
        {
            GetPrize();
            // Does nothing while the reply is pending, as InstallPrize is still false; the reply
            // then hides the button.
            DisableHalvekButton();
        }
    }

    public void DisableHalvekButton()
    {
        if (ValueUtility.Player.InstallPrize && ButtonInstallHalvek is not null)
            ButtonInstallHalvek.IsActive = false;
    }

    protected override void OnCreate() => this.Listen<ClickMessage>(OnButtonClick);
}
