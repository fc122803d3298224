/*
 * Fills a tile with a card's name, rarity, level and progress, then leaves it hidden at zero scale
 * for other code to reveal. Build creates the labels and the bar, and OnInitialize writes them,
 * using ShowProgress to look up the player's own copy. An exception on the way is logged and ends
 * the filling there.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Cards.Listing;

/// <summary>The name, rarity, level and upgrade progress of a card that came out of a chest.</summary>
public sealed class CardsStatsController : BaseController<CardModel>
{
    Label CardName = null!;
    Label Rartiry = null!;
    Label Level = null!;
    Slider Progress = null!;
    Label Count = null!;

    public static GameObject Build()
    {
        var tile = new CardsStatsController();
        return Plate(Theme.Panel,
                Column(
                    Heading("", 40, Theme.Saffron).Named("Name").As(out tile.CardName),
                    Row(Text().Named("Rarity").As(out tile.Rartiry), Spacer(),
                        Text().Named("Level").As(out tile.Level)),
                    Bar(Theme.Turquoise, 308, 40).As(out tile.Progress)
                        .Holding(Heading("", 24).Named("Count").As(out tile.Count)))
                .Spaced(8))
            .Named("Stats").Sized(400).Padded(46, 44).With(tile);
    }

    protected override void OnInitialize()
    {
        try
        {
            var values = ValueUtility.Instance;
            Rartiry.Text = $" کارت {values.PersianCardName($"{model.Rarity}")}";
            // A card at level 0 is shown as level 1.
            Level.Text = $" سطح {(model.Level == 0 ? 1 : model.Level)}";
            CardName.Text = values.PersianCardName($"{model.CardName}");
            ShowProgress();
            GameObject.Scaled(0).Hidden();
        }
        catch (Exception error)
        {
            ErrorLine.Log(error, GameObject);
        }
    }

    void ShowProgress()
    {
        var owned = ValueUtility.Player.CardsFound.Find(card => card.CardName == model.CardName);
        var known = ValueUtility.Instance.GetCard(model.CardName, owned?.Level ?? 1, owned)
            ?? throw new InvalidOperationException($"The card {model.CardName} has no template.");
        // For an owned card both variables are the same object. For a card the player does not
        // have, counted is the model itself and known is the card at level 1.
        var counted = owned is null ? model : known;

        Progress.Max = counted.UpgradeMaxProgress;
        Progress.Value = known.UpgradeCurrentProgress;
        // The colour depends on the share just set: 15 of 20 stays turquoise, while 20 of 20 turns
        // pistachio.
        Progress.Fill.Color = Progress.Share < 1 ? Theme.Turquoise : Theme.Pistachio;
        Count.Text = Utils.OutOf(counted.UpgradeCurrentProgress, known.UpgradeMaxProgress);
    }
}
