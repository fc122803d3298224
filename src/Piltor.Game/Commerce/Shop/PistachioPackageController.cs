using Piltor.Game.Commerce.Carrier;
using Piltor.Game.Commerce.Purchases;

namespace Piltor.Game.Commerce.Shop;

/// <summary>One pistachio package of the shop: its count, its price and discount, and its buy button.</summary>
public sealed class PistachioPackageController : ObjectController<PistachioPackage>
{
    public const string PurchaseSuccess = "PurchaseSuccess";
    public const string PurchaseFailed = "PurchaseFailed";
    public const string Buy = "Buy";

    public ZarnText CountText = null!;
    public ZarnText PriceText = null!;
    public ZarnText OffText = null!;
    public GameObject OffObject = null!;
    public Image PackageImage = null!;
    public ZarnButton BuyButton = null!;
    public string FsmTargetName = "Purchase FSM";
    public StateMachine? TargetFsm;

    PistachioPackage? model;

    public override PistachioPackage Model
    {
        get => model!;
        set => model = value;
    }

    public override void SetDetail()
    {
        if (model is null)
            return;

        GameObject.IsActive = true;
        TargetFsm = GameObject.Machine(FsmTargetName)
            ?? throw new InvalidOperationException($"The tile has no machine named {FsmTargetName}.");
        CountText.Text = $"{model.PistachioCount}";
        PriceText.Text = $"{model.OffPrice}";
        this.LoadResAsync<Sprite>($"Sprites/Shop/spr_piltor_pack{model.PistachioOrder + 1}", sprite =>
            PackageImage.Sprite = sprite);

        var cut = model.Price - model.OffPrice;
        OffObject.IsActive = cut > 0;
        if (cut > 0)
            OffText.Text = Utils.Percent((int)((float)cut / model.Price * 100));
    }

    /// <summary>Asks the tile's machine to buy the package, in the way of the build's store.</summary>
    public void OnBuyClick()
    {
        if (model is not null)
            TargetFsm?.Send(Buy);
    }

    /// <summary>Charges the package to the player's phone bill, the carrier edition's way.</summary>
    public void BeginCharge() => CarrierCharge.Begin(this, model!.GetSKU(), ProductType.PistachioPackage, model.Id,
        OnSaleType.PistachioPackage, SetDeactiveAndDown, Fail);

    /// <summary>Buys the package through the store's billing or the web gateway, the other editions' way.</summary>
    public void BeginStorePurchase() => MarketUtility.BeginPurchase(model!.GetSKU(), model.Id,
        ProductType.PistachioPackage, OnSaleType.PistachioPackage, SetDeactiveAndDown, Fail, 0);

    /// <summary>Tells the tile's machine that the package has been bought.</summary>
    public void SetDeactiveAndDown() => TargetFsm?.Send(PurchaseSuccess);

    /// <summary>Says that the payment failed, and lets the tile's machine stop waiting.</summary>
    public void Fail()
    {
        MarketUtility.ShowFailure();
        TargetFsm?.Send(PurchaseFailed);
    }
}
