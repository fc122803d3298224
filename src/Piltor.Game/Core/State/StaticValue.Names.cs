/*
 * Holds the strings by which senders and receivers of messages, state machines and resource
 * loading agree on a name. The two sides meet only through the text, so a constant may be renamed
 * freely, but its value has to change together with whatever else spells it out, such as a state
 * machine or an asset path. ValueUtility.StartChestOpening shows the pattern: it sets the variable
 * ChestNumber on the machine of the opening screen.
 */
namespace Piltor.Game.Core.State;

public static partial class StaticValue
{
    // Messages
    public const string InboxMessageClicked = "InboxMessageClicked";
    public const string OnePlayerClicked = "OnePlayerClicked";
    public const string PlayerChanged = "PlayerChanged";
    /// <summary>
    /// The text is shorter than the constant's name, so search for the value as well when looking
    /// for its users.
    /// </summary>
    public const string Donate = "Donat";
    public const string CardRequestChoice = "CardRequestChoice";
    public const string CardReqPopupMessage = "CardReqPopupMessage";
    public const string CardPanelPopupMessage = "CardPanelPopupMessage";
    public const string DeckCardPanelPopupMessage = "DeckCardPanelPopupMessage";
    public const string ChangeDeckSender = "ChangeDeckS";
    public const string ChangeDeckCardPanel = "ChangeDeckCardPanel";
    public const string ArenaMessage = "ArenaMessage";
    /// <summary>
    /// Another value that differs from its constant's name: the text has no "Message" at its end.
    /// </summary>
    public const string CardUpgradeMessage = "CardUpgrade";
    public const string GameFinished = "GameFinished";
    public const string AnimReload = "AnimReload";
    public const string ReloadStoreCard = "ReloadStoreCard";

    // State-machine events
    public const string OpenChest = "open chest";
    /// <summary>
    /// The spaces and capitals belong to the event's name; unlike this one, some events here are
    /// written without spaces.
    /// </summary>
    public const string WinChestsLoaded = "Win Chests Loaded";
    public const string FreeChestsLoaded = "Free Chests Loaded";
    public const string CrownChestIncreseCrownEvent = "IncreseCrown";
    public const string CardPanelCardLoaded = "CardPanelCardLoaded";
    public const string CardReqLoadingCompleteEvent = "Loading Complete";
    /// <summary>
    /// The three sort events pair by name with the id arrays by arena, elixir and rarity among the
    /// variables below.
    /// </summary>
    public const string CardPanelArenaSort = "Arena Sort CardID";
    public const string CardPanelElixirSort = "Elixir Sort CardID";
    public const string CardPanelRaritySort = "Rarity Sort CardID";

    // State-machine variables
    public const string ChestNumber = "ChestNumber";
    /// <summary>
    /// Same text as ChestNumber, so on one state machine both constants reach the same variable.
    /// </summary>
    public const string ChestOpeningChestName = "ChestNumber";
    public const string ChestCardListSize = "CardListSize";
    public const string WinChestNames = "WinChestName";
    public const string WinChestConditons = "WinChestCondition";
    public const string WinChestTimeRemainings = "WinChestTimeRemainings";
    public const string WinChestIds = "WinChestIdsArray";
    public const string CardRequestObjectList = "CardsList";
    /// <summary>
    /// Shares its text with CardPanelCardsCount; the two stay apart only while they are used on
    /// different state machines.
    /// </summary>
    public const string CardReqCount = "CardsCount";
    public const string CountCrownAdd = "CountCrownAdd";
    public const string FreeChestTimeStart = "FreeChestTimeStart";
    public const string FreeChestIdArray = "ChestIdArray";
    public const string CardPanelOtherCardsObjects = "CardListGameObjectArray";
    public const string CardPanelOtherCardsIds = "CardListIDArray";
    /// <summary>
    /// The arena, rarity and elixir arrays do not follow one naming scheme in their texts, so none
    /// can be derived from another.
    /// </summary>
    public const string CardPanelOtherCardIdsByArena = "CardListIDByArenaArray";
    public const string CardPanelOtherCardIdsByRarity = "CardIDByRarityArray";
    public const string CardPanelOtherCardIdsByElixir = "CardListByElixirArray";
    public const string CardPanelCardsCount = "CardsCount";
    public const string CardPanelDeckCardsCount = "DeckCardsCount";
    public const string CardPanelOtherCardsCount = "OtherCardsCount";
    public const string CardPanelOtherCardsObjectTovu = "OtherCardsObjectTovu";

    // Resources. A name is appended to the paths that end in "spr_".
    public const string SprAddressCardImage = "Sprites/Cards/spr_";
    public const string SprAddressDisableCardImage = "Sprites/Cards/Disabled/spr_";
    public const string SprAddressCardImageDonate = "Sprites/Cards/InGame/spr_";
    /// <summary>
    /// Equal to SprAddressCardImageDonate: a change to the folder of in-game card images has to be
    /// made in both.
    /// </summary>
    public const string CardUpgradeImageAddress = "Sprites/Cards/InGame/spr_";
    public const string SprAddressChestImagePiltor = "Sprites/ChestCards/spr_";
    /// <summary>
    /// A complete path although it contains "spr_": it does not end there, so no name is appended.
    /// </summary>
    public const string SprAddressCoinImage = "Sprites/NewPic/Coin Package/spr_coin_package";
    public const string SprAddressArenaImage = "Sprites/Arena/ArenaPreview";
    public const string SprAddressAudioClips = "Audios/SFX/rahnama";
    public const string PrefAddressCardChest = "Prefabs/MainMenu/Items/pref_card_chest";
    public const string PrefAddressCardStats = "Prefabs/MainMenu/Items/pref_card_stats";
    public const string PrefAddressGemGoldChest = "Prefabs/MainMenu/Items/pref_gem_gold_chest";
    public const string PrefAddressGemStats = "Prefabs/MainMenu/Items/pref_gem_stats";
    public const string PrefAddressGoldStats = "Prefabs/MainMenu/Items/pref_gold_stats";
}
