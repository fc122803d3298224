/*
 * Gives the vocabulary for reporting events: what happened, which values it carries, and the
 * holder of one such value. Reports fills these in, FAnalyticsLogEventAction passes them on, and
 * FAnalyticsBehavior looks a parameter up by parameterName and reads the field that its kind of
 * event needs.
 */
namespace Piltor.Game.Commerce.Analytics;

/// <summary>
/// The member names are data as well: the router cuts the Event prefix to build its name table, and
/// sends the full name, such as EventShare, for an event with neither a case of its own nor a
/// custom name.
/// </summary>
public enum AnalyticsEventType
{
    EventAddPaymentInfo,
    EventAddToCart,
    EventAddToWishlist,
    EventAppOpen,
    EventBeginCheckout,
    EventEarnVirtualCurrency,
    EventEcommercePurchase,
    EventGenerateLead,
    EventJoinGroup,
    EventLevelUp,
    EventLogin,
    EventPostScore,
    EventPresentOffer,
    EventPurchaseRefund,
    EventSearch,
    EventSelectContent,
    EventShare,
    EventSignUp,
    EventSpendVirtualCurrency,
    EventTutorialBegin,
    EventTutorialComplete,
    EventUnlockAchievement,
    EventViewItem,
    EventViewItemList,
    EventViewSearchResults,
}

public enum AnalyticsParameterType
{
    ParameterAchievementId,
    ParameterCharacter,
    ParameterContentType,
    ParameterCoupon,
    ParameterCurrency,
    ParameterDestination,
    ParameterEndDate,
    ParameterFlightNumber,
    ParameterGroupId,
    ParameterItemCategory,
    ParameterItemId,
    ParameterItemLocationId,
    ParameterItemName,
    ParameterLevel,
    ParameterLocation,
    ParameterNumberOfNights,
    ParameterNumberOfPassengers,
    ParameterNumberOfRooms,
    ParameterOrigin,
    ParameterPrice,
    ParameterQuantity,
    ParameterScore,
    ParameterSearchTerm,
    ParameterShipping,
    ParameterSignUpMethod,
    ParameterStartDate,
    ParameterTax,
    ParameterTransactionId,
    ParameterTravelClass,
    ParameterValue,
    ParameterVirtualCurrencyName,
}

/// <summary>One value of an event, which a state machine may bind to its own variables.</summary>
public sealed class EventParameter
{
    /// <summary>
    /// Left out, it is the first member, ParameterAchievementId.
    /// </summary>
    public AnalyticsParameterType parameterName { get; init; }

    public Variable<string> customParameterName { get; init; } = new();

    public Variable<string> stringVal { get; init; } = new();

    /// <summary>
    /// The router reads a price from here, so a price put in floatVal would be sent as -1.
    /// </summary>
    public Variable<int> intVal { get; init; } = -1;

    public Variable<float> floatVal { get; init; } = -1f;
}
