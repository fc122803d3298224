/*
 * Builds the opening screen and the machine that runs it, with ChestOpeningController supplying
 * rewards and ChestStage moving them. OpenChest starts the shaking from any state; then each
 * reward is asked for, dealt, turned over and collected until the stage has no more. After that
 * the pistachios are shown and the screen closes. The templates must be defined before the first
 * reward is asked for, as the controller builds rewards by those same keys.
 */
using Piltor.Game.Commerce.Analytics;
using Piltor.Game.Menus.Cards.Listing;
using static Piltor.Engine.Machines.Steps;

namespace Piltor.Game.Menus.Chests.Opening;

/// <summary>
/// The screen on which every chest is opened: it shakes and bursts, and each tap turns a reward over.
/// </summary>
public static class ChestOpeningScreen
{
    const string Tap = "Tap";

    public static void DefineTemplates()
    {
        Resource.Define(StaticValue.PrefAddressCardChest, ChestCardController.Build);
        Resource.Define(StaticValue.PrefAddressCardStats, CardsStatsController.Build);
        Resource.Define(StaticValue.PrefAddressGemGoldChest, GemAndGoldController.Build);
        Resource.Define(StaticValue.PrefAddressGoldStats, GemAndGoldStatsController.BuildForPistachios);
        Resource.Define(StaticValue.PrefAddressGemStats, GemAndGoldStatsController.BuildForGems);
    }

    public static GameObject Build(MainSceneContainer menu)
    {
        // Failed is answered in Waiting, where the chest fidgets until the reply comes. Tap is
        // answered in FaceDown and Showing, so tapping during a movement does not skip it. The
        // first reward waits face down for a tap; later ones turn over as soon as they are dealt.
        // For 2 rewards that makes three taps: turn, collect, collect. Closing fades the screen
        // before clearing it, so the shelf does not vanish while still in view.
        var (opening, stage) = (new ChestOpeningController(), new ChestStage());
        var machine = new StateMachine()
            .Variable<ChestType>(StaticValue.ChestNumber, out var kind)
            .Variable<int>(StaticValue.ChestCardListSize, out var size)
            .Variable<int>(ChestOpeningController.ChestGold, out var gold)
            .Variable<GameObject>(opening.CurrentCard, out var reward)
            .Variable<GameObject>(opening.CurrentStat, out var stats)
            .FromAny(StaticValue.OpenChest, "Shaking")
            .State("Waiting", Perform(() => stage.Arrive(kind.Value)))
                .On(ChestOpeningController.FailedEvent, "Closing")
            .State("Shaking", Perform(() => stage.ShakeAndBurst(kind.Value, size.Value))).OnFinished("Next")
            .State("Next", If(() => stage.HasMore, "More", "Empty")).On("More", "Asking").On("Empty", "Paying")
            .State("Asking", Call(opening.GetNext)).On(opening.ReadyEvent, "Dealing")
            .State("Dealing", Perform(() => stage.Deal(reward.Value!, stats.Value!))).OnFinished("Dealt")
            .State("Dealt", If(() => stage.IsFirst, "First", "Later")).On("First", "FaceDown").On("Later", "Turning")
            .State("FaceDown", Call(() => stage.Prompt("بزن تا رو شود!"))).On(Tap, "Turning")
            .State("Turning", Perform(stage.TurnOver)).OnFinished("Showing")
            .State("Showing", Call(() => stage.Prompt(stage.HasMore ? "بزن برای بعدی" : "نوش جان! بزن و برگرد")))
                .On(Tap, "Collecting")
            .State("Collecting", Call(stage.Collect)).OnFinished("Next")
            .State("Paying", Call(ShowPistachios), Reports.Earned(gold, "Chest")).OnFinished("Closing")
            .State("Closing", Sequence(Play(stage.Leave), Call(stage.Clear), HideOwner()));

        var screen = stage.Screen.With(opening, machine).Hidden();
        screen.Add<Button>().Clicked += () => machine.Send(Tap);
        // The back key acts as a tap, so it moves the opening on and does not leave it halfway.
        screen.Require<BackKey>().Pressed = () => machine.Send(Tap);
        return screen;

        void ShowPistachios()
        {
            // ChestGold holds the chest's coins; at 0 the menu is not asked to show them.
            if (gold.Value > 0)
                menu.ShowCoins();
        }
    }
}
