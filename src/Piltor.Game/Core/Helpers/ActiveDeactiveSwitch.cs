namespace Piltor.Game.Core.Helpers;

/// <summary>Keeps the main screen and its camera off for as long as this object is on.</summary>
public sealed class ActiveDeactiveSwitch : Component
{
    public GameObject? MainObject { get; set; }

    public GameObject? MainCamera { get; set; }

    public bool DestroyChildsOnDeactive { get; init; }

    protected override void OnEnable() => SwitchMain(on: false);

    protected override void OnDisable()
    {
        SwitchMain(on: true);
        if (!DestroyChildsOnDeactive)
            return;

        foreach (var child in GameObject.Children)
            child.Destroy();
    }

    void SwitchMain(bool on)
    {
        MainObject?.IsActive = on;
        MainCamera?.IsActive = on;
    }
}
