namespace Piltor.Game.Menus.Arenas;

public sealed record ArenaItem(ArenaName ArenaName, Sprite? ArenaImage);

/// <summary>Chooses where the next battle is fought. Each half turn of its circle brings up the other face.</summary>
public sealed class ArenaSelector : Component
{
    public GameObject? ArenaCircle;
    public ZarnButton? LeftButton;
    public ZarnButton? RightButton;
    public ZarnButton? CenterImageButton;
    public Image UpperImage = null!;
    public Image DownerImage = null!;

    /// <summary>Raised for the first arena, and as each turn begins.</summary>
    public event Action<ArenaName>? Chosen;

    public List<ArenaItem> ArenaItems { get; init; } = [];

    public Ease EaseType { get; init; } = Ease.OutQuart;

    public float FlipDuration { get; init; } = 0.6f;

    /// <summary>Wraps around at both ends.</summary>
    public int ListIndex
    {
        get;
        set => field = value >= ArenaItems.Count ? 0 : value < 0 ? ArenaItems.Count - 1 : value;
    }

    public bool IsSpinning { get; private set; }

    public bool IsFlipped { get; private set; }

    public Image HiddenArenaImage => IsFlipped ? UpperImage : DownerImage;

    GameObject Circle => ArenaCircle ?? GameObject;

    public void SpinClockwise() => Spin(1);

    public void SpinCounterClockwise() => Spin(-1);

    public void ResetCircle() => Circle.LocalRotation = default;

    protected override void OnCreate()
    {
        LeftButton?.Clicked += SpinCounterClockwise;
        RightButton?.Clicked += SpinClockwise;
        CenterImageButton?.Clicked += SpinClockwise;
        if (ArenaItems.Count == 0)
            return;

        // The first visit of a run draws its arena; a later one shows the arena that the player left face up.
        var kept = GameController.Instance.ArenaChosen
            ? ArenaItems.FindIndex(item => item.ArenaName == GameController.Instance.ArenaName)
            : -1;
        ListIndex = kept >= 0 ? kept : Chance.Range(0, ArenaItems.Count);
        Choose(UpperImage);
    }

    protected override void OnDestroy()
    {
        LeftButton?.Clicked -= SpinCounterClockwise;
        RightButton?.Clicked -= SpinClockwise;
        CenterImageButton?.Clicked -= SpinClockwise;
    }

    void Spin(int step)
    {
        if (IsSpinning || ArenaItems.Count == 0)
            return;

        ListIndex += step;
        Choose(HiddenArenaImage);
        (IsFlipped, IsSpinning) = (!IsFlipped, true);
        Theme.Play("swipe");

        // The opposite face lies upside down over the first, and shows only while it is the right way up.
        DownerImage.GameObject.FadeTo(IsFlipped ? 1 : 0, FlipDuration / 3);
        Circle.TurnTo(Circle.LocalRotation.Z - 180 * step, FlipDuration).Eased(EaseType)
            .OnComplete(() => IsSpinning = false);
    }

    void Choose(Image face)
    {
        var item = ArenaItems[ListIndex];
        face.Sprite = item.ArenaImage;
        (GameController.Instance.ArenaName, GameController.Instance.ArenaChosen) = (item.ArenaName, true);
        Chosen?.Invoke(item.ArenaName);
    }
}
