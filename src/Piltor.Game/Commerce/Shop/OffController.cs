namespace Piltor.Game.Commerce.Shop;

/// <summary>The old and the new price of a discount offer. Nothing shows one yet.</summary>
public sealed class OffController : Controller<OffModel>
{
    // The currency word, in presentation forms in reverse order, for a label that does not shape.
    const string Toman = "نﺎﻣﻮﺗ";

    public Label? OldPrice;
    public Label? NewPrice;

    int oPrice;

    public int OPrice
    {
        get => oPrice;
        set
        {
            OldPrice?.Text = Toman + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            oPrice = value;
        }
    }

    public void SetDetail()
    {
        try
        {
            GameObject.IsActive = true;
            NewPrice?.Text = Toman + model.FinalCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception error)
        {
            Log.Error($"Error Message Is : {error.Message} In {GameObject.Name} Stack Is : {error.StackTrace}");
        }
    }

    protected override void OnInitialize()
    {
    }
}
