using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Cards.Listing;

/// <summary>A picture in the card list. Picking it offers its card and closes the list.</summary>
public sealed class CardShow : Controller<CardShowModel>
{
    Image CardImage = null!;

    public CardModel Card { get; set; } = null!;

    public static GameObject Build()
    {
        var item = new CardShow();
        return Group("Card", Picture(null).Stretched().Floating().As(out item.CardImage))
            .Growing().Clickable("Card", item.SelectCard).With(item);
    }

    /// <summary>Makes each card's picture loadable by the card's bare name, as items ask for it.</summary>
    public static void DefinePictures()
    {
        foreach (var name in Enum.GetNames<CardName>())
        {
            var path = StaticValue.SprAddressCardImage + name;
            if (Resource.Exists<Sprite>(path) && Resource.Load<Sprite>(path) is { } picture)
                Resource.Define(name, picture);
        }
    }

    public void SetCard() => CardImage.Sprite = Resource.Load<Sprite>($"{Card.CardName}");

    public void SelectCard()
    {
        Message.Send(StaticValue.Donate, new CardMessage { Card = new() { CardId = Card.CardId } });
        GameObject.Parent?.Parent?.Destroy();
    }

    protected override void OnInitialize() { }
}
