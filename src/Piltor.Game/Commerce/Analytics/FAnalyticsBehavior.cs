/*
 * Takes events in the screens' vocabulary and sends each as a business, resource, progression or
 * design event. Callers go through Instance, which finds the registered router or adds one to a
 * scene object, and then through LogEvent, which guards Route against exceptions. Route picks the
 * kind by event type and pulls the values it needs from the parameter list. OnCreate registers the
 * component, and its destruction clears the registration so that the next call can make another.
 */
using System.Text.RegularExpressions;
using Piltor.Platform.Analytics;

namespace Piltor.Game.Commerce.Analytics;

/// <summary>Turns each event of the screens into one kind of event of the game-analytics client.</summary>
public sealed partial class FAnalyticsBehavior : Component
{
    const string Currency = "Pistachio";
    const string Tutorial = "Tutorial";

    static readonly RunLocal<FAnalyticsBehavior?> instance = new();

    /// <summary>The one router, made on the main camera's object when there is none.</summary>
    public static FAnalyticsBehavior Instance
    {
        get
        {
            // A router sits on a scene object and can be destroyed with it, so a stored one counts
            // only while it still exists.
            if (instance.Value is { IsDestroyed: false } existing)
                return existing;

            var host = Camera.Main?.GameObject ?? Scene.Add(new GameObject("Analytics"));
            return host.Add(new FAnalyticsBehavior());
        }
    }

    /// <summary>Each member's name as the service spells it: without its prefix, in lower case, words joined by "_".</summary>
    public Dictionary<string, string> eventsDict { get; } =
        Enum.GetNames<AnalyticsEventType>().ToDictionary(name => name, name => Spelled(name, "Event"));

    public Dictionary<string, string> paramsDict { get; } =
        Enum.GetNames<AnalyticsParameterType>().ToDictionary(name => name, name => Spelled(name, "Parameter"));

    /// <summary>
    /// While the player is new, "Login" becomes "New_Login"; after that the name passes unchanged.
    /// </summary>
    public static string EventName(string name) => StaticValue.IsNewPlayer ? "New_" + name : name;

    /// <summary>An event without the values that its kind needs is dropped, as is any that fails on the way.</summary>
    public void LogEvent(AnalyticsEventType eventName, string? customEventName, IReadOnlyList<EventParameter>? eventParameters)
    {
        try
        {
            // A null list becomes an empty one, which is enough for the tutorial and design
            // events, as they look up no parameters.
            Route(eventName, customEventName, eventParameters ?? []);
        }
        catch (Exception)
        {
            // Analytics never troubles the game.
        }
    }

    protected override void OnCreate()
    {
        // The first router to be created stays registered; a later one does not displace it.
        instance.Value ??= this;
        Destroyed += () =>
        {
            // Only the registered router clears the field, so destroying a second copy leaves the
            // first in place.
            if (instance.Value == this)
                instance.Value = null;
        };
    }

    static void Route(AnalyticsEventType type, string? custom, IReadOnlyList<EventParameter> parameters)
    {
        // First throws when the parameter is missing, and LogEvent swallows that, which is how an
        // incomplete event is dropped. The lookups come before the client is called, so nothing is
        // sent half filled. Of two parameters with the same name, the earlier one counts.
        EventParameter Find(AnalyticsParameterType name) => parameters.First(parameter => parameter.parameterName == name);

        switch (type)
        {
            case AnalyticsEventType.EventBeginCheckout or AnalyticsEventType.EventEcommercePurchase:
                var (price, itemName) = (Find(AnalyticsParameterType.ParameterPrice), Find(AnalyticsParameterType.ParameterItemName));
                var (itemId, category) = (Find(AnalyticsParameterType.ParameterItemId), Find(AnalyticsParameterType.ParameterItemCategory));
                GameAnalytics.NewBusinessEvent(
                    Currency, price.intVal.Value, itemName.stringVal.Value, itemId.stringVal.Value, category.stringVal.Value);
                break;
            case AnalyticsEventType.EventEarnVirtualCurrency or AnalyticsEventType.EventSpendVirtualCurrency:
                // Earned pistachios flow in as a Source and spent ones out as a Sink; the amount
                // travels in ParameterPrice in both cases.
                var flow = type == AnalyticsEventType.EventEarnVirtualCurrency ? ResourceFlow.Source : ResourceFlow.Sink;
                var amount = Find(AnalyticsParameterType.ParameterPrice).intVal.Value;
                GameAnalytics.NewResourceEvent(
                    flow, Currency, amount, Find(AnalyticsParameterType.ParameterItemName).stringVal.Value, null);
                break;
            case AnalyticsEventType.EventTutorialBegin:
                GameAnalytics.NewProgressionEvent(ProgressionStatus.Start, Tutorial);
                break;
            case AnalyticsEventType.EventTutorialComplete:
                GameAnalytics.NewProgressionEvent(ProgressionStatus.Complete, Tutorial);
                break;
            default:
                // The custom name is used only here; the cases above ignore it.
                GameAnalytics.NewDesignEvent(string.IsNullOrEmpty(custom) ? type.ToString() : custom);
                break;
        }
    }

    /// <summary>
    /// EventAddToCart loses its prefix to give AddToCart, gains an underscore before each capital
    /// as _Add_To_Cart, and ends as add_to_cart once the leading one is trimmed.
    /// </summary>
    static string Spelled(string name, string prefix) =>
        WordStart().Replace(name[prefix.Length..], "_$1").TrimStart('_').ToLowerInvariant();

    [GeneratedRegex("([A-Z])")]
    private static partial Regex WordStart();
}
