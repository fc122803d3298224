/*
 * Shows one card in the hand and decides whether there is elixir enough to play it. Build makes
 * the view with its pictures still empty; OnInitialize loads them, shows the current elixir and
 * starts listening for changes. Each change passes through ShowElixir, which sets the model's
 * Active flag, and CardButton reads that flag before it deploys. CardButton also drives the
 * cooldown through Clock and ClockFill.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Battle.Hud;

/// <summary>A card of the hand. It takes on colour as the elixir for it comes.</summary>
public sealed class LevelCardController : Controller<LevelCardModel>
{
    public const string Template = "Prefabs/HUD/pref_card";

    /// <summary>A card's size in the hand.</summary>
    public static readonly Vector2 Size = new(90, 108);

    static readonly Vector2 Price = new(36, 40);
    /// <summary>
    /// Matched by position with PicturesOf: portrait, frame, price. Zip stops at the shorter list,
    /// so a fourth picture without a size here would be left out of the preload.
    /// </summary>
    static readonly Vector2[] Sizes = [Size, Size, Price];

    public GameObject Clock = null!;
    public Image ClockFill = null!;

    Image ColorCardImage = null!, GrayCardImage = null!, ElixirCost = null!, frame = null!;
    GameObject face = null!;

    public LevelCardModel Model => model;

    public CardModel? Card => model.Card.Model;

    public static GameObject Build()
    {
        var view = new LevelCardController();
        return Layer("Card",
            Layer("Face",
                Picture(null).Stretched().Tinted(Color.Hex(0xA8A8A8)).Set<Image>(image => image.Greyed = true)
                    .As(out view.GrayCardImage),
                Dial().As(out view.ColorCardImage),
                Layer("Cooldown",
                    Dial("Sprites/Ui/card_shade").As(out view.ClockFill),
                    Icon("clock", 44).Pinned(Anchor.Centre))
                    .Hidden().As(out view.Clock),
                Picture(null).Stretched().As(out view.frame),
                Picture(null, Price.X, Price.Y).Pinned(Anchor.TopLeft, -7, -8).As(out view.ElixirCost))
            .As(out view.face))
            .With(view);

        // A picture that can be shown as a growing or shrinking sector. The coloured portrait
        // fills up with elixir, and the shade empties during the cooldown.
        static GameObject Dial(string? path = null) =>
            Picture(path).Stretched().Set<Image>(image => image.Fill = Filling.Clockwise);
    }

    /// <summary>The portrait, the frame and the price.</summary>
    public static string[] PicturesOf(CardModel card) =>
    [
        $"Sprites/Cards/InGame/spr_{card.CardName}",
        $"Sprites/Cards/Frames/spr_{card.Rarity}",
        $"Sprites/Numbers/ElixirCount{card.ElixirCost}",
    ];

    /// <summary>The pictures of the cards of a deck, ready at the sizes at which they show in the hand.</summary>
    public static IEnumerable<ILoading> Preload(IEnumerable<CardModel> deck) => deck
        .SelectMany(card => PicturesOf(card).Zip(Sizes)).Distinct()
        .Select(picture => LoadFitted(picture.First, picture.Second));

    /// <summary>
    /// The old state is read before ShowElixir overwrites it, so the card bounces only on becoming
    /// affordable. At a cost of 4, going from 3.99 to 4 bounces and going on to 4.01 does not.
    /// </summary>
    public void OnChangeElixir(ChangeElixirMessage message)
    {
        var wasActive = model.Active;
        ShowElixir(message.Value);
        if (model.Active && !wasActive)
            face.Scaled(1.12f).ScaleTo(1, 0.25f);
    }

    /// <summary>
    /// Any mode but 0 and 1 leaves the flag alone. The look does not change here, and the next
    /// elixir message works the flag out afresh.
    /// </summary>
    public void SetAnimatorMode(int mode) => model.Active = mode switch { 1 => true, 0 => false, _ => model.Active };

    protected override void OnInitialize()
    {
        // The card must be set in the model by now; the indexes below rely on the order in
        // PicturesOf.
        var pictures = PicturesOf(Card!);
        this.LoadResAsync<Sprite>(pictures[0], sprite => ColorCardImage.Sprite = GrayCardImage.Sprite = sprite);
        this.LoadResAsync<Sprite>(pictures[1], sprite => frame.Sprite = sprite);
        this.LoadResAsync<Sprite>(pictures[2], sprite => ElixirCost.Sprite = sprite);
        // Without this the card would show no elixir state until the next change message.
        ShowElixir(GamePlaySceneContainer.Instance.LevelController.ElixirValue);
        this.Listen<ChangeElixirMessage>(OnChangeElixir);

        GameSound.Effect("Audios/SFX/Battle/deal");
        // The deal moves the face inside the card, while a tap moves the card itself, so the two
        // movements do not overwrite each other.
        face.At(0, 160).ShiftTo(0, 0, 0.3f).Eased(Ease.OutBack);
        face.Turned(-18).TurnTo(0, 0.3f);
    }

    void ShowElixir(float elixir)
    {
        if (Card is not { } card)
            return;

        model.Active = elixir >= card.ElixirCost;
        // With 3 elixir and a cost of 4, three quarters of the portrait is coloured. A free card
        // is active from zero elixir on, so the division is not reached with a cost of 0.
        ColorCardImage.FillAmount = model.Active ? 1 : elixir / card.ElixirCost;

        // A card that is nearly paid for must not be taken for one that is.
        ColorCardImage.GameObject.Opacity = model.Active ? 1 : 0.6f;
        frame.Greyed = !model.Active;
    }
}
