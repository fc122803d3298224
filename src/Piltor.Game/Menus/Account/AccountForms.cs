/*
 * Builds the popups in which a player picks a name, links a phone number or logs in, each driven
 * by a state machine attached to the popup itself. A button copies the typed text into the
 * machine's variables and sends "Submit". The machine then checks or sends the values, shows the
 * menu's fade while a request runs, and ends in a closed window or a message. The two phone forms
 * share one layout and differ in the states they add to it.
 */
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Account;

/// <summary>The forms about the account: the player's name, linking a phone, and logging in with one.</summary>
public static class AccountForms
{
    /// <summary>
    /// Room for a zero and ten digits, the form that GetStandardNumber gives.
    /// </summary>
    const int PhoneLength = 11;
    const int PasswordLength = 40;
    /// <summary>
    /// Counted without the spaces around it, and checked when linking, not when logging in.
    /// </summary>
    const int ShortestPassword = 4;

    /// <summary>Asks for a name; after the tutorial it also marks the tutorial done.</summary>
    public static GameObject NamePopup(MainSceneContainer menu, out NameAsker asker)
    {
        // Made before the popup, because the button's handler captures the machine and its name
        // variable.
        var machine = new StateMachine();
        machine.Variable("Name", out Variable<string> name).Variable("TypeOfUse", out Variable<UseType> use);
        var popup = Popup("NamePopup", "نامت چیست؟",
            Column(
                Paragraph("نامی بگذار که دیگران در جدول برترین‌ها ببینند."),
                Field("Name", "نام تو", CheckName.Longest + 10).With(new PersianInputScript()).As(out InputField field),
                Text("", Theme.Warning).Named("Warning").As(out Label warning),
                Button("Save", "ثبت نام", Theme.Positive, () => Submit(machine, name, field)).Sized(260))
            .Gathered(Gather.Centre, across: null),
            width: 600).As(out PopupWindow window);

        // Only Idle and Refused answer "Submit". Refused does not go back to Idle, so its warning
        // stands until the next press, when Checking clears it and tries again. CheckName measures
        // the trimmed name, so " Al " counts as 2 and is refused. Saved and Failed both begin by
        // hiding the fade that Saving showed; a new way out of Saving must do the same.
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
        // The machine can still be in Refused when the window closes; the next opening works all
        // the same, as Refused takes "Submit" just as Idle does.
        window.Closed += () => warning.Text = "";
        asker = new NameAsker(window, field, use);
        return popup.With(machine);
    }

    /// <summary>Links the account to a phone number, with a password for logging in elsewhere.</summary>
    /// <param name="linked">Shows the link wherever it is shown, once the server has it.</param>
    public static GameObject LinkPopup(MainSceneContainer menu, Action linked)
    {
        var (machine, form) = CredentialsForm("LinkPopup", "وصل به شماره‌ی همراه",
            "با این شماره و رمز می‌توانی در دستگاه دیگری هم با همین حساب بازی کنی.", "Link", "وصلش کن");
        var (phone, password, warning) = (form.Phone, form.Password, form.Warning);
        // The order inside Checking matters: its first step writes the refusal, or an empty text,
        // into the warning, and If then reads that label to choose the event. "Failed" leads to
        // Idle, which leaves the text standing for the player to read.
        machine
            .State("Idle").On("Submit", "Checking")
            .State("Checking", Call(() => warning.Text = Refusal(phone.Value, password.Value) ?? ""),
                If(() => warning.Text.Length == 0, "Success", "Failed"))
                .On("Success", "Saving").On("Failed", "Idle")
            .State("Saving", Call(menu.ShowFade),
                new UpdatePlayer { PlayerPhone = phone, PlayerPassword = password, TypeOfUse = UseType.Register })
                .On("Success", "Saved").On("Failed", "Failed")
            // The action updates the player just after its success, so the link is shown a frame later.
            .State("Saved", Call(menu.HideFade), Call(form.Window.Close), Call(() => menu.After(0, linked)),
                    Call(() => Toast.Show("حسابت وصل شد.")))
                .OnFinished("Idle")
            .State("Failed", Call(menu.HideFade),
                Call(() => warning.Text = "نشد! شاید این شماره مال حساب دیگری باشد."))
                .OnFinished("Idle");
        return form.Popup.With(machine);
    }

