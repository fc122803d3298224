/*
 * Shows the waiting card and asks for a slot while the collection is faded out. ChangeDeckSender
 * fills the face and the question, then Offered takes the machine from Viewing through Making room
 * to Choosing. ViewMoode, which the slots and the collection popup share, ends the wait when it
 * turns true, by a finished swap or by Cancel.
 */
using Piltor.Game.Menus.Cards.Collection;
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Cards.Deck;

/// <summary>Takes the collection's place while a card waits for its slot in the deck.</summary>
public sealed class SlotPrompt : Component
{
    const string Offered = "Offered";

    CardFace face = null!;
    Label question = null!;
    StateMachine machine = null!;

    public static GameObject Build(CardPanelController panel, GameObject collection)
    {
        var prompt = new SlotPrompt();
        var sheet = Plate(Theme.Card, Row(
                CardFace.Build(out prompt.face, 1.15f),
                Column(
                    Text(style: Theme.Body with { Size = 28, Weight = FontWeight.Black }).As(out prompt.question),
                    Text("روی یکی از کارت‌های دسته بزن.", Theme.Note with { Size = 22 }),
                    Button("Cancel", "بی‌خیال", Theme.Danger, Cancel).Sized(190)).Spaced(8)).Spaced(36))
            .Named("SlotPrompt").Padded(40, 26).Pinned(Anchor.Bottom, y: -30).With(new BackKey(Cancel)).Hidden();

        // The fades come in pairs: Viewing fades in the collection that Making room faded out, and
        // Rise restores the sheet that Leaving faded to 0. The collection is hidden only in
        // Choosing, once its fade has played.
        prompt.machine = new StateMachine()
            .State("Viewing", Hide(sheet), Show(collection), Call(() => collection.FadeTo(1, 0.2f)))
            .On(Offered, "Making room")
            .State("Making room", Call(panel.ScrollToDeck), Show(sheet), Call(Rise),
                Play(() => collection.FadeTo(0, 0.2f))).OnFinished("Choosing")
            .State("Choosing", Hide(collection), Until(() => CardPanelController.ViewMoode)).OnFinished("Leaving")
            .State("Leaving", Play(() => sheet.FadeTo(0, 0.12f))).OnFinished("Viewing");
        return Layer("Choosing", sheet).With(prompt.machine, prompt);

        void Rise() => sheet.Faded(1).At(0, 260).ShiftTo(0, 0, 0.3f).Eased(Ease.OutBack);
    }

    protected override void OnCreate()
    {
        // The tab's button deals the cards anew, perhaps as other records than the one that is waiting.
        this.Listen<ClickMessage>(_ => Cancel());
        this.Listen<CardMessage>(StaticValue.ChangeDeckSender, message =>
        {
            face.Show(message.Card);
            question.Text = $"«{ValueUtility.Instance.PersianCardName($"{message.Card.CardName}")}» جای کی بیاید؟";
            machine.Send(Offered);
        });
    }

    /// <summary>
    /// Setting the shared flag is enough: the machine's wait in Choosing ends by it, and the slots
    /// stop trembling by the same test.
    /// </summary>
    static void Cancel() => CardPanelController.ViewMoode = true;
}
