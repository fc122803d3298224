/*
 * Writes the id in itemStoreId to the label and the error log on entry. Only an exception there
 * finishes the action, with purchaseFailEvent.
 */
namespace Piltor.Game.Commerce.Shop;

/// <summary>Writes down which item a machine would buy, and buys nothing: the shop's tiles buy.</summary>
public sealed class BeginMarketPurchase : StateAction
{
    public Variable<string>? itemStoreId { get; init; }
    public string? purchaseCompleteEvent { get; init; }
    public string? purchaseFailEvent { get; init; }
    public Label? errorText { get; init; }
    public Variable<int>? PackageId { get; init; }
    public Variable<int>? ProductType { get; init; }
    public Variable<bool>? showBusyIndicator { get; init; }

    protected override void OnEnter()
    {
        try
        {
            // A missing variable or a null value leaves the id blank instead of throwing.
            var line = $"item store id: {itemStoreId?.Value}";
            // Appends, so the label keeps the lines of earlier entries; without a label nothing is
            // written.
            errorText?.Text += line;
            Log.Error(line);
        }
        catch (Exception error)
        {
            var line = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}\t{1}", error.Message,
                error.StackTrace);
            errorText?.Text += line;
            Log.Error(line);
            Finish(purchaseFailEvent);
        }
    }

    protected override void OnExit() => errorText?.Text += "onExit :|||";
}
