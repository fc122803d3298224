/*
 * Performs log actions and initialises analytics in an offline game, then compares what reached
 * AnalyticsLog with literal JSON. Routes supplies the event cases, and Price and Named build their
 * parameters. Entries pass through Untimed before comparison, so key order and number format count
 * but the time does not. The game is a field of the class, and xunit builds a new instance for
 * every case, so a case starts with a new game that Dispose ends.
 */
using Newtonsoft.Json.Linq;
using Piltor.Game.Commerce.Analytics;
using Piltor.Platform.Analytics;

namespace Piltor.Game.Tests.Commerce;

public sealed class AnalyticsTests : IDisposable
{
    readonly OfflineGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Fills the number and leaves the text unset; Named does the reverse.
    /// </summary>
    static EventParameter Price(int amount) => new() { parameterName = AnalyticsParameterType.ParameterPrice, intVal = amount };

    static EventParameter Named(AnalyticsParameterType name, string text) => new() { parameterName = name, stringVal = text };

    /// <summary>
    /// A row holds the event, its custom name, its parameters and the expected JSON, where null
    /// means that no report may be made. An empty custom name falls back to the event's own name,
    /// and a price parameter without an amount is reported as -1.0. Resource amounts are written as
    /// decimals (120.0) and business amounts as whole numbers (3000).
    /// </summary>
    public static TheoryData<AnalyticsEventType, string?, EventParameter[], string?> Routes => new()
    {
        { AnalyticsEventType.EventShare, "", [], """{"client":"game","kind":"design","eventName":"EventShare"}""" },
        { AnalyticsEventType.EventShare, "Shared win", [], """{"client":"game","kind":"design","eventName":"Shared win"}""" },
        {
            AnalyticsEventType.EventSpendVirtualCurrency, null,
            [Named(AnalyticsParameterType.ParameterItemName, "Card"), Price(120)],
            """{"client":"game","kind":"resource","flow":"Sink","currency":"Pistachio","amount":120.0,"itemType":"Card","itemId":null}"""
        },
        {
            AnalyticsEventType.EventEarnVirtualCurrency, null,
            [new() { parameterName = AnalyticsParameterType.ParameterPrice }, Named(AnalyticsParameterType.ParameterItemName, "Chest")],
            """{"client":"game","kind":"resource","flow":"Source","currency":"Pistachio","amount":-1.0,"itemType":"Chest","itemId":null}"""
        },
        {
            AnalyticsEventType.EventEcommercePurchase, null,
            [
                Price(3000), Named(AnalyticsParameterType.ParameterItemName, "Pistachios"),
                Named(AnalyticsParameterType.ParameterItemId, "pack_2"), Named(AnalyticsParameterType.ParameterItemCategory, "Shop"),
            ],
            """{"client":"game","kind":"business","currency":"Pistachio","amount":3000,"itemType":"Pistachios","itemId":"pack_2","cartType":"Shop"}"""
        },
        {
            AnalyticsEventType.EventBeginCheckout, null,
            [Price(3000), Named(AnalyticsParameterType.ParameterItemName, "x"), Named(AnalyticsParameterType.ParameterItemId, "y")],
            null
        },
        { AnalyticsEventType.EventTutorialBegin, "ignored", [], """{"client":"game","kind":"progression","status":"Start","progression":"Tutorial"}""" },
        { AnalyticsEventType.EventTutorialComplete, null, [], """{"client":"game","kind":"progression","status":"Complete","progression":"Tutorial"}""" },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Each_event_reaches_one_kind_of_report(
        AnalyticsEventType type, string? custom, EventParameter[] parameters, string? expected)
    {
        var action = new FAnalyticsLogEventAction { eventName = type, customEventName = custom, eventParameters = parameters };

        game.Perform(action);

        // A null expectation becomes an empty list, so the case also fails when an event that
        // should stay silent is logged, or when one event is logged twice.
        Assert.Equal(expected is null ? [] : [expected], AnalyticsLog.Entries.Select(Untimed));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_router_spells_every_name_as_the_service_does()
    {
        var router = FAnalyticsBehavior.Instance;

        // Pins the number of event names, so adding or removing one means changing this figure
        // too.
        Assert.Equal(25, router.eventsDict.Count);
        Assert.Equal("add_payment_info", router.eventsDict["EventAddPaymentInfo"]);
        Assert.Equal("number_of_nights", router.paramsDict["ParameterNumberOfNights"]);
        Assert.Same(router, FAnalyticsBehavior.Instance);
    }

    [Fact]
    public void The_player_is_named_once_loaded_and_the_tracker_is_on_only_when_used()
    {
        // The tracker is a child object, so its active flag shows whether the Google side was
        // switched on. It must be off after the first step, as useGoogleAnalytics has not been set
        // by then.
        var owner = new GameObject("Analytics").Holding(new GameObject("Tracker"));
        var analytics = new InitializeAnalyticsBehavior { useEngineAnalytics = true, userBirthYear = 1999 };
        Scene.Add(owner.With(analytics));
        game.Step();
        Assert.False(owner.Children[0].IsActive);

        (analytics.useGoogleAnalytics, analytics.userBirthYear) = (true, 0);
        ValueUtility.Player.PlayerId = 77;
        // Loaded is set by reflection on the shared instance, after PlayerId and before the second
        // initialisation, which then reports 77 as the user.
        typeof(ValueUtility).GetProperty(nameof(ValueUtility.Loaded))!.SetValue(ValueUtility.Instance, true);
        analytics.DoInitializeFirebase();

        Assert.True(owner.Children[0].IsActive);
        // The first three entries come from the first step: the player is not loaded, so the user
        // is -100, and the birth year is 1999. The other four come from the second call, where a
        // birth year of 0 yields no entry and the web client reports as well.
        Assert.Equal(
            [
                """{"client":"engine","kind":"gender","gender":"Male"}""",
                """{"client":"engine","kind":"user","userId":"-100"}""",
                """{"client":"engine","kind":"birthYear","birthYear":1999}""",
                """{"client":"engine","kind":"gender","gender":"Male"}""",
                """{"client":"engine","kind":"user","userId":"77"}""",
                """{"client":"web","kind":"user","userId":"77"}""",
                """{"client":"web","kind":"version","appVersion":""}""",
            ],
            AnalyticsLog.Entries.Select(Untimed));
        Assert.Same(analytics, InitializeAnalyticsBehavior.Instance);
    }

    /// <summary>
    /// Removes the time from the logged entry itself, not from a copy, and prints without line
    /// breaks to match the literals.
    /// </summary>
    static string Untimed(JObject entry)
    {
        entry.Remove("time");
        return entry.ToString(Newtonsoft.Json.Formatting.None);
    }
}
