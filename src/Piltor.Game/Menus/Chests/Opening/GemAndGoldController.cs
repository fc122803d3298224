/*
 * Shows the amount of pistachios or gems from a chest on the face that cards also use. Build makes
 * it with the pistachio picture, and OnInitialize swaps that for gems and writes the amount. It
 * then stays hidden until ChestStage turns it over.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Chests.Opening;

/// <summary>The pistachios or gems that came out of a chest.</summary>
public sealed class GemAndGoldController : BaseController<GemAndGoldModel>
{
    public const string GemPicture = $"{StaticValue.SprAddressCoinImage}/spr_gem_pack1";

    Label Count = null!;
    GameObject CardImage = null!;

    public static GameObject Build()
    {
        var item = new GemAndGoldController();
        return RewardFace.Build(out item.Count,
                Patch(Theme.Plaster, radius: 28).Stretched(new(4, 4, 4, 4)),
                Picture(Theme.Rays, 230).Tinted(Theme.Saffron),
                Picture("Sprites/Shop/spr_piltor_pack2", 196).As(out item.CardImage),
                Picture("Sprites/Cards/Frames/spr_Rare", RewardFace.Width, RewardFace.Height))
            .With(item);
    }

    protected override void OnInitialize()
    {
        var picture = CardImage.Require<Image>();
        // Gold keeps the picture from Build, and a type outside the enum throws before the amount
        // is written.
        picture.Sprite = model.Type switch
        {
            GemOrGold.Gold => picture.Sprite,
            GemOrGold.Gem => Resource.Load<Sprite>(GemPicture),
            _ => throw new ArgumentOutOfRangeException(nameof(model.Type)),
        };
        Count.Text = $"{model.Count}";
        GameObject.Scaled(0).Hidden();
    }
}
