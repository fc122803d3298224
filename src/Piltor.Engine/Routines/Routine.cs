/*
 * Steps an enumerator of waits, keeping each yielded wait with the frame it came in to judge when
 * the next step is due.
 */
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

            // A step may stop its own routine, which clears the field, so Current is read through
            // this local.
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

    /// <summary>
    /// A wait yielded in frame 10 ends in frame 11 at the earliest, except an end-of-frame wait,
    /// which can end in frame 10.
    /// </summary>
    bool IsDue(bool endOfFrame) =>
        wait.AtEndOfFrame ? endOfFrame : !endOfFrame && Time.Frame > waitingSince && wait.IsOver;
}
