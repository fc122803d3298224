/*
 * Shows one card from a chest: its picture, its number and a mark if it is new. Build makes the
 * parts and keeps hold of them, and OnInitialize fills them from the model. The card then stays
 * hidden until ChestStage turns it over.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Chests.Opening;

/// <summary>A card that came out of a chest, with the number of its copies.</summary>
public sealed class ChestCardController : BaseController<CardModel>
{
    GameObject CardImage = null!;
    Label Count = null!;
    Label? UnlockText;

    public CardRarity Rarity => model.Rarity;

    public static GameObject Build()
    {
        var item = new ChestCardController();
        return RewardFace.Build(out item.Count,
                Picture(null, RewardFace.Width, RewardFace.Height).As(out item.CardImage),
                Heading("تازه!", 46, Theme.Saffron).Named("New").Pinned(Anchor.TopRight, 4, -24).Turned(12)
                    .As<Label>(out item.UnlockText))
            .With(item);
    }

    protected override void OnInitialize()
    {
        try
        {
            // The picture arrives by callback, perhaps after the card is gone, which is why
            // ShowPicture checks IsDestroyed.
            Resource.LoadAsync<Sprite>($"{StaticValue.CardUpgradeImageAddress}{model.CardName}", ShowPicture);
            Count.Text = $"{model.UpgradeCurrentProgress}";
            // The mark stays on when the card's name is missing from OwnedBeforeCollection.
            UnlockText?.GameObject.IsActive = !ValueUtility.Instance.OwnedBeforeCollection.Contains(model.CardName);
            // TurnOver activates the card again and scales it up from nothing.
            GameObject.Scaled(0).Hidden();
        }
        catch (Exception error)
        {
            ErrorLine.Log(error, GameObject);
        }
    }

    void ShowPicture(Sprite? picture)
    {
        if (!IsDestroyed)
            CardImage.Require<Image>().Sprite = picture;
    }
}
