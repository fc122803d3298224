using Piltor.Desktop.Windowing;

namespace Piltor.Bench;

/// <summary>
/// A battle in the real window that is kept at forty troops, from before the first of them appears. Its frames take
/// turns with the bare loop's, so that whatever else the machine is doing slows both alike.
/// </summary>
sealed class CrowdedBattle(GamePlaySceneContainer battle)
{
    const int Troops = 40;
    const int FrameCount = 1000;

    static readonly Figure FrameRatio = new("battle_frame_ratio", AtMost: 1.5);
    static readonly Figure P99Ratio = new("battle_p99_ratio", AtMost: 2.5);
    static readonly Figure AllocBytes = new("battle_alloc_bytes", AtMost: 4096);
    static readonly CardName[] Cards = Enum.GetValues<CardName>();

    readonly float towerHitpoints = battle.PlayerTower.TowerModel.Hitpoint;
    readonly int[] sent = [0, Cards.Length / 2];

    public static Trial Trial { get; } = new([FrameRatio, P99Ratio, AllocBytes], Measure);

    static IEnumerable<Reading> Measure()
    {
        using var venue = new Venue(TimeProvider.System);
        using var window = new GameWindow();
        Log.Written += entry => Environment.ExitCode |= entry.Type == LogType.Exception ? 1 : 0;
        venue.Launch(window.Run);
        var bareLoop = new BareLoop();
        var crowd = new CrowdedBattle(new Journey(window.PlayFrame).ToBattle());

        Painting paintBare = bareLoop.Paint;
        var game = new Frames(() => window.PlayFrame(Time.FixedStep));
        var bare = new Frames(() => window.Show(paintBare));
        for (var frame = 0; frame < FrameCount; frame++)
        {
            game.PlayOne(first: crowd.KeepUp);
            bareLoop.SpriteCount = Screen.PictureCount - 1;
            bare.PlayOne();
        }

        return
        [
            (FrameRatio, game.Median / bare.Median),
            (P99Ratio, game.Percentile(99) / game.Median),
            (AllocBytes, game.BytesEach),
            (new("battle_frame_ms"), game.Median),
            (new("battle_worst_frame_ms"), game.Percentile(100)),
            (new("bare_frame_ms"), bare.Median),
            (new("bare_p99_ratio"), bare.Percentile(99) / bare.Median),
        ];
    }

    /// <summary>Mends the towers, and sends the smaller side its next card when there is room.</summary>
    public void KeepUp()
    {
        if (battle.HasEnded)
            throw new InvalidOperationException("The battle ended while it was being measured.");

        battle.PlayerTower.TowerModel.Hitpoint = battle.EnemyTower.TowerModel.Hitpoint = towerHitpoints;
        if (CharactersList.Characters.Count >= Troops)
            return;

        var friend = CharactersList.Count(CharacterType.Friend) <= CharactersList.Count(CharacterType.Enemy);
        var name = Cards[sent[friend ? 0 : 1]++ % Cards.Length];
        var card = ValueUtility.Instance.GetCard(name, level: 1) ?? throw new InvalidDataException($"No {name} card.");
        GameManager.Instance.CreateCharacter(card, friend ? CharacterType.Friend : CharacterType.Enemy);
        card.Delete();
    }
}
