namespace Piltor.Platform.Billing;

/// <summary>What the player chose in a store's purchase dialog.</summary>
public enum StoreChoice { Pay, Decline, Cancel }

/// <summary>
/// A store that is a trial: the player answers its dialog, and a trial service takes the place of the store's, which
/// issues a purchase token and takes no money.
/// </summary>
/// <param name="ask">Puts the dialog on the screen, and tells what the player chose.</param>
/// <param name="charge">Asks the trial service for the purchase, and passes on its answer or none.</param>
public sealed class TrialStorefront(Action<Product, Action<StoreChoice>> ask, Action<Product, Action<Purchase?>> charge)
    : IStorefront
{
    public void Sell(Product product, string publicKey, Action<Purchase?> ended)
    {
        // A build without the store's key could not check what the store says.
        if (string.IsNullOrEmpty(publicKey))
        {
            ended(null);
            return;
        }

        ask(product, choice =>
        {
            if (choice == StoreChoice.Pay)
                charge(product, ended);
            else
                ended(null);
        });
    }
}
