/*
 * Writes the model's values into labels and an image once, in OnInitialize; numbers pass through
 * CardFigures.Short, while target, type, rarity and elixir cost are interpolated directly. The
 * class assigns none of these fields itself, so they must be set before it is initialized.
 */
using static Piltor.Game.Menus.Cards.Information.CardFigures;

namespace Piltor.Game.Menus.Cards.Information;

/// <summary>A plainer popup, which lists a card's values as they are, untranslated.</summary>
public sealed class FireSpiritsInfoPopUpcontroller : Controller<CardModel>
{
    public Label HitPoint = null!, Target = null!, Damage = null!, Range = null!, DeployTime = null!, Speed = null!;
    public Label CardTypeText = null!, CardRarity = null!, ElixirCost = null!;
    public Image CardImage = null!;

    protected override void OnInitialize()
    {
        GameObject.Scaled(1).Stretched().IsActive = true;
        HitPoint.Text = Short(model.Hitpoint);
        Damage.Text = Short(model.Damage);
        Range.Text = Short(model.Range);
        DeployTime.Text = Short(model.DeployTime);
        Speed.Text = Short(model.Speed);
        Target.Text = $"{model.Target}";
        CardTypeText.Text = $"{model.Type}";
        CardRarity.Text = $"{model.Rarity}";
        ElixirCost.Text = $"{model.ElixirCost}";
        // The prefix and the card's name are joined with nothing between them, so the picture must
        // be named exactly like the CardName value.
        CardImage.Sprite = Resource.Load<Sprite>(StaticValue.SprAddressCardImage + model.CardName);
    }
}
