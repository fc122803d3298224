/*
 * Builds the settings popup with the name, link, login and about popups, and wires them together.
 * Popups must run before the settings button is pressed or started, because the button reaches
 * this object through the menu's Account and the windows are null until Build has assigned them.
 * From then on the settings controller opens the link popup and starts a logout through callbacks
 * set here.
 */
using Piltor.Game.Menus.Settings;
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Account;

/// <summary>The settings popup and the account's forms and popups that open from it.</summary>
public sealed class AccountMenu
{
    /// <summary>
    /// Shared by the popup, the saving object and the link form, which refreshes it through
    /// SetDetail.
    /// </summary>
    readonly SettingController settings = new();
    /// <summary>
    /// Runs the logout, and lives on the settings popup's object.
    /// </summary>
    readonly StateMachine leaving = new("Account");
    PopupWindow settingsWindow = null!, link = null!, login = null!, about = null!;
    AccountForms.NameAsker name = null!;

    /// <summary>The header's button that opens the settings.</summary>
    public static GameObject SettingsButton() =>
        RoundButton("Settings", "Sprites/Icons/settings", Theme.Secondary,
                () => MainSceneContainer.Instance.Account.OpenSettings())
            .With(new AfterTutorial());

    /// <summary>Puts the menu into <see cref="MainSceneContainer.Account"/>, and gives its popups.</summary>
    public static GameObject[] Popups(MainSceneContainer menu)
    {
        var account = menu.Account = new AccountMenu();
        return account.Build(menu);
    }

    public void OpenSettings() => settingsWindow.Open();

    GameObject[] Build(MainSceneContainer menu)
    {
        // The elements are built in order, so the buttons in the first one use lambdas that read
        // name, login and about when pressed; those fields are filled further down.
        var popups = new[]
        {
            SettingController.Build(settings,
                    Button("ChangeName", Row(Icon("edit", 36), Heading("تغییر نام", 24)).Spaced(8), Theme.Primary,
                        () => name.Ask(UseType.Edit)),
                    Button("Login", Row(Icon("profile", 36), Heading("ورود به حساب دیگر", 24)).Spaced(8),
                        Theme.Primary, () => login.Open()),
                    Button("ShowAbout", Row(Icon("info", 36), Heading("درباره‌ی بازی", 24)).Spaced(8), Theme.Quiet,
                        () => about.Open()))
                .As(out settingsWindow).With(leaving),
            AccountForms.NamePopup(menu, out name),
            AccountForms.LinkPopup(menu, settings.SetDetail).As(out link),
            AccountForms.LoginPopup(menu).As(out login),
            AboutPopup.Build().As(out about),
            settings.Saving(),
        };

        // Changes are saved once the window closes.
        settingsWindow.Closed += settings.SaveChange;
        settings.AskForPhone = () => link.Open();
        settings.LeaveAccount = () => leaving.Send("LogOut");
        // Both outcomes end in Linked, so a logout can be asked for again; a failed one shows the
        // complaint on the way.
        leaving.State("Linked").On("LogOut", "LoggingOut")
            .State("LoggingOut", new LogOut()).On("Success", "Linked").On("Failed", "Refused")
            .State("Refused", Call(Complaints.RequestFailed)).OnFinished("Linked");
        return popups;
    }

    /// <summary>Asks a player who has just come out of the tutorial for a name.</summary>
    sealed class AfterTutorial : Component
    {
        protected override void OnStart()
        {
            // Any status but Completed asks, so the question returns at the next start if the
            // player closes the popup without saving a name.
            if (ValueUtility.Player.TutorialStatus != TutorialStatus.Completed)
                MainSceneContainer.Instance.Account.name.Ask(UseType.Tutorial);
        }
    }
}
