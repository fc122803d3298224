using Piltor.Game.Commerce.Carrier;
using Piltor.Game.Commerce.Purchases;

namespace Piltor.Game.Menus.Cards.Information;

// Buying the locked card, or the card's full upgrade, and closing the popup once the purchase is over.
public abstract partial class BaseCardInfoPopupController<T>
{
    int prevPlayerLevel;
    int nowPlayerLevel;

    public void Buy() => Purchase(_cardBuyDetail, _cardBuyDetail?.Id ?? 0, OnSaleType.Card, BuySuccess);

    public void FullUpgrade() =>
        Purchase(_cardFullUpgradeDetail, _cardFullUpgradeDetail?.Id ?? 0, OnSaleType.FullUpgrade, UpdateLevel);

    /// <summary>Closes the popup. The collection shows the player's cards as they now are.</summary>
    public void BuySuccess()
    {
        GameObject.Parent?.Parent?.SendToBack();
        if (MainSceneContainer.InstanceOrNull is { } menu)
            menu.HideFade();
        Message.Send(StaticValue.ReloadStoreCard);
        Message.Send(new ClickMessage { ButtonClickedName = ButtonName.Card });
        if (GameObject.Get<PopupWindow>() is { } window)
            window.Close();
        else
            GameObject.Destroy();
    }

    /// <summary>Says that the payment failed; the popup stays as it was, to be bought from again or closed.</summary>
    public void BuyFail()
    {
        MainSceneContainer.InstanceOrNull?.HideFade();
        MarketUtility.ShowFailure();
    }

    /// <summary>Gives the experience of the levels that the upgrade skipped, and shows any new level.</summary>
    public void UpdateLevel()
    {
        var player = ValueUtility.Player;
        prevPlayerLevel = player.Level;
        player.CurrentExperience += Config.CardsUpgrade
            .Where(row => row.Rarity == Model.Rarity && row.Level > prevCardLevel).Sum(row => row.Exprience);
        while (Config.ExprienceConfigs.Find(row => row.Level == player.Level) is { Total: > 0 } level
            && player.CurrentExperience >= level.Total)
        {
            player.Level++;
            player.CurrentExperience -= level.Total;
        }

        nowPlayerLevel = player.Level;
        if (MainSceneContainer.InstanceOrNull?.LevelUpPanel is { } panel
            && (panel.Machine() ?? panel.GetInChildren<StateMachine>()) is { } machine)
        {
            machine.Set("LevelCurrent", nowPlayerLevel).Set("LevelOld", prevPlayerLevel);
            panel.IsActive = true;
            panel.BringToFront();
        }

        ValueUtility.AnnouncePlayer();
        BuySuccess();
    }

    void Purchase(Buyable? offer, long id, OnSaleType saleType, Action success)
    {
        if (offer is null)
            return;

        // The carrier is asked for a package whatever is bought, and the confirmation says what it was.
        var sku = offer.GetSKU();
        if (InitMarketBehavior.Instance.PublishingMarket == StoresName.VAS)
            CarrierCharge.Begin(this, sku, ProductType.PistachioPackage, id, saleType, success, BuyFail);
        else
            MarketUtility.BeginPurchase(sku, id, (ProductType)saleType, saleType, success, BuyFail, 0);
    }
}
