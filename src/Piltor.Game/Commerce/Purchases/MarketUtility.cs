using System.Globalization;
using Piltor.Game.Commerce.Carrier;
using Piltor.Platform.Billing;
using Piltor.Platform.WebView;

namespace Piltor.Game.Commerce.Purchases;

/// <summary>
/// Buys with real money, through the channel of the build's store, and has the backend confirm what was paid. One
/// purchase at a time: a new one takes the place of one still running, and its outcome.
/// </summary>
public static class MarketUtility
{
    /// <summary>What the shop says in a build that has no way to pay.</summary>
    public const string NoChannelText = "این نسخهٔ بازی راهی برای پرداخت ندارد و در آن چیزی خریدنی نیست.";

    /// <summary>What a screen says of a purchase that failed, when nothing else has been said of it.</summary>
    public const string FailedText = "پرداخت انجام نشد";

    const string TokenKey = "purchaseToken";

    static readonly RunLocal<Purchase> current = new(() => new());

    static Purchase Current => current.Value;

    static StoresName Store => InitializeMarketAction.Instance.MarketType;

    /// <summary>Calls <paramref name="success"/> or <paramref name="fail"/> once, on the main thread.</summary>
    /// <param name="itemStoreId">The item's product id in the build's store.</param>
    /// <param name="packageId">The item's id in the configuration.</param>
    /// <param name="productType">Only logged: <paramref name="onSaleType"/> says what is bought.</param>
    /// <param name="countReq">Has no effect.</param>
    public static void BeginPurchase(
        string itemStoreId,
        long packageId,
        ProductType productType,
        OnSaleType onSaleType,
        Action? success,
        Action? fail,
        int countReq)
    {
        var purchase = current.Value = new()
        {
            Success = success,
            Fail = fail,
            SaleType = onSaleType,
            PackageId = packageId,
            Count = countReq,
            StoreProductId = itemStoreId,
        };
        Log.Notice(string.Format(CultureInfo.InvariantCulture, "itemStoreId : {0},packageId : {1},productType : {2}",
            itemStoreId, packageId, productType));
        try
        {
            purchase.Cover = MainSceneContainer.InstanceOrNull?.Fade;
            purchase.Cover?.IsActive = true;
            purchase.Cover?.BringToFront();

            var store = Store;
            if (store == StoresName.VAS)
                PurchaseComplete(true);
            else if (store is not (StoresName.Cafebazaar or StoresName.IranApps) && !store.IsHamrahPayMarkket())
                NoChannel();
            else if (PurchaseJournal.GetFromPurchaseList(packageId, onSaleType, out var token))
            {
                // Paid before, and never given a verdict: it is confirmed, not paid again.
                purchase.IsRecovered = true;
                PurchaseComplete(true, new() { [TokenKey] = token! });
            }
            else if (store.IsHamrahPayMarkket())
                PayOnTheWeb(itemStoreId);
            else
            {
                StoreBilling.Storefront ??= TrialStore.Storefront;
                InitMarketBehavior.Instance.BeginBazaarPurchase(itemStoreId,
                    bought => PurchaseComplete(true, new() { [TokenKey] = bought.PurchaseToken }),
                    () => PurchaseComplete(false));
            }
        }
        catch (Exception error)
        {
            printDebug(string.Format(CultureInfo.InvariantCulture, "{0}\t{1}", error.Message, error.StackTrace ?? ""));
            PurchaseComplete(false);
        }
    }

    /// <summary>The confirmation of a purchase with the backend, which every channel ends in.</summary>
    /// <param name="dict">Holds "purchaseToken", except in the carrier edition.</param>
    public static void PurchaseComplete(bool complete, Dictionary<string, string>? dict = null)
    {
        var purchase = Current;
        if (!complete)
        {
            Failed(purchase);
            return;
        }

        try
        {
            var isCarrier = Store == StoresName.VAS;
            var token = isCarrier
                ? VASService.GetTraceId().ToString(CultureInfo.InvariantCulture)
                : dict?.GetValueOrDefault(TokenKey) ?? throw new ArgumentException("The purchase has no token.");

            // Written before the request goes out, so a crash cannot lose a paid purchase. A carrier charge is
            // written before its code goes out.
            if (!isCarrier)
                PurchaseJournal.AddToPurchaseList(token, purchase.PackageId, purchase.SaleType);
            ShopService.CafeeBuy(ValueUtility.Player.PlayerId, purchase.PackageId, purchase.StoreProductId, token,
                (ProductType)purchase.SaleType, result => Confirmed(purchase, token, result),
                () => Unconfirmed(purchase, isCarrier));
        }
        catch (Exception error)
        {
            printDebug(string.Format(CultureInfo.InvariantCulture, "{0}\t{1}", error.Message, error.StackTrace ?? ""));
            Failed(purchase);
        }
    }

    /// <summary>Grants pistachios that the backend has granted.</summary>
    /// <param name="typeOfBuy">Has no effect.</param>
    public static void GemCoinBuy(int i, OnSaleType typeOfBuy) => GemCoinBuy(Current, i);

