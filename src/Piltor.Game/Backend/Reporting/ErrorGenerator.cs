namespace Piltor.Game.Backend.Reporting;

/// <summary>For trying the reporter out: logs a numbered error and warning every five seconds.</summary>
public sealed class ErrorGenerator : Component
{
    const float Period = 5;

    float timer = Period;
    int counter = 1;

    protected override void OnFrame()
    {
        timer -= Time.Delta;
        if (timer > 0)
            return;

        timer = Period;
        Log.Error($"Error Number: {counter}");
        Log.Warning($"Warning Number: {++counter}");
    }
}
