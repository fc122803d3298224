namespace Piltor.Playthroughs.Harness;

/// <summary>What a player does in the shop and in the stand-ins of the stores and the gateway.</summary>
static class ShopSteps
{
    public const string StoreDialog = "TrialStore";
    public const string PaymentPage = "WebPage";

    extension(Playthrough game)
    {
        public void OpenShop()
        {
            game.Tap("Tabs/Shop");
            game.Until(() => game.Shows("Package0/Buy"));
            game.Wait(0.6);
        }

        /// <summary>Presses a button of the store's dialog: "Pay", "Decline" or "Cancel".</summary>
        public void AnswerStore(string button)
        {
            game.Until(() => game.Shows(StoreDialog));
            game.Tap($"{StoreDialog}/{button}");
            game.Until(() => !game.Shows(StoreDialog));
        }

        /// <summary>Waits for the payment page, and presses one of its links ("پرداخت") or none.</summary>
        public void OnPaymentPage(string? link = null)
        {
            game.Until(() => game.Shows($"{PaymentPage}/Link0"));
            if (link is null)
                return;
            game.Tap(game.Find(PaymentPage).GetAllInChildren<Label>()
                .Single(label => label.Text == link).GameObject.Parent!.Path);
            game.Until(() => game.Reads("پرداخت انجام شد") || game.Reads("پرداخت انجام نشد"));
        }

        public void ClosePaymentPage()
        {
            game.Tap($"{PaymentPage}/Toolbar/Close");
            game.Until(() => !game.Shows(PaymentPage));
        }

        /// <summary>Pays in the build's channel: in the store's dialog, on the gateway's page or by SMS code.</summary>
        /// <param name="screenshot">A name for a picture of the dialog or the page, if one is wanted.</param>
        public void Pay(StoresName store, string? screenshot = null)
        {
            if (store is StoresName.VAS)
            {
                // The code comes by SMS, and is read from the inbox once the player has let it be.
                game.Until(() => game.Shows("VasPurchaseVerifyPanel"));
                game.Wait(0.5);
                if (screenshot is not null)
                    game.Screenshot(screenshot);
                if (game.Shows("PermissionQuestion"))
                    game.Tap("PermissionQuestion/Allow");
                game.Until(() => !game.Shows("VasPurchaseVerifyPanel"), 60);
                return;
            }

            if (store is StoresName.Cafebazaar or StoresName.IranApps)
            {
                game.Until(() => game.Shows(StoreDialog));
                if (screenshot is not null)
                {
                    game.Wait(0.4);
                    game.Screenshot(screenshot);
                }

                game.AnswerStore("Pay");
                return;
            }

            game.OnPaymentPage();
            if (screenshot is not null)
                game.Screenshot(screenshot);
            game.OnPaymentPage("پرداخت");
            game.ClosePaymentPage();
        }

        /// <summary>Waits until no purchase covers the menu.</summary>
        public void UntilUncovered() => game.Until(() => !game.Shows("Fade"), 20);
    }
}
