namespace Piltor.Game.Menus.Cards.Information;

/// <summary>The information popup of a troop's card, which every card is.</summary>
public sealed class TroopCardGroupOneInfoPopUpController : BaseCardInfoPopupController<CardModel>;
