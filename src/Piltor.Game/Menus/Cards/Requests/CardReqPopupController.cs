/*
 * Shows a hint until a card is picked, then that card with a button to request it. OnCreate
 * subscribes to the preview message, and each one replaces the model, enables the button and fills
 * in the level and picture. The button runs SelectReqCard, which sends the card's id in a Donate
 * message and then disables the button. OnInitialize is empty because the content arrives by
 * message.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Cards.Requests;

/// <summary>The card last picked from the request list, large, with the button that requests it.</summary>
public sealed class CardReqPopupController : Controller<CardModel>
{
    public GameObject CardImage = null!;
    public Label CardLevel = null!;

    /// <summary>
    /// These two are alternatives: the hint starts visible and the picked group hidden, and the
    /// first message swaps them.
    /// </summary>
    GameObject picked = null!, hint = null!;
    ZarnButton request = null!;

    public static GameObject Build()
    {
        var preview = new CardReqPopupController();
        return Patch(Theme.Lapis, 22).Named("CardReqPopup").Sized(300)
            .Set<Shape>(frame => (frame.Border, frame.BorderWidth) = (Theme.Saffron, 3))
            .Padded(new Edges(18, 16, 18, 18))
            .Holding(
                Column(
                    Group("Picked",
                        Column(
                            Picture(null, 190, 228).Named("Card").As(out preview.CardImage),
                            Heading("", 26).Named("Level").As(out preview.CardLevel),
                            Spacer(),
                            Button("Request", Row(Icon("request", 34), Text("درخواست کن", Theme.Caption))
                                    .Spaced(8).Gathered(Gather.Centre), Theme.Positive, preview.SelectReqCard)
                                .Stretched(new(0, 0, 0, 0)).Sized(height: Theme.ButtonHeight).As(out preview.request))
                        .Spaced(8).Stretched())
                        .Hidden().Growing().As(out preview.picked),
                    Text("کارتی را که می‌خواهی از هم‌محله‌ای‌ها بگیری انتخاب کن.",
                            Theme.Paragraph with { Color = Theme.Plaster })
                        .Named("Hint").Sized(250).Pinned(Anchor.Centre).As(out preview.hint))
                .Stretched())
            .With(preview);
    }

    /// <summary>Requests the previewed card.</summary>
    public void SelectReqCard()
    {
        // No card has been picked yet, so there is no id to send.
        if (model is null)
            return;

        Message.Send(StaticValue.Donate, new CardMessage { Card = new() { CardId = model.CardId } });

        // Once is enough, until another card is picked.
        request.Interactable = false;
    }

    protected override void OnInitialize() { }

    protected override void OnCreate() => this.Listen<CardMessage>(StaticValue.CardReqPopupMessage, message =>
    {
        // Only the id is kept, as that is all a request needs. The level and name must be read
        // from the message, because this model does not carry them.
        model = new() { CardId = message.Card.CardId };
        request.Interactable = true;
        (picked.IsActive, hint.IsActive) = (true, false);
        // The model and the button are already set, so a failure while filling in the level or
        // picture is logged and the card can still be requested.
        try
        {
            CardLevel.Text = $"{CardFace.DefLevel}{message.Card.Level}";
            CardImage.Require<Image>().Sprite =
                Resource.Load<Sprite>(StaticValue.SprAddressCardImage + message.Card.CardName);
        }
        catch (Exception error)
        {
            ErrorLine.Log(error, GameObject);
        }
    });
}
