using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Account;

/// <summary>The forms about the account: the player's name, linking a phone, and logging in with one.</summary>
public static class AccountForms
{
    const int PhoneLength = 11;
    const int PasswordLength = 40;

    /// <summary>Asks for a name; after the tutorial it also marks the tutorial done.</summary>
    public static GameObject NamePopup(MainSceneContainer menu, out NameAsker asker)
    {
        var machine = new StateMachine();
        machine.Variable("Name", out Variable<string> name).Variable("TypeOfUse", out Variable<UseType> use);
        var popup = Popup("NamePopup", "نامت چیست؟",
            Column(
                Paragraph("نامی بگذار که دیگران در جدول برترین‌ها ببینند."),
                Field("Name", "نام تو", CheckName.Longest + 10).As(out InputField field),
                Text("", Theme.Warning).Named("Warning").As(out Label warning),
                Button("Save", "ثبت نام", Theme.Positive, () => Submit(machine, name, field)).Sized(260))
            .Gathered(Gather.Centre, across: null),
            width: 600).As(out PopupWindow window);

        machine
            .State("Idle").On("Submit", "Checking")
            .State("Checking", Call(() => warning.Text = ""), new CheckName { Name = name })
                .On("Success", "Saving").On("Failed", "Refused")
            .State("Refused", Call(() => warning.Text = $"نام باید {CheckName.Shortest} تا {CheckName.Longest} حرف باشد."))
                .On("Submit", "Checking")
            .State("Saving", Call(menu.ShowFade), new UpdatePlayer { PlayerName = name, TypeOfUse = use })
                .On("Success", "Saved").On("Failed", "Failed")
            .State("Saved", Call(menu.HideFade), Call(window.Close)).OnFinished("Idle")
            .State("Failed", Call(menu.HideFade), Call(Complaints.RequestFailed)).OnFinished("Idle");
        window.Closed += () => warning.Text = "";
        asker = new NameAsker(window, field, use);
        return popup.With(machine);
    }

    /// <summary>Links the account to a phone number, with a password for logging in elsewhere.</summary>
    public static GameObject LinkPopup(MainSceneContainer menu)
    {
        var machine = new StateMachine();
        machine.Variable("Phone", out Variable<string> phone).Variable("Password", out Variable<string> password);
        var popup = Popup("LinkPopup", "وصل به شماره‌ی همراه",
            Column(
                Paragraph("با این شماره و رمز می‌توانی در دستگاه دیگری هم با همین حساب بازی کنی."),
                Field("Phone", "شماره‌ی همراه", PhoneLength, leftToRight: true).As(out InputField phoneField),
                PasswordField("Password", "رمز").Set<InputField>(field => field.MaxLength = PasswordLength)
                    .As(out InputField passwordField),
                Text("", Theme.Warning).Named("Warning").As(out Label warning),
                Button("Link", "وصلش کن", Theme.Positive, () =>
                {
                    (phone.Value, password.Value) = (phoneField.Text, passwordField.Text);
                    machine.Send("Submit");
                }).Sized(260))
            .Gathered(Gather.Centre, across: null),
            width: 640).As(out PopupWindow window);

        machine
            .State("Idle").On("Submit", "Checking")
            .State("Checking", If(() => Filled(phone, password), "Success", "Failed"))
                .On("Success", "Saving").On("Failed", "Refused")
            .State("Refused", Call(() => warning.Text = "شماره و رمز را بنویس.")).OnFinished("Idle")
            .State("Saving", Call(() => warning.Text = ""), Call(menu.ShowFade),
                new UpdatePlayer { PlayerPhone = phone, PlayerPassword = password, TypeOfUse = UseType.Register })
                .On("Success", "Saved").On("Failed", "Failed")
            .State("Saved", Call(menu.HideFade), Call(window.Close), Call(() => Toast.Show("حسابت وصل شد.")))
                .OnFinished("Idle")
            .State("Failed", Call(menu.HideFade),
                Call(() => warning.Text = "نشد! شاید این شماره مال حساب دیگری باشد."))
                .OnFinished("Idle");
        window.Closed += () => (warning.Text, passwordField.Text) = ("", "");
        return popup.With(machine);
    }

    /// <summary>Plays on with another account, found by its phone number and password.</summary>
    public static GameObject LoginPopup(MainSceneContainer menu)
    {
        var machine = new StateMachine();
        machine.Variable("Phone", out Variable<string> phone).Variable("Password", out Variable<string> password);
        var popup = Popup("LoginPopup", "ورود به حساب دیگر",
            Column(
                Paragraph("شماره و رمز حسابی را که وصل کرده‌ای بنویس. همین دستگاه با آن حساب بازی می‌کند."),
                Field("Phone", "شماره‌ی همراه", PhoneLength, leftToRight: true).As(out InputField phoneField),
                PasswordField("Password", "رمز").Set<InputField>(field => field.MaxLength = PasswordLength)
                    .As(out InputField passwordField),
                Text("", Theme.Warning).Named("Warning").As(out Label warning),
                Button("Enter", "ورود", Theme.Positive, () =>
                {
                    (phone.Value, password.Value) = (phoneField.Text, passwordField.Text);
                    machine.Send("Submit");
                }).Sized(260))
            .Gathered(Gather.Centre, across: null),
            width: 640).As(out PopupWindow window);

        machine
            .State("Idle").On("Submit", "Entering")
            .State("Entering", Call(() => warning.Text = ""), Call(menu.ShowFade),
                new Login { Phone = phone, Password = password })
                .On("Success", "Entered").On("Failed", "Refused")
            .State("Entered", Call(window.Close), Call(GameController.Instance.ReloadGame))
            .State("Refused", Call(menu.HideFade), Call(() => warning.Text = "شماره یا رمز درست نیست."))
                .OnFinished("Idle");
        window.Closed += () => (warning.Text, passwordField.Text) = ("", "");
        return popup.With(machine);
    }

    static bool Filled(Variable<string> phone, Variable<string> password) =>
        !string.IsNullOrWhiteSpace(phone.Value) && !string.IsNullOrWhiteSpace(password.Value);

    static void Submit(StateMachine machine, Variable<string> name, InputField field)
    {
        name.Value = field.Text;
        machine.Send("Submit");
    }

    /// <summary>Opens the name popup for a purpose.</summary>
    public sealed class NameAsker(PopupWindow window, InputField field, Variable<UseType> use)
    {
        public void Ask(UseType purpose)
        {
            use.Value = purpose;
            field.Text = purpose == UseType.Edit ? ValueUtility.Player.Name ?? "" : "";
            window.Open();
        }
    }
}
