namespace Piltor.Game.Commerce.Analytics;

/// <summary>The events that the screens' machines report, built as the actions that report them.</summary>
public static class Reports
{
    /// <summary>A design event under its own name, or the event's name when the name is empty.</summary>
    public static FAnalyticsLogEventAction Event(Variable<AnalyticsEventType> type, Variable<string>? name = null) =>
        new() { eventName = type, customEventName = name ?? new() };

    /// <summary>Pistachios that came in, from where.</summary>
    public static FAnalyticsLogEventAction Earned(Variable<int> pistachios, string from) =>
        Resource(AnalyticsEventType.EventEarnVirtualCurrency, pistachios, from);

    /// <summary>Pistachios that went out, on what.</summary>
    public static FAnalyticsLogEventAction Spent(Variable<int> pistachios, string on) =>
        Resource(AnalyticsEventType.EventSpendVirtualCurrency, pistachios, on);

    /// <summary>A package bought with money: its price, what it is, its store id and where it was bought.</summary>
    public static FAnalyticsLogEventAction Bought(Variable<int> price, string item, Variable<string> id, string where) => new()
    {
        eventName = AnalyticsEventType.EventEcommercePurchase,
        eventParameters =
        [
            new() { parameterName = AnalyticsParameterType.ParameterPrice, intVal = price },
            new() { parameterName = AnalyticsParameterType.ParameterItemName, stringVal = item },
            new() { parameterName = AnalyticsParameterType.ParameterItemId, stringVal = id },
            new() { parameterName = AnalyticsParameterType.ParameterItemCategory, stringVal = where },
        ],
    };

    static FAnalyticsLogEventAction Resource(AnalyticsEventType type, Variable<int> amount, string item) => new()
    {
        eventName = type,
        eventParameters =
        [
            new() { parameterName = AnalyticsParameterType.ParameterPrice, intVal = amount },
            new() { parameterName = AnalyticsParameterType.ParameterItemName, stringVal = item },
        ],
    };
}
