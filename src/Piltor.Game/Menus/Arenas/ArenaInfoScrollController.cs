namespace Piltor.Game.Menus.Arenas;

/// <summary>The arena list, one arena wide. Only the panel in view and its two neighbours are active.</summary>
public sealed class ArenaInfoScrollController : Component
{
    const int FewestWorthHiding = 5;
    const float SlideSeconds = 0.35f;

    /// <summary>The share of a panel's width that a drag must cover to bring the next one.</summary>
    const float Swipe = 0.1f;

    public ScrollView View = null!;

    float pressedAt;

    public List<GameObject> Arenas { get; } = [];

    public int lasArenaVew { get; private set; } = -1;

    int Last => Arenas.Count - 1;

    /// <summary>From 0 at the first arena to 1 at the last; beyond those while it is dragged past an end.</summary>
    float Position => View.Range > 0 ? View.Offset / View.Range : 0;

    public void ShowOwnArena()
    {
        var x = (float)ValueUtility.Player.ArenaLevel / Math.Max(Last, 1);
        ChangeArenaActivate(new(x, 0));
        Tween.KillAll(View);
        View.Offset = x * View.Range;
    }

    public void ChangeArenaActivate(Vector2 position)
    {
        if (Arenas.Count < FewestWorthHiding)
            return;

        var inView = Math.Clamp((int)(position.X * Last), 0, Last);
        if (inView == lasArenaVew)
            return;

        lasArenaVew = inView;
        for (var i = 0; i <= Last; i++)
            Arenas[i].IsActive = Math.Abs(i - inView) <= 1 || Math.Abs(i - inView) == Last;
    }

    /// <summary>Slides this many arenas up the ladder.</summary>
    public void Step(int arenas) => SlideTo(MathF.Round(Position * Last) + arenas);

    protected override void OnCreate()
    {
        View.Pressed += () => pressedAt = Position;
        View.Released += () => SlideTo(
            MathF.Round(Position * Last + Math.Sign(Position - pressedAt) * (0.5f - Swipe)));
    }

    protected override void OnLateFrame() => ChangeArenaActivate(new(Position, 0));

    void SlideTo(float arena) =>
        View.ScrollTo(Math.Clamp(arena / Math.Max(Last, 1), 0, 1) * View.Range, SlideSeconds).Eased(Ease.OutCubic);
}
