namespace Piltor.Game.Core.Pausing;

/// <summary>Pauses and resumes, together, the <see cref="IPause"/> components that its object starts with.</summary>
public class PauseComponent : Component
{
    IPause[] componentPauseList = [];
    bool stopped;

    public bool IsPaused { get; set; }

    /// <summary>Pauses whatever in the scene still runs, and returns that. One that throws stops no other.</summary>
    public static List<PauseComponent> PauseRunning()
    {
        var running = Scene.FindComponents<PauseComponent>().FindAll(pausable => !pausable.IsPaused);
        running.ForEach(pausable => Log.Guard(pausable.PauseObject));
        return running;
    }

    public static void Resume(IEnumerable<PauseComponent> paused)
    {
        foreach (var pausable in paused.Where(Exists))
            Log.Guard(pausable.ResumeObject);
    }

    /// <summary>Pauses the whole scene for good, whoever may try to resume it later.</summary>
    public static void StopAll()
    {
        foreach (var pausable in Scene.FindComponents<PauseComponent>())
        {
            pausable.stopped = true;
            Log.Guard(pausable.PauseObject);
        }
    }

    public virtual void PauseObject()
    {
        IsPaused = true;
        foreach (var component in componentPauseList)
            component.Pause();
    }

    public virtual void ResumeObject()
    {
        if (stopped)
            return;

        IsPaused = false;
        foreach (var component in componentPauseList)
            component.Resume();
    }

    protected override void OnStart()
    {
        componentPauseList = [.. GameObject.GetAll<IPause>()];

        // An object made in the very frame of a pause had nothing to pause yet.
        if (IsPaused)
            PauseObject();
    }
}
