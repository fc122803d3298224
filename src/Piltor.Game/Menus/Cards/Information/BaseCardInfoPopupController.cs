/*
 * Fills the card information popup in one pass and gives its machine an event for the mode to
 * show. OnInitialize first takes the card's level and whether a higher one exists, since the
 * offers and the mode depend on that, then writes offers and texts, sends the event and adds
 * figures, character and voice. The offers found here are what the purchase methods of this class
 * later buy. Assigning Container.Model is how the popup moves on to a child card, or to the same
 * card at its child's level.
 */
using static Piltor.Game.Menus.Cards.Information.CardFigures;

namespace Piltor.Game.Menus.Cards.Information;

/// <summary>Fills the information popup from its card, and tells the popup's machine which mode to show.</summary>
public abstract partial class BaseCardInfoPopupController<T> : Controller<T> where T : Model
{
    /// <summary>The mode of a locked card in the builds that have no videos.</summary>
    public const string CardCollectionVasEventName = "CardCollectionVas";

    static readonly RunLocal<bool> inArena = new();

    public StateMachine? TargetFsm;
    public string DeckUpgradeModeEventName = "CardDeckUpgrade";
    public string DeckNotUpgradeModeEventName = "CardDeckNoUpgrade";
    public string CollectionUpgradeModeEventName = "CardCollectionUpgrade";
    public string CollectionNotUpgradeModeEventName = "CardCollectionNoUpgrade";
    public string CardCollectionLockedEventName = "CardCollectionLocked";
    public string CardNameVariableName = "CardName";
    public string CardCollectionFullEventName = "CardCollectionFull";
    public string CardDeckFullEventName = "CardDeckFull";

    public ZarnText HitPoint = null!, DamagePerSecond = null!, Damage = null!, Range = null!, HitSpeed = null!;
    public ZarnText ElixirCost = null!, ReachLevelText = null!, SpecialNameText = null!, SpecialValueText = null!;
    public ZarnText PriceText = null!, FullUpgradeText = null!, CardLevel = null!, CardProgressText = null!;
    public ZarnText CardRarity = null!, CardTypeText = null!, Target = null!, Speed = null!, Description = null!;
    public ZarnText? Title, DamageLableText;
    public ZarnButton ShowChild = null!;
    public Button? PopButton;
    public Image? DamageImage;
    public Slider CardProgress = null!;

    /// <summary>One holder for each card's figure, named after the card.</summary>
    public List<GameObject> charactersAnimation = [];

    /// <summary>
    /// The level at which the popup was filled. UpdateLevel grants the experience of the upgrade
    /// rows above it, so from level 3 the rows of 4 and up count.
    /// </summary>
    int prevCardLevel;
    bool _isFull;
    /// <summary>
    /// Sought only for a locked card; while it is null, CanBeBought is false and Buy does nothing.
    /// </summary>
    CardBuyDetail? _cardBuyDetail;
    CardFullUpgradeDetail? _cardFullUpgradeDetail;

    /// <summary>Whether the last popup was opened for a card that is not shown as the player's own.</summary>
    public static bool InArena
    {
        get => inArena.Value;
        set => inArena.Value = value;
    }

    /// <summary>
    /// T is known only as a Model, so both casts go through that type. Setting the card also
    /// activates the popup and makes it the container's CardObject.
    /// </summary>
    public CardModel Model
    {
        get => (CardModel)(Model)model;
        set
        {
            GameObject.IsActive = true;
            Container.CardObject = GameObject;
            model = (T)(Model)value;
        }
    }

    public bool CanBeBought => _cardBuyDetail is not null;

    public bool CanBeFullyUpgraded => Model.IsOwner && _cardFullUpgradeDetail is not null;

    static CardInfoPopupContainer Container => CardInfoPopupContainer.Instace;

    static ConfigModel Config => ValueUtility.Instance.Config;

