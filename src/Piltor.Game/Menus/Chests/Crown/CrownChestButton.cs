/*
 * Builds the crown chest's button as a state machine over two variables, the seconds to wait and
 * the crowns won. CrownChestController fills both and then sends the load event, which leads
 * through Loaded to Choosing. Ten crowns go straight to Ready; fewer go through the countdown to
 * Collecting, where the bar slides to the count. A won crown enters Increased, whose SetData sends
 * the load event again and so runs the same path.
 */
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;
using static Piltor.Game.Menus.Chests.Crown.CrownChestController;

namespace Piltor.Game.Menus.Chests.Crown;

/// <summary>Counts down the crown chest's wait, then shows its stars, and offers it once they are all won.</summary>
public static class CrownChestButton
{
    public static GameObject Build()
    {
        var (chest, machine) = (new CrownChestController(), new StateMachine());
        var progress = Bar(Theme.Saffron, 144, 34).As(out Slider bar).Holding(
            Heading("", 20).Named("Count").Pinned(Anchor.Centre, x: -8).As(out chest.CountText),
            Icon("star", 40).Pinned(Anchor.Right, x: 6, y: -1));
        var banner = new ChestBanner("CrownChest", "صندوق ستاره", ChestType.Crown, () => machine.Send("Tap"), progress);
        // Makes one unit of the bar one crown, so SlideTo(crowns.Value) needs no scaling: 4 crowns
        // fill 4 of 10.
        bar.Max = CrownsToOpen;

        machine.Variable<int>(chest.CrownChestTimeRemaining, out var seconds)
            .Variable<int>(chest.CurrentCrown, out var crowns)
            .State("Choosing", If(() => crowns.Value < CrownsToOpen, "Short", "Full"))
                .On("Short", "Waiting").On("Full", "Ready")
            .State("Waiting", Perform(banner.CountDown)).OnFinished("Collecting").On("Tap", "TooEarly")
            .State("TooEarly", Call(() => Complaints.Show("صندوق بعدی هنوز نرسیده!"))).OnFinished("Waiting")
            .State("Collecting", Call(banner.ShowProgress), Play(() => bar.SlideTo(crowns.Value, 0.6f)))
                .On("Tap", "TooFew")
            .State("TooFew", Call(() => Complaints.Show($"{CrownsToOpen - crowns.Value} ستارهٔ دیگر بگیر تا باز شود!")))
                .OnFinished("Collecting")
            .State("Ready", Play(banner.Beckon)).On("Tap", "Opening")
            .State("Opening", Call(chest.OpenUp)).OnFinished("Ready")
            .State("Loaded", Call(BeginWait)).OnFinished("Choosing")
            .State("Increased", Call(chest.SetData))
            .FromAny(chest.CrownChestLoad, "Loaded")
            .FromAny(StaticValue.CrownChestIncreseCrownEvent, "Increased");
        // The controller finds its machine through CrownChestFsm, so this must be set before
        // SetData first runs.
        return banner.Root.With(machine, chest).As(out chest.CrownChestFsm);

        // After a wait of 7200 is handed to the banner the variable holds 0, so a reload caused by
        // a new crown passes 0 unless SetData has written a fresh wait.
        void BeginWait()
        {
            banner.WaitFor(seconds.Value);

            // A wait that is over is not written, so this one must not be found here again.
            seconds.Value = 0;
        }
    }
}