    /// <summary>Plays on with another account, found by its phone number and password.</summary>
    public static GameObject LoginPopup(MainSceneContainer menu)
    {
        var (machine, form) = CredentialsForm("LoginPopup", "ورود به حساب دیگر",
            "شماره و رمز حسابی را که وصل کرده‌ای بنویس. همین دستگاه با آن حساب بازی می‌کند.", "Enter", "ورود");
        var warning = form.Warning;
        // Nothing is checked before sending, so a blank field is also answered through Refused if
        // the login fails. Entered neither hides the fade nor leads to another state, since the
        // game reloads from there. GameController.Instance is read while the popup is being built,
        // not at login.
        machine
            .State("Idle").On("Submit", "Entering")
            .State("Entering", Call(() => warning.Text = ""), Call(menu.ShowFade),
                new Login { Phone = form.Phone, Password = form.Password })
                .On("Success", "Entered").On("Failed", "Refused")
            .State("Entered", Call(form.Window.Close), Call(GameController.Instance.ReloadGame))
            .State("Refused", Call(menu.HideFade), Call(() => warning.Text = "شماره یا رمز درست نیست."))
                .OnFinished("Idle");
        return form.Popup.With(machine);
    }

    /// <summary>A popup that asks for a phone number and a password, and submits them to its machine.</summary>
    static (StateMachine, Credentials) CredentialsForm(
        string name, string title, string advice, string button, string caption)
    {
        // The machine is returned without states: the caller adds them, including one that answers
        // "Submit", and attaches the machine to the popup.
        var machine = new StateMachine();
        machine.Variable("Phone", out Variable<string> phone).Variable("Password", out Variable<string> password);
        var popup = Popup(name, title,
            Column(
                Paragraph(advice),
                Field("Phone", "شماره‌ی همراه", PhoneLength, leftToRight: true).As(out InputField phoneField),
                PasswordField("Password", "رمز").Set<InputField>(field => field.MaxLength = PasswordLength)
                    .As(out InputField passwordField),
                Text("", Theme.Warning).Named("Warning").As(out Label warning),
                Button(button, caption, Theme.Positive, () =>
                {
                    (phone.Value, password.Value) = (phoneField.Text, passwordField.Text);
                    // Sent last, because the states it starts read both variables.
                    machine.Send("Submit");
                }).Sized(260))
            .Gathered(Gather.Centre, across: null),
            width: 640).As(out PopupWindow window);
        // The variables keep their own values, so a request under way does not lose its password.
        // The phone number stays in its field for the next opening.
        window.Closed += () => (warning.Text, passwordField.Text) = ("", "");
        return (machine, new(popup, window, warning, phone, password));
    }

    sealed record Credentials(
        GameObject Popup, PopupWindow Window, Label Warning, Variable<string> Phone, Variable<string> Password);

    /// <summary>What is wrong with a phone number and a password to link, before they are sent; none when nothing.</summary>
    static string? Refusal(string? phone, string? password)
    {
        // Null counts as empty, and Persian or Arabic-Indic digits become ASCII ones before
        // anything is tested.
        var digits = (phone ?? "").Trim().ToEnglishNumber();
        if (digits.Length == 0 || (password ?? "").Trim().Length == 0)
            return "شماره و رمز را بنویس.";
        // The last ten digits decide: "9123456789" and "09123456789" both become "09123456789" and
        // pass, while the ten digits "0912345678" become "00912345678" and are refused. The length
        // test comes first because fewer than ten digits could still start with "09".
        if (!digits.All(char.IsAsciiDigit) || digits.Length < 10 || !Utils.GetStandardNumber(digits).StartsWith("09"))
            return "شماره‌ی همراه را کامل بنویس، مثل ۰۹۱۲۳۴۵۶۷۸۹.";
        // The password cannot be null here, as the first test has returned by then. "abc " counts
        // as 3 and is refused.
        return password!.Trim().Length < ShortestPassword
            ? $"رمز باید دست‌کم {ShortestPassword} حرف باشد.".ToPersianNumber()
            : null;
    }

    static void Submit(StateMachine machine, Variable<string> name, InputField field)
    {
        // Set before the event, because CheckName reads the variable as soon as Checking is
        // entered.
        name.Value = field.Text;
        machine.Send("Submit");
    }

    /// <summary>Opens the name popup for a purpose.</summary>
    public sealed class NameAsker(PopupWindow window, InputField field, Variable<UseType> use)
    {
        public void Ask(UseType purpose)
        {
            // UpdatePlayer was given this variable rather than a fixed value, so one popup serves
            // both purposes; it must be set before the player can submit.
            use.Value = purpose;
            // An edit starts from the name the player has at this moment, and any other purpose
            // from an empty field.
            field.Text = purpose == UseType.Edit ? ValueUtility.Player.Name ?? "" : "";
            window.Open();
        }
    }
}