    static bool HasVideos => InitMarketBehavior.Instance.CanShowAdvertiseVideo();

    /// <summary>Gives way to the popup of the card that this one spawns.</summary>
    public void ShowChildClick()
    {
        if (!Model.HasChild || TemplateAtChildLevel(Model.ChildName) is not { } child)
            return;

        Container.Model = child;
        GameObject.Destroy();
    }

    /// <summary>Opens this card at its child's level, over this popup.</summary>
    public void OnPopCick() => Container.Model = TemplateAtChildLevel(Model.CardName);

    protected override void OnInitialize()
    {
        var card = Model;
        prevCardLevel = card.Level;
        // Full means that no template of the same name has a higher level: with templates up to 5,
        // a card at 4 is not full and one at 5 is. A card without templates counts as full.
        _isFull = !Config.CardsConfig.AllCards.Exists(
            template => template.CardName == card.CardName && template.Level > prevCardLevel);

        ShowKinship(card);
        ShowSpecialPower(card);
        ShowOffers(card);
        ReachLevelText.Text = card.IsLock ? UnlockText(card) : "";
        // This is the same card; it is assigned for the setter's effects, which activate this
        // popup and register it with the container.
        Model = card;
        ShowTexts(card);
        TargetFsm ??= GameObject.GetInChildren<StateMachine>();
        try
        {
            // The name is stored before the event is sent, so that the state it leads to can read
            // it. An error from here to the character is logged, and the popup keeps the texts
            // already written.
            TargetFsm!.Set(CardNameVariableName, card.CardName).Send(ModeEvent(card));
            GameObject.Scaled(1).Stretched();
            ShowStatistics(card);
            ShowCharacter(card.CardName);
        }
        catch (Exception error)
        {
            ErrorLine.Log(error, GameObject);
        }

        GameObject.Add(new CardVoice(card.CardName));
    }

    static string Persian(object key) => ValueUtility.Instance.PersianCardName($"{key}");

    static string UnlockText(CardModel card)
    {
        // The unlock figures come from the arena that lists the card, or from the card itself when
        // none does. With videos, * in the text becomes a line break and # the required level;
        // without them # becomes the required trophies.
        var listed = Config.ArenaConfig.SelectMany(arena => arena.Cards)
            .FirstOrDefault(other => other.CardName == card.CardName) ?? card;
        return HasVideos
            ? Persian($"{card.CardName}_Buy").Replace("*", "\r\n").Replace("#", $"{listed.UnlockRequiredLevel}")
            : Persian($"{card.CardName}_Buy_Vas").Replace("#", $"{listed.UnlockRequiredTrophy}");
    }

    /// <summary>
    /// Uses the shown card's ChildLevel for whichever name is asked, its child's or its own; null
    /// when no template has both that name and that level.
    /// </summary>
    CardModel? TemplateAtChildLevel(CardName name) =>
        Config.CardsConfig.AllCards.Find(template => template.CardName == name && template.Level == Model.ChildLevel);

    void ShowKinship(CardModel card)
    {
        ShowChild.GameObject.IsActive = card.HasChild;
        PopButton?.GameObject.IsActive = card.HasChild;

        // A child is neither played nor collected.
        ElixirCost.GameObject.Parent?.IsActive = !card.IsChild;
        CardProgress.GameObject.IsActive = !card.IsChild;
    }

    void ShowSpecialPower(CardModel card)
    {
        // Null, and not 0, means that there is no special power to show, so a value of 0 still
        // appears.
        float? value = card.SpecialPowerType switch
        {
            SpecialPowerType.Interval => card.SpecialAttackInterval,
            SpecialPowerType.EffectDuration => card.SpecialAttackEffectDuration,
            SpecialPowerType.EffectAmount => card.SpecialAttackEffectAmount,
            _ => null,
        };
        SpecialNameText.GameObject.Parent?.IsActive = value is not null;
        if (value is null)
            return;

        SpecialValueText.Text = Short(value.Value);
        SpecialNameText.Text = Persian($"{card.CardName}_{card.SpecialPowerType}");
    }

