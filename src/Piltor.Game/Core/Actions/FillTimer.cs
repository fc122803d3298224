namespace Piltor.Game.Core.Actions;

/// <summary>Counts a variable down on a label, and sends an event a second after zero. It never finishes.</summary>
public sealed class FillTimer : StateAction
{
    float sinceLastStep;
    bool endSent;
    StateMachine? target;
    Label? label;

    public Variable<GameObject>? TimeText { get; init; }

    public required Variable<int> SecondsRemainig { get; init; }

    public bool ShowSeconds { get; init; }

    public bool ShowMinutes { get; init; }

    public bool ShowHours { get; init; }

    public Variable<GameObject>? FsmTarget { get; init; }

    public string EndTimeEventName { get; init; } = "EndTime";

    protected override void OnEnter()
    {
        target = FsmTarget is null ? Machine : FsmTarget.Held?.Machine();
        label = TimeText.Or(Owner)?.Get<Label>();
    }

    protected override void OnFrame()
    {
        sinceLastStep += Time.Delta;
        if (sinceLastStep <= 1)
            return;

        if (SecondsRemainig.Value > 0)
        {
            (endSent, sinceLastStep) = (false, 0);
            SecondsRemainig.Value--;
            label?.Text = Caption(SecondsRemainig.Value);
        }
        else if (!endSent)
        {
            endSent = true;
            target?.Send(EndTimeEventName);
        }
    }

    // Digits and colons run left to right together, so hours come first whatever the label's direction.
    string Caption(int seconds)
    {
        (int Value, bool Shown)[] parts =
            [(seconds / 3600, ShowHours), (seconds / 60 % 60, ShowMinutes), (seconds % 60, ShowSeconds)];
        return string.Join(':', parts.Where(part => part.Shown).Select(part => $"{part.Value:D2}"));
    }
}
