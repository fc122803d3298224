namespace Piltor.Game.Core.Widgets;

/// <summary>Unlocks buttons after their delay, even those that were hidden meanwhile.</summary>
public sealed class ZarnButtonController : Component
{
    static readonly RunLocal<ZarnButtonController?> _instance = new();

    readonly List<Control> locked = [];

    public static ZarnButtonController? Instance => Exists(_instance.Value) ? _instance.Value : null;

    /// <summary>The scene's controller. A scene gets one with its first click.</summary>
    public static ZarnButtonController Ensure() =>
        Instance ?? Scene.Add(new GameObject(nameof(ZarnButtonController))).Add<ZarnButtonController>();

    public void StartButtonEnable(Control button, float clickDelay) => StartRoutine(EnableButton(button, clickDelay));

    public IEnumerable<Wait> EnableButton(Control button, float clickDelay)
    {
        locked.Add(button);
        yield return Wait.Seconds(clickDelay);
        locked.Remove(button);
        button.IsLocked = false;
    }

    protected override void OnCreate()
    {
        if (Instance is null)
            _instance.Value = this;
        else
            GameObject.Destroy();
    }

    // A button that is kept across scenes would otherwise stay locked for good.
    protected override void OnDestroy() => locked.ForEach(button => button.IsLocked = false);
}
