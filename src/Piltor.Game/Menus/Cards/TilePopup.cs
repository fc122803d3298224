using Piltor.Game.Menus.Cards.Information;
using Piltor.Game.Menus.Cards.Upgrade;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Cards;

/// <summary>A tapped tile, lifted off the page with its buttons under it.</summary>
public abstract class TilePopup : Component
{
    const float Margin = 6;
    const float Rim = 18;

    public CardFace Face = null!;
    public Button UpgradeButton = null!;
    public Button InfoButton = null!;

    PopupWindow popup = null!;
    GameObject? tile;

    /// <summary>The card that is shown.</summary>
    protected abstract CardModel Shown { get; }

    public virtual void Infoclick()
    {
        Close();
        CardInfoPopupContainer.Instace.Model = Shown;
    }

    public void UpgradeClick()
    {
        Close();
        UpgradePopup.Open(Shown.CardName);
    }

    /// <summary>The controller's object is always active, so that it hears of taps while the popup is hidden.</summary>
    protected GameObject BuildPopup(string name, GameObject? extraButton = null)
    {
        // The face leads to the information too, whose button gives way to that of an upgrade.
        var window = Plate(Theme.Card, Column(
                CardFace.Build(out Face, 1.12f).Clickable("Face", Infoclick),
                Choice("Upgrade", "ارتقا", Theme.Positive, UpgradeClick).As(out UpgradeButton),
                Choice("Info", "اطلاعات", Theme.Secondary, Infoclick).As(out InfoButton),
                extraButton).Spaced(6))
            .Named("Window").Padded(new Edges(14, Rim, 14, 16)).Pinned(Anchor.TopLeft).With(new PointerTarget());
        popup = new PopupWindow(window, Face.CardLevel);
        return Layer($"{name}Holder",
            Cover(name, window).Tinted(Theme.Shade.WithAlpha(0.45f)).With(popup).Hidden()
                .Set<BackKey>(key => key.Pressed = Close).With(BesideButton()))
            .With(this);
    }

    protected static GameObject Choice(string name, string caption, ButtonLook look, Action clicked) =>
        Button(name, caption, look, clicked).Sized(156, 58).Padded(new Edges(8, 4, 8, 11));

    protected void Open(CardMessage message, bool owned)
    {
        var card = message.Card;
        // A card at its highest level needs no copies, and still cannot be upgraded.
        var upgradable = owned && card.UpgradeMaxProgress > 0 && card.UpgradeCurrentProgress >= card.UpgradeMaxProgress;
        UpgradeButton.GameObject.IsActive = upgradable;
        InfoButton.GameObject.IsActive = !upgradable;
        Face.Show(card, owned);
        tile = message.CardObjet;
        popup.Open();
    }

    protected void Close() => popup.Close();

    protected override void OnCreate() => this.Listen<ClickMessage>(_ => Close());

    // The list scrolls while the popup opens, so the popup keeps to its tile, and inside the page.
    protected override void OnLateFrame()
    {
        if (!popup.IsOpen || tile is null)
            return;

        var (page, size, place) = (GameObject.Box.OnScreen, popup.Window.Box.Size, tile.Box.OnScreen);
        var corner = new Vector2(place.Centre.X - size.X / 2, place.Min.Y - Rim - 12) - page.Min;
        popup.Window.LocalPosition = new(Vector2.Clamp(corner, new(Margin), page.Size - size - new Vector2(Margin)), 0);
    }

    Button BesideButton()
    {
        var beside = new Button();
        beside.Clicked += Close;
        return beside;
    }
}