    /// <summary>Hides the cover of a purchase, if there is one.</summary>
    public static void SetFadeDeactive() => SetFadeDeactive(Current);

    public static void printDebug(string error, bool append = false) => Log.Error(error);

    static void PayOnTheWeb(string sku) => HamrahPayPaymentGateway.Purchase(sku,
        OpenPaymentPage,
        (payCode, _) => PurchaseComplete(true, new() { [TokenKey] = payCode }),
        (status, _) =>
        {
            if (status == HamrahPayPaymentGateway.UnknownStatus)
                Tell("درگاه پرداخت پاسخی داد که بازی نمی‌شناسد؛ خرید انجام نشد و پولی کم نشد.");
            PurchaseComplete(false);
        });

    static void OpenPaymentPage(string payCode)
    {
        var menu = MainSceneContainer.Instance;
        var page = menu.WebPageTemplate.Instantiate(menu.WebPageParent).Require<WebPageController>();
        page.GameObject.IsActive = true;
        menu.WebPageParent.BringToFront();

        var (address, view) = (HamrahPayPaymentGateway.PageOf(payCode), page.WebView);
        page.UrlText?.Text = address;
        view.BackButtonEnabled = false;
        view.ShowToolbar = true;
        view.ShowSpinner = true;
        view.OnPageStarted += started => page.UrlText?.Text = started;

        // Paid or not, leaving the page hands the code in: the backend knows whether it was paid.
        var left = false;
        void Leave()
        {
            if (left)
                return;
            left = true;
            page.ClosePopup();
            PurchaseComplete(true, new() { [TokenKey] = payCode });
        }

        view.OnKeyCodeReceived += code =>
        {
            if (code == WebView.BackKeyCode)
                Leave();
        };
        view.OnShouldClose = () =>
        {
            Leave();
            return false;
        };
        view.Load(address);
    }

    static void Confirmed(Purchase purchase, string token, InvoiceResult? result)
    {
        PurchaseJournal.RemoveFromPurchaseList(token);
        if (result is null)
            Failed(purchase);
        else if (purchase.SaleType == OnSaleType.PistachioPackage)
        {
            GemCoinBuy(purchase, result.Gem);

            // No pistachios for a package that was paid for: the backend granted them at an earlier asking.
            if (purchase.IsRecovered || result.Gem == 0)
                CatchUpCoins();
        }
        else
        {
            ValueUtility.Instance.OpenChestInClient(result.PlayerCard ?? ValueUtility.Player.CardsFound);
            purchase.Success?.Invoke();
        }
    }

    /// <summary>
    /// The request or its reply was lost. The purchase stays in the journal, for the next attempt; a carrier charge is
    /// asked again by itself.
    /// </summary>
    static void Unconfirmed(Purchase purchase, bool isCarrier)
    {
        if (!isCarrier)
            Tell("خریدت به سرور نرسید. دوباره بخر؛ پولی که داده‌ای حساب است و دوباره کم نمی‌شود.");
        Failed(purchase);
    }

    // A purchase confirmed a second time is not granted again, and the backend may have granted it unheard.
    static void CatchUpCoins()
    {
        var player = ValueUtility.Player;
        PlayerService.GetPlayer(player.PlayerId, fetched =>
        {
            if (fetched?.PlayerId != player.PlayerId || ValueUtility.Player != player)
                return;
            player.Coins = fetched.Coins;
            ValueUtility.AnnouncePlayer();
        });
    }

    static void GemCoinBuy(Purchase purchase, int i)
    {
        SetFadeDeactive(purchase);
        if (i < 0)
            purchase.Fail?.Invoke();
        else
        {
            ValueUtility.Player.Coins += i;
            ValueUtility.AnnouncePlayer();
            purchase.Success?.Invoke();
        }

        SetFadeDeactive(purchase);
    }

    static void NoChannel()
    {
        Tell(NoChannelText);
        PurchaseComplete(false);
    }

    /// <summary>Tells the player of a failure of the present purchase. A failure said once is not said again.</summary>
    public static void ShowFailure()
    {
        if (!Current.Told)
            Tell(FailedText);
    }

    static void Tell(string text)
    {
        Current.Told = true;
        Complaints.Show(text);
    }

    static void Failed(Purchase purchase)
    {
        purchase.Fail?.Invoke();
        SetFadeDeactive(purchase);
    }

    static void SetFadeDeactive(Purchase purchase)
    {
        if (purchase.Cover is not { IsDestroyed: false } cover)
            return;
        cover.SendToBack();
        cover.IsActive = false;
    }

    sealed class Purchase
    {
        public Action? Success { get; init; }
        public Action? Fail { get; init; }
        public OnSaleType SaleType { get; init; }
        public long PackageId { get; init; }
        public int Count { get; init; }
        public string StoreProductId { get; init; } = "";
        public GameObject? Cover { get; set; }
        public bool IsRecovered { get; set; }
        public bool Told { get; set; }
    }
}
