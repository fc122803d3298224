namespace Piltor.Game.Core.Look;

/// <summary>Springs a popup in whenever its object is switched on, and shrinks it away when it is closed.</summary>
public sealed class PopupWindow(GameObject window, Label title) : Component
{
    /// <summary>Raised as the popup starts to go, whoever closed it.</summary>
    public event Action? Closed;

    public GameObject Window => window;

    public Label Title => title;

    public bool IsOpen { get; private set; }

    /// <summary>Takes every tap while the popup shrinks away, so that none reaches a button of a popup that is gone.</summary>
    public GameObject? Shield { get; init; }

    /// <summary>For a popup that is made anew each time it is needed.</summary>
    public bool DestroyWhenClosed { get; set; }

    public void Open()
    {
        GameObject.BringToFront();
        if (!GameObject.IsActive)
            GameObject.IsActive = true;
        else if (!IsOpen)
            OnEnable();
    }

    public void Close()
    {
        if (!IsOpen)
            return;

        IsOpen = false;
        if (Shield is not null)
        {
            Shield.BringToFront();
            Shield.IsActive = true;
        }

        window.ScaleTo(0.85f, 0.12f).Eased(Ease.InQuad);
        GameObject.FadeTo(0, 0.12f).OnComplete(() =>
        {
            GameObject.IsActive = false;
            if (DestroyWhenClosed)
                GameObject.Destroy();
        });
        Closed?.Invoke();
    }

    protected override void OnEnable()
    {
        IsOpen = true;
        if (Shield is not null)
            Shield.IsActive = false;
        Theme.Play("popup");
        GameObject.Faded(0).FadeTo(1, 0.12f);
        window.Scaled(0.7f).ScaleTo(1, 0.3f).Eased(Ease.OutBack);
    }

    protected override void OnDisable() => IsOpen = false;
}
