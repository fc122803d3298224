/*
 * Builds the arena details popup and joins three parts: the controller that writes the figures,
 * the window, and a state machine that opens it. A caller sets ArenaLevel on the machine and sends
 * Open; the ArenaInfoPopup step then looks the arena up and announces it by message, the
 * controller fills the labels from that message, and Success opens the window while Failed shows a
 * complaint instead.
 */
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Arenas;

/// <summary>What an arena pays and allows, and how many cards its chests hold.</summary>
static class ArenaInfoPanel
{
    /// <summary>Its machine opens the popup on "Open", for the arena in its variable "ArenaLevel".</summary>
    public static GameObject Build()
    {
        // Created before the tree, since the out arguments below store the labels in its fields.
        var info = new ArenaInfoPopupController();
        var popup = Popup("ArenaInfo", "",
            Column(
                Row(
                    Fact("pistachio", "جایزهٔ هر برد", Amount("VictoryGold", "پسته", out info.VictoryGold)),
                    Fact("request", "درخواست کارت",
                        Amount("CommonRequests", "معمولی", out info.CommonRequestCount),
                        Amount("RareRequests", "کمیاب", out info.RareRequestCount)),
                    Fact("gift", "هدیهٔ کارت",
                        Amount("CommonDonations", "معمولی", out info.CommonDonateCount),
                        Amount("RareDonations", "کمیاب", out info.RareDonateCount))),
                Text("هر صندوق چند کارت دارد؟"),
                Row(
                    Chest("Free", "رایگان", out info.FreeCardCount),
                    Chest("Silver", "نقره‌ای", out info.SilverCardCount),
                    Chest("golden", "طلایی", out info.GoldCardCount),
                    Chest("Crown", "ستاره", out info.CrownCardCount),
                    Chest("Magical", "جادویی", out info.MagicalCardCount),
                    Chest("Giant", "غول‌پیکر", out info.GiantCardCount),
                    Chest("SuperMagical", "ابرجادویی", out info.SuperMajicalCardCount)).Spaced(6)),
            width: 900).As(out PopupWindow window);
        // The popup is built with an empty title; the controller writes the arena's name here
        // through this component.
        info.ArenaName = window.Title.GameObject.Add<PersianTextScript>();

        // Open is taken from any state, so another arena can be asked for after Shown or Unknown.
        // Filling must come before Shown, or the window would open on the previous arena's
        // figures.
        return Layer("ArenaDetails", popup).As(out var layer).With(info, new StateMachine()
            .Variable<int>("ArenaLevel", out var level).FromAny("Open", "Filling")
            .State("Idle")
            .State("Filling", new ArenaInfoPopup { ArenaLevel = level }).On("Success", "Shown").On("Failed", "Unknown")
            .State("Shown", Call(layer.BringToFront), Call(window.Open))
            .State("Unknown", Call(() => Complaints.Show("از این میدان هنوز خبری نداریم."))));
    }

    static GameObject Fact(string icon, string title, params GameObject[] amounts) =>
        Plate(Theme.Card, Column(Row(Icon(icon), Text(title)).Spaced(6), Row(amounts).Spaced(26)).Spaced(4))
            .Sized(258, 146);

    static GameObject Amount(string name, string unit, out Label count) => Column(
        Number("", Theme.Outlined(30, Theme.Saffron)).Named(name).Sized(height: 42).As(out count),
        Text(unit, Theme.Note)).Spaced(0);

    /// <summary>
    /// The picture name serves twice, as the object's name and in the sprite path: golden loads
    /// golden_close. Seven tiles of 109 with six gaps of 6 take 799 of the popup's 900.
    /// </summary>
    static GameObject Chest(string picture, string title, out Label count) => Column(
        Picture($"{StaticValue.SprAddressChestImagePiltor}{picture}_close", 108, 96),
        Text(title, Theme.Body with { Size = 20 }),
        Plate(Theme.Pill, Row(Icon("cards", 26), Number().Named("Count").As(out count)).Spaced(4))
            .Sized(100, 38).Padded(4, 0))
        .Named(picture).Sized(109).Spaced(2).Gathered(Gather.Start);
}
