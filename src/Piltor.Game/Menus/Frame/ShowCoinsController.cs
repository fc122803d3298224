/*
 * Plays a shower of coins when the menu starts with gift coins waiting. OnStart sends EventName to
 * the machine called FsmName on Target; a machine from BuildMachine answers "MoveCoins" by running
 * Scatter, then rests until the next event.
 */
using static Piltor.Engine.Machines.Steps;

namespace Piltor.Game.Menus.Frame;

/// <summary>Shows the pistachios of the last battle flying in, once.</summary>
public sealed class ShowCoinsController(GameObject Target, string FsmName, string EventName) : Component
{
    const int Pistachios = 12;

    /// <summary>
    /// The machine that, on "MoveCoins", scatters pistachios over a layer and gathers them in a purse.
    /// </summary>
    public static StateMachine BuildMachine(GameObject layer, GameObject purse) =>
        new StateMachine("ShowCoins").FromAny("MoveCoins", "Flying")
            .State("Resting")
            .State("Flying", Call(() => Scatter(layer, purse))).OnFinished("Resting");

    protected override void OnStart()
    {
        if (GameController.Instance.GiftCoinCount > 0)
            Target.Machine(FsmName)?.Send(EventName);
        // Cleared even when no machine was found, so the same gift is not shown again at the next
        // start.
        GameController.Instance.GiftCoinCount = 0;
    }

    static void Scatter(GameObject layer, GameObject purse)
    {
        Theme.Play("coins");
        for (var i = 0; i < Pistachios; i++)
        {
            var coin = layer.AddChild(Kit.Icon("pistachio", 52).Pinned(Anchor.Centre).Scaled(0));
            // The first coin lands after 0.4 + 0.5 = 0.9 seconds, just before the header starts to
            // count. The twelfth starts 0.44 seconds later and lands at 1.34.
            var delay = 0.04f * i;
            coin.ScaleTo(1, 0.25f).Eased(Ease.OutBack).Delayed(delay);
            coin.TurnTo(Chance.Range(-200f, 200f), 1.2f);
            // The purse's position is read only when the drift ends, so the flight aims at where
            // the purse is by then.
            coin.ShiftTo(Chance.Range(-150f, 150f), Chance.Range(-100f, 100f), 0.4f).Delayed(delay).OnComplete(() =>
                coin.MoveTo(purse.Position, 0.5f).Eased(Ease.InCubic).OnComplete(() =>
                {
                    coin.Destroy();
                    purse.Scaled(1.3f).ScaleTo(1, 0.15f);
                }));
        }
    }
}
