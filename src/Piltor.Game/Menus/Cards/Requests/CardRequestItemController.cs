/*
 * Shows one requestable card with its face, its progress and a mark if it belongs to a higher
 * arena. Setting CardModel, or initializing the controller, runs Fill, which writes the card into
 * the item and drives two helpers: the state machine decides on the arena mark, and the animator
 * chooses between two bars. A click runs SelectCard, which announces the card by message. The item
 * is built hidden and Fill makes it visible.
 */
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Cards.Requests;

/// <summary>A card that can be requested: its face, and how far it is from its next level.</summary>
public sealed class CardRequestItemController : Controller<CardModel>
{
    /// <summary>
    /// Sent after the machine's variables are set. It is accepted from any state, so binding
    /// another card makes the machine look at the arena again.
    /// </summary>
    public const string Bound = "Bound";

    /// <summary>What the sliders run to when a card's next level takes nothing.</summary>
    const int NoMaximum = 10;

    public Image CardImage = null!;
    public Label CardLevel = null!, ElixirCost = null!, CardProgressText = null!, CardUpgradeProgressText = null!;
    public Slider CardProgress = null!, CardUpgradeProgress = null!;
    public StateMachine? FsmTarget;

    Animator animator = null!;
    GameObject chosen = null!;

    public string IsOwnerName { get; init; } = "is_owner";

    public string InArenaName { get; init; } = "in_arena";

    public string CardNameVariable { get; init; } = "CardName";

    /// <summary>Binds a card and fills the item with it.</summary>
    public CardModel CardModel
    {
        get => model;
        set
        {
            // The model has to be stored first, because Fill reads it from there.
            model = value;
            Fill();
        }
    }

    /// <summary>Shows whether this item is the card now chosen.</summary>
    public bool Chosen { set => chosen.IsActive = value; }

    public static GameObject Build()
    {
        var item = new CardRequestItemController();
        var far = Row(Icon("lock", 22), Heading("میدان بالاتر", 15, Theme.Plaster)).Spaced(2).Named("Far")
            .Pinned(Anchor.Centre, y: -40).Hidden();
        // The variables are declared under the names held by this instance, and Fill sets them by
        // the same names. The machine rests in Waiting until a card is bound.
        var machine = new StateMachine("Item").Variable<bool>(item.InArenaName, out var inArena)
            .Variable<CardName>(item.CardNameVariable, out _)
            .FromAny(Bound, "Looking")
            .State("Waiting")
            .State("Looking", If(() => inArena.Value, "Near", "Far")).On("Near", "Near").On("Far", "Far")
            .State("Near", Hide(far))
            .State("Far", Show(far));
        // Both bars are pinned to the same place at the bottom, so each trigger shows one and
        // hides the other.
        item.animator = new Animator()
            .On("Normal", _ => item.ShowBar(item.CardProgress))
            .On("Upgrade", _ => item.ShowBar(item.CardUpgradeProgress));
        var root = Group("Item",
                Patch(Theme.Saffron, 14).Named("Chosen").Stretched(new(-6, -6, -6, -6)).Floating().Hidden()
                    .As(out item.chosen),
                CardFace.Build(out var face).Pinned(Anchor.Top),
                ProgressBar("Progress", Theme.Turquoise, out item.CardProgress, out item.CardProgressText)
                    .Pinned(Anchor.Bottom),
                ProgressBar("Ready", Theme.Pistachio, out item.CardUpgradeProgress, out item.CardUpgradeProgressText)
                    .Pinned(Anchor.Bottom).Hidden(),
                far)
            .Sized(CardTile.Size.X, CardTile.Size.Y).Clickable("Item", item.SelectCard)
            .With(item.FsmTarget = machine, item.animator, item)
            .Hidden();
        (item.CardImage, item.CardLevel, item.ElixirCost) = (face.CardImage, face.CardLevel, face.ElixirCount);
        return root;
    }

    /// <summary>Shows this card in the preview, and makes it the list's choice.</summary>
    public void SelectCard()
    {
        // The preview gets the whole card, since it shows the level and picture. The choice
        // message needs only the id, along with this object so that the receiver can tell which
        // item was picked.
        Message.Send(StaticValue.CardReqPopupMessage, new CardMessage { Card = CardModel });
        Message.Send(StaticValue.CardRequestChoice,
            new CardMessage { Card = new() { CardId = CardModel.CardId }, CardObjet = GameObject });
    }

    protected override void OnInitialize() => Fill();

    void Fill()
    {
        var card = model;
        GameObject.Named($"{card.CardName}").IsActive = true;
        // Build sets FsmTarget; without it, the machine is looked up on the object itself.
        var machine = FsmTarget ?? GameObject.Require<StateMachine>();
        try
        {
            // The values must be set before Bound is sent, because the Looking state reads the
            // arena flag. An equal level counts as reached: a player at arena 3 gets Near for a
            // card of arena 3 and Far for one of arena 4. A failure here is logged, and the face
            // and bars are still filled below.
            machine.Set(CardNameVariable, card.CardName)
                .Set(InArenaName, ValueUtility.Player.ArenaLevel >= card.ArenaLevel)
                .Send(Bound);
        }
        catch (Exception error)
        {
            ErrorLine.Log(error, GameObject);
        }

        CardImage.Sprite = Resource.Load<Sprite>(StaticValue.SprAddressCardImage + card.CardName);
        CardLevel.Text = $"{CardFace.DefLevel}{card.Level}";
        ElixirCost.Text = $"{card.ElixirCost}";
        // Keeps the sliders from running from 0 to 0: a card with 3 copies and no maximum is shown
        // against 10.
        var maximum = card.UpgradeMaxProgress == 0 ? NoMaximum : card.UpgradeMaxProgress;
        // Both bars get the same figures, so the animator can switch between them without
        // refilling.
        foreach (var (slider, text) in (ReadOnlySpan<(Slider, Label)>)
                 [(CardProgress, CardProgressText), (CardUpgradeProgress, CardUpgradeProgressText)])
        {
            (slider.Min, slider.Max, slider.Value) = (0, maximum, card.UpgradeCurrentProgress);
            text.Text = Utils.OutOf(card.UpgradeCurrentProgress, maximum);
        }

        // Compares with the card's own maximum, not the substitute above: 5 of 20 gives Normal and
        // 20 of 20 gives Upgrade. With a maximum of 0, any count from 0 up gives Upgrade.
        animator.SetTrigger(card.UpgradeCurrentProgress < card.UpgradeMaxProgress ? "Normal" : "Upgrade");
    }

    void ShowBar(Slider shown)
    {
        CardProgress.GameObject.IsActive = shown == CardProgress;
        CardUpgradeProgress.GameObject.IsActive = shown == CardUpgradeProgress;
    }

    static GameObject ProgressBar(string name, Color color, out Slider slider, out Label caption) =>
        Bar(color, CardFace.Width - 6, 28).Named(name).As(out slider)
            .Holding(Heading("", 17).Named("Copies").As(out caption));
}
