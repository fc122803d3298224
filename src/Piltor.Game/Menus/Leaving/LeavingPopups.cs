using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Leaving;

/// <summary>
/// The back key on the menu with nothing open: from another page it goes to the battle page; there the player is
/// asked whether to leave, and on the first few times for a suggestion as well.
/// </summary>
public static class LeavingPopups
{
    public const string Back = "Back";

    /// <param name="goHome">Goes to the battle page unless it is in view; says whether it went.</param>
    /// <param name="key">Goes on the menu's canvas, under whatever else takes the back key.</param>
    public static GameObject[] Build(Action suggest, Func<bool> goHome, out BackKey key)
    {
        PopupWindow exit = null!, suggestion = null!;
        var machine = new StateMachine("Leaving")
            .State("Staying").On(Back, "Deciding")
            .State("Deciding", new CanShowSuggestionPopUp())
                .On(nameof(CanShowSuggestionPopUp.onShowSuggestPopup), "Suggesting")
                .On(nameof(CanShowSuggestionPopUp.onShowExitPopup), "Asking")
            .State("Suggesting", Call(() => suggestion.Open())).OnFinished("Staying")
            .State("Asking", Call(() => exit.Open())).OnFinished("Staying");
        key = new BackKey(() =>
        {
            if (!goHome())
                machine.Send(Back);
        });

        return
        [
            Popup("ExitPopup", "خروج",
                Column(
                    Paragraph("می‌خواهی از پیلتور بیرون بروی؟"),
                    Row(
                        Button("Stay", "می‌مانم", Theme.Secondary, () => exit.Close()).Sized(220),
                        Button("Leave", "خروج", Theme.Danger, App.Quit).Sized(220)).Spaced(24))
                    .Spaced(30).Gathered(Gather.Centre),
                width: 600).As(out exit),
            Popup("SuggestPopup", "پیشنهاد داری؟",
                Column(
                    Paragraph("پیش از رفتن، بگو پیلتور را چطور بهتر کنیم. هر پیشنهاد و انتقادی داری برایمان بنویس."),
                    Row(
                        Button("Suggest", Row(Icon("support", 34), Heading("نوشتن پیشنهاد", 24)).Spaced(8),
                            Theme.Primary, () =>
                            {
                                suggestion.Close();
                                suggest();
                            }).Sized(260),
                        Button("Leave", "خروج", Theme.Quiet, App.Quit).Sized(180)).Spaced(24))
                    .Spaced(30).Gathered(Gather.Centre),
                width: 640).As(out suggestion),
            new GameObject("LeavingWatch").With(machine),
        ];
    }
}
