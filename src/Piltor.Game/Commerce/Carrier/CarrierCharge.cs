using System.Globalization;
using Piltor.Game.Commerce.Purchases;

namespace Piltor.Game.Commerce.Carrier;

/// <summary>
/// A charge to the player's phone bill, as every screen that sells runs it in the carrier edition: the pay request,
/// the code panel, the wait for the carrier's verdict and the confirmation with the backend, with the Persian text of
/// each refusal. A charge is journalled from its pay request on, and is waited for and confirmed here, whatever screen
/// the player is on, and after the game has been stopped and started again; one is open at a time.
/// </summary>
public sealed class CarrierCharge() : SingleInstance<CarrierCharge>(keptAcrossScenes: true)
{
    const float PollSeconds = 5;

    /// <summary>What the player is told when a purchase is pressed while another charge is on its way.</summary>
    public const string StillOpenText = "خرید قبلی‌ات هنوز در راه است؛ کمی صبر کن.";

    /// <summary>What the player is told when a paid charge's confirmation is lost, and asked again.</summary>
    public const string LateText = "پولت رسید و خریدت در راه است؛ چند لحظه صبر کن.";

    Charge? charge;
    bool polling;
    bool journalRead;
    bool resumed;

    /// <summary>The charge that this run knows of: the open one, or the last one, whose code may be sent again.</summary>
    public static Charge? Current => InstanceOrNull?.charge;

    /// <summary>
    /// Starts a charge for an item, and once the carrier reports it paid, has the backend confirm it. Calls
    /// <paramref name="success"/> or <paramref name="fail"/> as the purchase flow does, while the screen is there.
    /// A charge still open is taken up again instead: no second pay request goes over it.
    /// </summary>
    /// <param name="owner">The screen that sells: its callbacks are called only while it exists.</param>
    /// <param name="sku">The item's id for the carrier: a decimal number.</param>
    /// <param name="requestType">The kind of product that the pay request names.</param>
    /// <param name="productId">The item's id in the server's configuration.</param>
    /// <param name="saleType">What the item is bought as, which decides what is granted.</param>
    public static void Begin(
        Component owner, string sku, ProductType requestType, long productId, OnSaleType saleType,
        Action? success, Action? fail)
    {
        var self = Instance;
        self.TakeUpJournal();
        if (self.charge is { IsOpen: true } open)
        {
            if (open.PackageId == productId && open.SaleType == saleType)
                open.Screen = (owner, success, fail);
            self.Resume(open);
            return;
        }

        if (!int.TryParse(sku, NumberStyles.None, CultureInfo.InvariantCulture, out var product))
        {
            ShowVasError(CarrierTexts.ForPayRequest(PayRequestStatusCode.ArgumentIncorrect)!);
            return;
        }

        VASService.PayRequest(product, ValueUtility.Player.VASPhone, requestType, productId, result =>
        {
            if (result == PayRequestStatusCode.Successful)
                self.Opened(new(VASService.GetTraceId(), sku, productId, saleType) { Screen = (owner, success, fail) });
            else if (CarrierTexts.ForPayRequest(result) is { } refusal)
                ShowVasError(refusal);
        });
    }

    /// <summary>Tells the player of a refusal, in the menu's popup.</summary>
    public static void ShowVasError(string message)
    {
        if (MainSceneContainer.InstanceOrNull is not { } menu)
            return;

        menu.VasPurchaseErrorText.Text = message;
        menu.FSMController.Machine("FSM")?.Send(VasErrorPopup.Event);
    }

    static VasPurchaseVerifyPanel? Panel => MainSceneContainer.InstanceOrNull?.VasPurchaseVerifyPanel;

    static bool IsCarrierEdition => InitMarketBehavior.Instance.PublishingMarket == StoresName.VAS;

    protected override void OnFrame()
    {
        // A charge left open by an earlier run is waited for once the player is known.
        if (resumed || !ValueUtility.Instance.Loaded || !IsCarrierEdition)
            return;

        resumed = true;
        TakeUpJournal();
        if (charge is { IsOpen: true } open)
            StartPolling(open);
    }

    /// <summary>Reads the open charge from the journal, once a run.</summary>
    void TakeUpJournal()
    {
        if (journalRead)
            return;

        journalRead = true;
        if (charge is null && PurchaseJournal.First() is var (token, entry)
            && long.TryParse(token, NumberStyles.None, CultureInfo.InvariantCulture, out var traceId)
            && Buyable.Find(ValueUtility.Instance.Config, entry.Item2, entry.Item1) is { } item)
        {
            charge = new(traceId, item.GetSKU(), entry.Item1, entry.Item2);
        }
    }

    void Opened(Charge opened)
    {
        charge = opened;
        opened.Journal();
        Panel?.ShowPanel(opened, accepted => CodeSent(opened, accepted));
    }

