namespace Piltor.Game.Battle.Arena;

/// <summary>Dresses the lane as the arena that was chosen in the menu.</summary>
public sealed class ArenaController(SpriteRenderer ArenaBackground, BackgroundMusic BackgroundMusic) : Component
{
    public static string Backdrop => $"Sprites/ArenaBack/spr_{GameController.Instance.ArenaName}";

    public static string Decoration => $"Rigs/Arenas/{GameController.Instance.ArenaName}";

    public static string Music => $"Audios/Musics/music_{GameController.Instance.ArenaName}";

    /// <summary>Only the chosen arena's decoration is made, so the others cost nothing.</summary>
    public static GameObject Build(float horizon)
    {
        var (backdrop, music) = (new SpriteRenderer { SortingOrder = Depth.Backdrop }, new BackgroundMusic());
        var decoration = new GameObject("Decoration");
        if (Resource.Load<RigData>(Decoration) is { } rig)
            decoration.Add(new RigRenderer(rig) { SortingOrder = Depth.Decoration }).Player.Play("Idle", loop: true);
        return new GameObject("Arena")
            .Holding(new GameObject("Backdrop").At(0, horizon).With(backdrop), decoration)
            .With(music, new ArenaController(backdrop, music));
    }

    protected override void OnCreate()
    {
        // The loading scene has prepared it, and the tutorial shows the lane in its very first frame.
        ArenaBackground.Sprite = Resource.Load<Sprite>(Backdrop);
        this.LoadResAsync<AudioClip>(Music, clip =>
        {
            BackgroundMusic.Music = clip;
            if (!IsDestroyed)
                BackgroundMusic.StartPlay();
        });
    }
}
