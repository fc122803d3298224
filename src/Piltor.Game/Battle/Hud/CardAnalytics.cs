using Piltor.Game.Commerce.Analytics;
using static Piltor.Engine.Machines.Steps;

namespace Piltor.Game.Battle.Hud;

/// <summary>
/// Reports what the player plays, by name and level, as <see cref="LevelController.ActiveSpell"/> hands over each
/// special power: "card_place_Shout_3".
/// </summary>
static class CardAnalytics
{
    public const string Name = "CardAnalytics";

    public static GameObject Build()
    {
        var machine = new StateMachine(Name)
            .Variable<string>("CardName", out var card).Variable<int>("CardLevel", out var level)
            .Variable<string>("Report", out var report);
        return new GameObject(Name).With(machine
            .State("Waiting").On("CardPlace", "Placing")
            .State("Placing", Call(() => report.Value = $"card_place_{card.Value}_{level.Value}"),
                Reports.Event(AnalyticsEventType.EventSelectContent, report))
            .OnFinished("Waiting"));
    }
}