    /// <summary>A purchase pressed while a charge is open: its code panel again, or word that it is on its way.</summary>
    void Resume(Charge open)
    {
        if (open.CodeAccepted)
            Complaints.Show(StillOpenText);
        else
            Panel?.ShowPanel(open, accepted => CodeSent(open, accepted));
    }

    void CodeSent(Charge sent, bool accepted)
    {
        if (!accepted)
        {
            ShowVasError(CarrierTexts.CodeRefused);
            return;
        }

        sent.CodeAccepted = true;
        StartPolling(sent);
    }

    void StartPolling(Charge open)
    {
        if (polling)
            return;

        polling = true;
        StartRoutine(Poll(open));
    }

    /// <summary>Asks how the charge stands until it is final, with never more than one question on its way.</summary>
    IEnumerable<Wait> Poll(Charge open)
    {
        var (sendNext, stop) = (true, false);
        while (!stop)
        {
            if (sendNext)
            {
                sendNext = false;
                VASService.GetOtpStatus(open.TraceId, Answered);
            }

            yield return Wait.Seconds(PollSeconds);
        }

        void Answered(OtpStatus status)
        {
            if (stop)
                return;

            var (final, text) = CarrierTexts.ForStatus(status);
            if (!final)
            {
                sendNext = true;
                return;
            }

            (stop, polling) = (true, false);
            if (text is null)
            {
                if (Panel?.Charge == open)
                    Panel.HidePanel();
                Confirm(open);
                return;
            }

            // The carrier has said no: the charge is over, though its code may still be sent again from the panel.
            open.Close();
            ShowVasError(text);
            Panel?.SetSendButtonInteractable(true);
        }
    }

    /// <summary>Has the backend grant a paid charge. A lost reply is asked again, until the backend answers.</summary>
    void Confirm(Charge paid)
    {
        var (owner, success, fail) = paid.Screen;
        bool Here() => Component.Exists(owner) && owner.GameObject.IsActiveInScene;

        MarketUtility.BeginPurchase(paid.Sku, paid.PackageId, (ProductType)paid.SaleType, paid.SaleType,
            () =>
            {
                Toast.Show($"خریدت انجام شد: {paid.What()}");
                if (Here() && success is not null)
                    success();
                else
                    Granted(paid);
            },
            () =>
            {
                // A charge still open was paid, and its confirmation is only late: it is asked again, not failed.
                if (paid.IsOpen)
                {
                    Toast.Show(LateText);
                    After(PollSeconds, () => StartPolling(paid));
                }
                else if (Here())
                {
                    fail?.Invoke();
                }
            },
            0);
    }

    /// <summary>What a granted charge leaves when the screen that began it is gone.</summary>
    static void Granted(Charge paid)
    {
        MarketUtility.SetFadeDeactive();
        if (paid.SaleType != OnSaleType.PistachioPackage)
        {
            Message.Send(StaticValue.ReloadStoreCard);
            Message.Send(new ClickMessage { ButtonClickedName = ButtonName.Card });
        }
    }

    /// <summary>One charge, by its trace id, and what it pays for.</summary>
    public sealed class Charge(long traceId, string sku, long packageId, OnSaleType saleType)
    {
        public long TraceId => traceId;

        public string Sku => sku;

        public long PackageId => packageId;

        public OnSaleType SaleType => saleType;

        /// <summary>The proxy has taken a code for it in this run.</summary>
        public bool CodeAccepted { get; set; }

        /// <summary>The screen that sells it, in this run.</summary>
        public (Component? Owner, Action? Success, Action? Fail) Screen { get; set; }

        public string Token => traceId.ToString(CultureInfo.InvariantCulture);

        /// <summary>Whether the journal holds it: it is paid for, or may yet be.</summary>
        public bool IsOpen => PurchaseJournal.Holds(Token);

        /// <summary>Written before its code goes out, so that a stop cannot lose what the carrier charged.</summary>
        public void Journal() => PurchaseJournal.AddToPurchaseList(Token, packageId, saleType);

        public void Close() => PurchaseJournal.RemoveFromPurchaseList(Token);

        Buyable? Item => Buyable.Find(ValueUtility.Instance.Config, saleType, packageId);

        /// <summary>What it pays for, as the player reads it: «۳۰۰ پسته».</summary>
        public string What() => (Item switch
        {
            PistachioPackage package => $"{package.PistachioCount} پسته",
            CardBuyDetail card => $"کارت {ValueUtility.Instance.PersianCardName(card.CardName.ToString())}",
            CardFullUpgradeDetail upgrade =>
                $"ارتقای کامل {ValueUtility.Instance.PersianCardName(upgrade.CardName.ToString())}",
            _ => "خرید",
        }).ToPersianNumber();

        /// <summary>And what that costs: «۳۰۰ پسته، ۲۰۰۰ تومان».</summary>
        public string Describe() => Item is { } item ? $"{What()}، {$"{item.OffPrice}".ToPersianNumber()} تومان" : What();
    }
}
