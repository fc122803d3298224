using System.Globalization;

namespace Piltor.Game.Commerce.Carrier;

/// <summary>
/// A charge to the player's phone bill, as every screen that sells runs it in the carrier edition: the pay request,
/// the code panel, and the wait for the carrier's verdict, with the Persian text of each refusal.
/// </summary>
public static class CarrierCharge
{
    const float PollSeconds = 5;

    /// <summary>Starts a charge, and calls <paramref name="charged"/> once the carrier reports it paid.</summary>
    /// <param name="owner">The screen that waits for the verdict; the wait ends with it.</param>
    /// <param name="sku">The product's id for the carrier: a decimal number.</param>
    /// <param name="requestType">The kind of product that the pay request names.</param>
    /// <param name="productId">The product's id in the server's configuration.</param>
    public static void Begin(Component owner, string sku, ProductType requestType, long productId, Action charged)
    {
        if (!int.TryParse(sku, NumberStyles.None, CultureInfo.InvariantCulture, out var product))
        {
            ShowVasError(CarrierTexts.ForPayRequest(PayRequestStatusCode.ArgumentIncorrect)!);
            return;
        }

        VASService.PayRequest(product, ValueUtility.Player.VASPhone, requestType, productId, result =>
        {
            if (result == PayRequestStatusCode.Successful)
                Panel?.ShowPanel(accepted => CodeSent(owner, accepted, charged));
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

    static void CodeSent(Component owner, bool accepted, Action charged)
    {
        if (!accepted)
            ShowVasError(CarrierTexts.CodeRefused);
        else if (Component.Exists(owner))
            owner.StartRoutine(Poll(owner, charged));
    }

    /// <summary>Asks how the charge stands until it is final, with never more than one question on its way.</summary>
    static IEnumerable<Wait> Poll(Component owner, Action charged)
    {
        var (sendNext, stop) = (true, false);
        while (!stop)
        {
            if (sendNext)
            {
                sendNext = false;
                VASService.GetOtpStatus(VASService.GetTraceId(), Answered);
            }

            yield return Wait.Seconds(PollSeconds);
        }

        void Answered(OtpStatus status)
        {
            // The wait ends with its screen, and so does what it was waiting for.
            if (stop || !Component.Exists(owner) || !owner.GameObject.IsActiveInScene)
                return;

            var (final, text) = CarrierTexts.ForStatus(status);
            if (!final)
            {
                sendNext = true;
                return;
            }

            stop = true;
            if (text is null)
            {
                charged();
                Panel?.HidePanel();
                return;
            }

            ShowVasError(text);
            Panel?.SetSendButtonInteractable(true);
        }
    }
}
