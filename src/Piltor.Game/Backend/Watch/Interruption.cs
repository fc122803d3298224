using Piltor.Game.Core.Pausing;

namespace Piltor.Game.Backend.Watch;

/// <summary>A panel over the whole scene, with the game paused behind it.</summary>
sealed class Interruption
{
    readonly PopupWindow panel;
    readonly List<PauseComponent> paused = PauseComponent.PauseRunning();

    Interruption(PopupWindow panel) => this.panel = panel;

    /// <summary>False once it has ended, or has gone with its scene.</summary>
    public bool IsShown => panel.IsOpen;

    /// <summary>None in a scene without a canvas.</summary>
    public static Interruption? Begin(string template)
    {
        if (Scene.FindWithTag("Canvas") is not { } canvas)
            return null;

        var panel = Resource.Load<Template>(template)!.Instantiate(canvas).Require<PopupWindow>();
        panel.DestroyWhenClosed = true;
        panel.Open();
        return new(panel);
    }

    /// <summary>Resumes only what it paused itself: a battle that was over stays over.</summary>
    public void End()
    {
        if (!IsShown)
            return;
        panel.Close();
        PauseComponent.Resume(paused);
    }
}
