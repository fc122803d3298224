using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Cards.Information;

/// <summary>The one way to open a card's information: set <see cref="IsOwner"/>, then <see cref="Model"/>.</summary>
public sealed class CardInfoPopupContainer() : SingleInstance<CardInfoPopupContainer>(keptAcrossScenes: false)
{
    /// <summary>Sent to <see cref="FadeFsm"/> by a popup that has come up.</summary>
    public const string Opened = "Opened";

    public StateMachine FadeFsm = null!;
    public string CurrentCardName = "CurrentCard";
    public Template TroopCardGroupOneInfoPopUpControllerPref = new(CardInfoPopup.Build);
    public Color CommonColor = Color.Hex(0x6F93B4);
    public Color RareColor = Color.Hex(0xE58A2B);
    public Color EpicColor = Color.Hex(0x9450B8);
    public Color LegendaryColor = Theme.Turquoise;
    public string AreaDamageText = "قدرت تخریب محدوده\u200Cای";
    public string DamageText = "قدرت تخریب";
    public Sprite? AreaDamageSprite = Resource.Load<Sprite>("Sprites/Icons/area_damage");
    public Sprite? DamageSprite = Resource.Load<Sprite>("Sprites/Icons/damage");
    public GameObject CardInfoPopupParent = null!;

    public static CardInfoPopupContainer Instace => Instance;

    /// <summary>Whether the next card is shown as the player's own. It keeps its value until it is set again.</summary>
    public bool IsOwner { get; set; }

    /// <summary>The card last asked for. Setting it opens a new popup, over any that is open.</summary>
    public CardModel? Model
    {
        get;
        set
        {
            field = value;
            try
            {
                Open(value ?? throw new ArgumentNullException(nameof(value)));
            }
            catch (Exception error)
            {
                ErrorLine.Log(error, GameObject);
            }
        }
    }

    /// <summary>The popup that was set up last.</summary>
    public GameObject? CardObject
    {
        get;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            FadeFsm.Set(CurrentCardName, value);
            field = value;
        }
    }

    /// <summary>The layer of the popups. It is always active, and empty while none is open.</summary>
    public static GameObject Build()
    {
        var container = new CardInfoPopupContainer();
        var panel = Layer("CardInfoPanel",
            Layer("CardInfoPopupController").With(container).As(out container.CardInfoPopupParent));
        container.FadeFsm = new StateMachine("Fade").FromAny(Opened, "Showing")
            .State("Empty")
            .State("Showing", Call(panel.BringToFront), Until(container.CurrentIsGone)).OnFinished("Empty");
        return panel.With(container.FadeFsm);
    }

    public Color ColorOf(CardRarity rarity) => rarity switch
    {
        CardRarity.Rare => RareColor,
        CardRarity.Epic => EpicColor,
        CardRarity.Legendary => LegendaryColor,
        _ => CommonColor,
    };

    bool CurrentIsGone() => FadeFsm.Get<GameObject>(CurrentCardName) is not { IsActiveInScene: true };

    void Open(CardModel asked)
    {
        TroopCardGroupOneInfoPopUpController.InArena = !IsOwner;
        var own = IsOwner ? ValueUtility.Player.CardsFound.Find(card => card.CardName == asked.CardName) : null;
        var shown = ValueUtility.Instance.GetCard(asked.CardName, IsOwner ? (own ?? asked).Level : 1, own);
        Controller.Instantiate<TroopCardGroupOneInfoPopUpController>(
            TroopCardGroupOneInfoPopUpControllerPref, shown, CardInfoPopupParent);
    }
}