    void ShowOffers(CardModel card)
    {
        _cardFullUpgradeDetail = Config.CardFullUpgradeDetails.Find(offer => offer.CardName == card.CardName);
        if (card.IsLock)
            _cardBuyDetail = Config.CardBuyDetails.Find(offer => offer.CardName == card.CardName);

        if (_cardBuyDetail is not null)
            PriceText.Text = Price(_cardBuyDetail);
        if (_cardFullUpgradeDetail is not null && !_isFull)
            FullUpgradeText.Text = Price(_cardFullUpgradeDetail);
    }

    void ShowTexts(CardModel card)
    {
        DamageLableText?.Text = card.IsAreaDamage ? Container.AreaDamageText : Container.DamageText;
        DamageImage?.Sprite = card.IsAreaDamage ? Container.AreaDamageSprite : Container.DamageSprite;
        Title?.Text = Persian(card.CardName);
        CardLevel.Text = $"سطح {card.Level}";
        CardRarity.Text = Persian(card.Rarity);
        CardRarity.GameObject.Parent?.Get<Graphic>()?.Color = Container.ColorOf(card.Rarity);
        CardTypeText.Text = Persian(card.Type);
        Target.Text = Persian(card.Target);
        // A speed without a word leaves the label as it was.
        Speed.Text = SpeedWord(card.Speed) ?? Speed.Text;
        Description.Text = Persian($"{card.CardName}_Des");
        CardProgressText.Text = Utils.OutOf(card.UpgradeCurrentProgress, card.UpgradeMaxProgress);
        CardProgress.Max = card.UpgradeMaxProgress;
        CardProgress.Value = card.UpgradeCurrentProgress;
    }

    /// <summary>
    /// The first match wins: a full card is not offered as upgradable, whatever its copies, and
    /// enough copies count before ownership or lock. Below the top level, a deck card with 12
    /// copies of 10 gives DeckUpgradeModeEventName, and with 9 of 10 DeckNotUpgradeModeEventName.
    /// Null is left for a child outside the deck that is not both unowned and locked.
    /// </summary>
    string? ModeEvent(CardModel card)
    {
        if (_isFull)
            return card.IsBattleCard ? CardDeckFullEventName : CardCollectionFullEventName;
        if (card.UpgradeCurrentProgress >= card.UpgradeMaxProgress)
            return card.IsBattleCard ? DeckUpgradeModeEventName : CollectionUpgradeModeEventName;

        return card switch
        {
            { IsBattleCard: true } => DeckNotUpgradeModeEventName,
            { IsOwner: false, IsLock: true } => HasVideos ? CardCollectionLockedEventName : CardCollectionVasEventName,
            { IsChild: false } => CollectionNotUpgradeModeEventName,
            _ => null,
        };
    }

    void ShowStatistics(CardModel card)
    {
        HitPoint.Text = Short(card.Hitpoint);
        Damage.Text = Short(card.Damage);
        // The fraction is dropped, not rounded: 87.9 becomes 87.
        DamagePerSecond.Text = Short(MathF.Floor(card.DamagePerSecond));
        Range.Text = Short(card.Range);

        // The card holds the seconds between two blows; the player is shown a figure that grows with speed.
        HitSpeed.Text = Short(3 - card.HitSpeed);
        ElixirCost.Text = $"{card.ElixirCost}";
    }

    void ShowCharacter(CardName name)
    {
        // Holders are matched by the card's name; a card without one shows no figure, and when no
        // template loads, the holder is activated with nothing added.
        if (charactersAnimation.Find(holder => holder.Name == $"{name}") is not { } holder)
            return;

        holder.IsActive = true;
        Resource.Load<Template>(MenuCharacters.PathOf(name))?.Instantiate(holder).Stretched();
    }
}
