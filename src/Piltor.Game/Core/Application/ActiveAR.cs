/*
 * Swaps the views when enabled, and only if both objects exist, so that the map is not taken away
 * with no camera view to replace it.
 */
namespace Piltor.Game.Core.Application;

/// <summary>Swaps the map for the camera view, with an alarm.</summary>
public sealed class ActiveAR : Component
{
    public GameObject? SceneAR { get; set; }

    public GameObject? SceneGoMap { get; set; }

    public AudioClip? Alarm { get; set; }

    protected override void OnEnable()
    {
        if (!GameObject.Exists(SceneAR) || !GameObject.Exists(SceneGoMap))
            return;

        SceneGoMap.IsActive = false;
        SceneAR.IsActive = true;
        Sound.PlayEffect(Alarm);
        SceneGoMap.Destroy();
    }
}
