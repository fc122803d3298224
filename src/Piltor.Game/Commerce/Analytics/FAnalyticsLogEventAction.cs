namespace Piltor.Game.Commerce.Analytics;

/// <summary>Reports an event of the screen whose machine it runs in, and finishes at once.</summary>
public sealed class FAnalyticsLogEventAction : StateAction
{
    public Variable<AnalyticsEventType> eventName { get; init; } = new();

    public Variable<string> customEventName { get; init; } = new();

    public EventParameter[] eventParameters { get; init; } = [];

    protected override void OnEnter()
    {
        try
        {
            FAnalyticsBehavior.Instance.LogEvent(eventName.Value, customEventName.Value, eventParameters);
        }
        catch (Exception error)
        {
            Log.Error(error.Message);
        }

        Finish();
    }
}
