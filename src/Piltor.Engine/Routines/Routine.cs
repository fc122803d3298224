namespace Piltor.Engine.Routines;

/// <summary>A method that waits across frames. It ends with its host, or when it throws.</summary>
public sealed class Routine
{
    readonly Component host;
    readonly int epoch;
    IEnumerator<Wait>? steps;
    Wait wait;
    long waitingSince;

    internal Routine(Component host, IEnumerator<Wait>? steps) =>
        (this.host, this.steps, epoch) = (host, steps, host.RoutineEpoch);

    public bool IsRunning => steps is not null && epoch == host.RoutineEpoch;

    public void Stop() => steps = null;

    internal void Resume(bool endOfFrame, bool starting = false)
    {
        try
        {
            if (!IsRunning || !(starting || IsDue(endOfFrame)))
                return;

            var running = steps!;
            if (running.MoveNext())
                (wait, waitingSince) = (running.Current, Time.Frame);
            else
                Stop();
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error);
        }
    }

    bool IsDue(bool endOfFrame) =>
        wait.AtEndOfFrame ? endOfFrame : !endOfFrame && Time.Frame > waitingSince && wait.IsOver;
}

sealed class RoutineRunner
{
    readonly List<Routine> routines = [];

    public Routine Start(Component host, IEnumerable<Wait> steps)
    {
        var alive = host is { IsDestroyed: false, GameObject.IsActiveInScene: true };
        var routine = new Routine(host, alive ? steps.GetEnumerator() : null);
        routines.Add(routine);
        routine.Resume(endOfFrame: false, starting: true);
        return routine;
    }

    public void Resume(bool endOfFrame)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(endOfFrame);
        if (endOfFrame)
            routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
