/*
 * Holds routines in starting order and resumes them, dropping ended ones only after an
 * end-of-frame pass.
 */
namespace Piltor.Engine.Routines;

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
        // A routine started by a step is appended beyond this count, having already run to its
        // first wait.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(endOfFrame);
        if (endOfFrame)
            routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
