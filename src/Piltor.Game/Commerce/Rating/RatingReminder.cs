using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Rating;

/// <summary>
/// Asks the player, at the reminder's win count, to rate the game in its store. Rating it, or asking never to be
/// reminded, ends the reminders; closing the popup asks again later.
/// </summary>
public static class RatingReminder
{
    public const string Later = "Later", Never = "Never", Rate = "Rate";

    public const string Question = "از پیلتور خوشت آمده؟ با امتیازی که در فروشگاه می‌دهی کمکمان کن بازی را بهتر کنیم.";

    public const string GiftLine = "امتیاز دادن در فروشگاه هدیه هم دارد!";

    /// <summary>The machine that shows the popup, which it puts on the canvas.</summary>
    public static GameObject Build(GameObject canvas)
    {
        var machine = new StateMachine("RateReminder");
        var choice = Later;
        PopupWindow window = null!;
        var popup = Popup("RateReminder", "امتیاز به بازی",
                Column(
                    Picture("Sprites/Icons/star", 120),
                    Paragraph(Question).Named("Question").Sized(520),
                    Text(GiftLine, Theme.Paragraph with { Align = TextAlign.Centre }).Named("Gift").Hidden(),
                    Row(
                        Button(Rate, "امتیاز می‌دهم", Theme.Primary, () => Choose(Rate)).Sized(230),
                        Button(Later, "بعداً", Theme.Secondary, () => Choose(Later)).Sized(150),
                        Button(Never, "دیگر نپرس", Theme.Quiet, () => Choose(Never)).Sized(170))
                    .Spaced(12).Gathered(Gather.Centre))
                .Spaced(20).Gathered(Gather.Centre, across: null),
                width: 680)
            .As(out window);
        canvas.AddChild(popup);
        var gift = popup.Find("Gift")!;

        // However the popup is closed, the player has answered; only its buttons say more than "later".
        window.Closed += () => machine.Send(choice);

        machine.Variable<bool>("IsGift", out var isGift)
            .State("Checking", new ShowRemind { IsGift = isGift }).On("Show", "Showing")
            .State("Showing", Call(() =>
            {
                (choice, gift.IsActive) = (Later, isGift.Value);
                window.Open();
            }))
            .On(Rate, "Rating").On(Later, "Postponing").On(Never, "Ending")
            .State("Rating", new StoreRatingAction()).OnFinished("Ending")
            .State("Ending", new Remind { NeverShowAgain = true }).On("Success", "Answered").On("Failed", "Idle")
            .State("Postponing", new Remind { NeverShowAgain = false }).On("Success", "Answered").On("Failed", "Idle")
            .State("Answered", Call(() => ValueUtility.Player.Remind = false))
            .State("Idle");
        return new GameObject("RatingReminder").With(machine);

        void Choose(string answer)
        {
            choice = answer;
            window.Close();
        }
    }
}
