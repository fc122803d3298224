/*
 * Listens for the upgrade message and keeps its card as the model, which UpgradePopup reads for
 * its texts and decisions. Setting the model also updates the name, the picture and the machine
 * variable with the number of copies needed.
 */
namespace Piltor.Game.Menus.Cards.Upgrade;

/// <summary>Shows the name and picture of the card that is being upgraded.</summary>
public sealed class CardUpgradeController : Component
{
    public ZarnText CardNameText = null!;
    public Image CardImage = null!;

    CardModel? _model;

    /// <summary>
    /// Looked up on first use and then kept, unless one was set beforehand.
    /// </summary>
    public StateMachine? FsmTarget { get => field ??= GameObject.Machine(); set; }

    public string TotalcardsVariableName { get; init; } = "MaxValueProgressbar";

    public CardModel? Model
    {
        get => _model;
        set
        {
            // Stored before showing, so the model is in place even if showing fails, which is only
            // logged. Null clears the model but leaves the old name and picture.
            _model = value;
            try
            {
                if (value is not null)
                    Show(value);
            }
            catch (Exception error)
            {
                Log.Error($"Message is : {error.Message}And Model :  And gameObject Name is : {GameObject.Name}"
                    + $" Error Line : {error.StackTrace}");
            }
        }
    }

    protected override void OnCreate() =>
        this.Listen<CardMessage>(StaticValue.CardUpgradeMessage, message => Model = message.Card);

    void Show(CardModel card)
    {
        CardNameText.Text = ValueUtility.Instance.PersianCardName(card.CardName.ToString());
        CardImage.Sprite = Resource.Load<Sprite>(StaticValue.CardUpgradeImageAddress + card.CardName);
        FsmTarget?.Set(TotalcardsVariableName, card.UpgradeMaxProgress);
    }
}
