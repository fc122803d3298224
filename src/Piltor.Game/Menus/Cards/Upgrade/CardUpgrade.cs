/*
 * On entering its state, looks up the owned card, its next level and the price of the step, and
 * publishes them through machine variables and a message. A preview finishes there. A purchase
 * asks the server first, and only a non-negative answer changes the player's coins, card and
 * experience before the action finishes.
 */
namespace Piltor.Game.Menus.Cards.Upgrade;

/// <summary>
/// Fills its machine's variables with what a card's next level costs and brings and, unless it is a preview, buys it.
/// </summary>
public sealed partial class CardUpgrade : StateAction
{
    public required Variable<CardName> NameOfCard { get; init; }

    /// <summary>Whose machine hears that the card cannot be upgraded. With none, the action's own.</summary>
    public GameObject? TargetFsm { get; init; }

    public string SuccessEventName { get; init; } = "Success";
    public string FailedEventName { get; init; } = "Failed";

    /// <summary>False makes a preview, which changes nothing.</summary>
    public bool UpgradInServer { get; init; }

    public string TotalExp { get; init; } = "TotalExp";
    public string AddExp { get; init; } = "AddExp";
    public string NextExp { get; init; } = "NextExp";
    public string cardGold { get; init; } = "CardGold";
    public string PlayerGold { get; init; } = "PlayerGold";

    static ValueUtility Values => ValueUtility.Instance;

    protected override void OnEnter()
    {
        var (player, name) = (ValueUtility.Player, NameOfCard.Value);
        // All four lookups must succeed. A card that is not owned, or has no next level or price
        // row, sends the failure event straight to a machine and ends here, before a variable or
        // message goes out.
        if (player.CardsFound.Find(card => card.CardName == name) is not { } owned
            || Values.GetCard(name, owned.Level, owned) is not { } present
            || Values.GetCard(name, owned.Level + 1) is not { } next
            || Values.NextUpgrade(present) is not { } row)
        {
            (TargetFsm ?? Owner).Machine()?.Send(FailedEventName);
            return;
        }

        if (HasStats(name))
            SetFightingStats(present, next, (UpgradInServer ? next : present).IsAreaDamage);
        Machine.Set(cardGold, row.Gold).Set(PlayerGold, player.Coins).Set(AddExp, row.Exprience);
        // Sent before finishing, because CardUpgradeController takes its model from it and the
        // popup's next state reads that model.
        Message.Send(StaticValue.CardUpgradeMessage, new CardMessage { Card = present });

        if (UpgradInServer)
            PlayerService.UpgradeCard(player.PlayerId, name, answer => OnAnswer(answer, player, name, row));
        else
            Finish(SuccessEventName);
    }

    void OnAnswer(int answer, PlayerModel player, CardName name, CardUpgradeConfigsModel row)
    {
        // A negative answer means refusal, and the player's data stays untouched.
        if (answer < 0)
        {
            Finish(FailedEventName);
            return;
        }

        player.Coins -= row.Gold;
        Raise(player.CardsFound, name);
        GainExperience(player, row.Exprience);
        Message.Send(new ClickMessage { ButtonClickedName = ButtonName.Card });
        ValueUtility.AnnouncePlayer();
        Finish(SuccessEventName);
        StaticValue.IsUpgrade = true;
    }

    // The whole record is replaced, so that the card also fights with its new level's values.
    static void Raise(List<CardModel> cards, CardName name)
    {
        var place = cards.FindIndex(card => card.CardName == name);
        var owned = cards[place];
        owned.Level++;
        // Must come before the record is replaced, as it needs the old level's requirement: 12
        // copies held with 10 needed leaves 2.
        owned.UpgradeCurrentProgress -= owned.UpgradeMaxProgress;
        cards[place] = Values.GetCard(name, owned.Level, owned) ?? owned;
    }

    void GainExperience(PlayerModel player, int gain)
    {
        var experience = player.CurrentExperience + gain;
        var level = Values.LevelRow(player.Level);
        // One call raises the player by one level at most: 90 plus 25 with a total of 100 leaves
        // 15. Without a row for the level the comparison is false, and experience just adds up.
        if (experience >= level?.Total)
        {
            player.Level++;
            experience -= level.Total;
        }

        player.CurrentExperience = experience;
        // The first total belongs to the level before the gain, the second to the level after it;
        // they are equal when no level was gained.
        Machine.Set(TotalExp, level?.Total ?? 0).Set(NextExp, Values.LevelRow(player.Level)?.Total ?? 0);
    }
}
