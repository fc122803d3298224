namespace Piltor.Game.Core.Pausing;

/// <summary>Pauses and resumes, together, the <see cref="IPause"/> components that its object starts with.</summary>
public class PauseComponent : Component
{
    IPause[] componentPauseList = [];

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

    public virtual void PauseObject()
    {
        IsPaused = true;
        foreach (var component in componentPauseList)
            component.Pause();
    }

    public virtual void ResumeObject()
    {
        IsPaused = false;
        foreach (var component in componentPauseList)
            component.Resume();
    }

    protected override void OnStart() => componentPauseList = [.. GameObject.GetAll<IPause>()];
}
