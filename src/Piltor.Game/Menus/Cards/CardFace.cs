using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Cards;

/// <summary>A card's picture, with its elixir cost in a corner and its level along the foot.</summary>
public sealed class CardFace : Component
{
    /// <summary>What comes before the number on a level label.</summary>
    public const string DefLevel = "سطح ";

    public const float Width = 125;
    public const float Height = 150;

    public Image CardImage = null!;
    public Label CardLevel = null!;
    public ZarnText ElixirCount = null!;

    int pictureAsked;

    public static GameObject Build(out CardFace face, float scale = 1)
    {
        face = new CardFace();
        return Picture(null, Width * scale, Height * scale).Named("Face").As(out face.CardImage).With(face).Holding(
            Patch(Theme.Ink.WithAlpha(0.7f), 11 * scale).Sized(88 * scale, 25 * scale)
                .Pinned(Anchor.Bottom, y: -11 * scale)
                .Holding(Heading(size: 17 * scale).Named("Level").As(out face.CardLevel)),
            Icon("elixir", 54 * scale).Pinned(Anchor.TopRight, 12 * scale, -11 * scale)
                .Holding(Heading(size: 22 * scale).Named("Elixir").At(0, 5 * scale).As(out face.ElixirCount)));
    }

    /// <param name="loadAsync">Loads the picture in the background.</param>
    public void Show(CardModel card, bool owned = true, bool loadAsync = false)
    {
        CardLevel.Text = $"{DefLevel}{card.Level}";
        ElixirCount.Text = $"{card.ElixirCost}";

        var asked = ++pictureAsked;
        var coloured = StaticValue.SprAddressCardImage + card.CardName;
        if (loadAsync)
            this.LoadResAsync<Sprite>(coloured, sprite => Put(sprite, greyed: !owned));
        else
            Put(Resource.Load<Sprite>(owned ? coloured : GreyPicture(card)), greyed: false);

        void Put(Sprite? sprite, bool greyed)
        {
            // A slow picture must not cover that of a card which was shown since.
            if (asked == pictureAsked && !IsDestroyed)
                (CardImage.Sprite, CardImage.Greyed) = (sprite, greyed);
        }
    }

    static string GreyPicture(CardModel card) => $"{StaticValue.SprAddressDisableCardImage}{card.CardName}_gray";
}
