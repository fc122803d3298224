/*
 * Builds the battle's interface and hands its live pieces to the objects that drive them. Build
 * fills fields of the scene container, the level controller and the matchmaking controller through
 * out parameters, so those controllers must already be in the container. The level controller
 * later looks up the "ShakeElixir" machine on the finished layer, and the clock looks up
 * "CountDown", so the layer has to exist before either starts. Preload separately gathers the
 * pictures, sounds and rigs that the battle needs.
 */
using Piltor.Game.Battle.Emoji;
using Piltor.Game.Battle.Tutorial;
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Battle.Hud;

/// <summary>The interface of a battle: the score along the top, and what the player plays along the bottom.</summary>
static class BattleHud
{
    /// <summary>
    /// The order here is the order of the buttons from left to right.
    /// </summary>
    static readonly EffectType[] Powers = [EffectType.Cooler, EffectType.Projectile, EffectType.Shout];
    static readonly Color Sherbet = Color.Hex(0xE0356B);

    public static GameObject Build(GamePlaySceneContainer battle)
    {
        var (level, match) = (battle.LevelController, battle.MatchMakingController);
        // Kept as an array because the same buttons are laid out below, bound to the tower when
        // the level is set up, and updated whenever the special meter changes.
        level.PowerButtons = [.. Powers.Select(PowerButton.Build)];
        // Slots are numbered from 1 but indexed from 0: "Card1" is Cards[0], which is why the
        // level controller subtracts one from a card's number.
        battle.Cards = [.. Enumerable.Range(1, LevelController.HandSize).Select(Slot)];
        return Layer("BattleHud",
            Plate(Theme.Card,
                Column(
                    LeftToRight("Hand", 14, battle.Cards),
                    ElixirBar(level, out var doubled).As(out var elixir))
                .Spaced(4).Gathered(Gather.Start))
                .Named("Tray").Sized(568, 184).Padded(16, 12).Pinned(Anchor.Bottom, y: 26),
            LeftToRight("Powers", 10, level.PowerButtons).Pinned(Anchor.BottomRight, -20, -34),
            PistachioBox().As(out level.PlayerPistachioBox),
            ClockFace.Build(doubled, out battle.Countdown, out var countDown),
            Scoreboard.Side(CharacterType.Friend, out match.PlayerName, out level.PlayerLevelText,
                out battle.PlayerTowerHitpoint),
            Scoreboard.Side(CharacterType.Enemy, out match.EnemyName, out level.EnemyLevelText,
                out battle.EnemyTowerHitpoint),
            Scoreboard.Stars(CharacterType.Friend, out battle.PlayerStars),
            Scoreboard.Stars(CharacterType.Enemy, out battle.EnemyStars),
            GameChat.Build(battle),
            TutorialController.BuildOverlay(battle).Hidden().As(out level.Tutorial))
            .With(ShakeElixir(elixir), countDown)
            .As(out battle.BattleHud);
    }

    /// <summary>What first shows or sounds in the middle of a battle.</summary>
    public static IEnumerable<ILoading> Preload()
    {
        // A badge depends only on side and level, so cards at levels 1, 1 and 3 need two badges a
        // side, not three.
        var levels = ValueUtility.Instance.Config.CardsConfig.AllCards.Select(card => card.Level).Distinct();
        string[] pictures =
        [
            .. levels.SelectMany(
                level => Enum.GetValues<CharacterType>().Select(side => ProEnergyBar.BadgeOf(side, level))),
            .. Powers.Select(PowerButton.PictureOf),
            "Sprites/Ui/card_shade", "Sprites/Ui/speech", "Sprites/Icons/star", "Sprites/Icons/clock",
            "Sprites/Icons/double",
            Theme.Bubble,
        ];
        string[] sounds = ["start", "deal", "last_minute", "tick", "star"];
        // The collection expression runs each query here, so the load calls have all been made
        // when this returns, not one by one as the caller enumerates.
        return
        [
            .. pictures.Distinct().Select(path => Resource.LoadAsync<Sprite>(path)),
            .. LevelCardController.Preload(ValueUtility.Instance.BattleCards()),
            PowerButton.PreloadGlow(),
            .. sounds.Select(name => Resource.LoadAsync<AudioClip>($"Audios/SFX/Battle/{name}")),
            Resource.LoadAsync<RigData>("Rigs/Father"),
            Resource.LoadAsync<RigData>("Rigs/Rival"),
            .. Enum.GetValues<GameChat.Chat>().Select(chat => LoadFigure(EmojiPanel.RigOf(chat), EmojiBubble.FaceSize)),
        ];
    }

    // These follow the lane, not the script.
    static GameObject LeftToRight(string name, float spacing, IEnumerable<Component> items) =>
        Row(items.Select(item => item.GameObject)).Named(name).Spaced(spacing)
            .Set<Line>(line => line.LeftToRight = true);

    /// <summary>
    /// The slot starts empty. Its card is created later as a child of this picture, and the button
    /// ignores taps until then.
    /// </summary>
    static CardButton Slot(int number)
    {
        var slot = new CardButton();
        Picture(Theme.Well, LevelCardController.Size.X, LevelCardController.Size.Y).Named($"Card{number}")
            .With(slot).SinkingWith(slot);
        return slot;
    }

    /// <summary>
    /// The sign comes back hidden, for the clock to reveal in the last minute.
    /// </summary>
    static GameObject ElixirBar(LevelController level, out GameObject doubled)
    {
        const float Width = 480;
        // Ten elixir need nine notches, 48 apart. The first is at 480 * 1 / 10 - 1 = 47 and the
        // last at 431; the 1 taken off is half a notch's width, which centres it on the boundary.
        var notches = Enumerable.Range(1, LevelController.MaxElixir - 1).Select(notch =>
            Patch(Theme.Ink.WithAlpha(0.45f), 1).Sized(2, 18)
                .Pinned(Anchor.Left, Width * notch / LevelController.MaxElixir - 1));
        return Group("Elixir",
            Bar(Sherbet, Width, 28, Filling.FromLeft).Holding(notches).Pinned(Anchor.Right)
                .Set<Slider>(bar => bar.Max = LevelController.MaxElixir).As(out level.ElixirSlider),
            Icon("elixir", 50).Pinned(Anchor.Left, -16, -2)
                .Holding(Number("", Theme.Outlined(22)).Named("Count").Pinned(Anchor.Centre, y: 5)
                    .As(out level.ElixirCounterText)),
            Icon("double", 40).Named("Doubled").Pinned(Anchor.Right, 22, -2).Hidden().As(out doubled))
            .Sized(512, 30);
    }

    /// <summary>
    /// The shaking loops without end, so only "StopShake" ends it. That can come in mid-swing,
    /// hence the reset to zero in "Still". Jolt makes six swings a pass, the first peaking near
    /// 6.4, and is zero at both ends, so the loop has no visible seam.
    /// </summary>
    static StateMachine ShakeElixir(GameObject bar) => new StateMachine("ShakeElixir")
        .State("Still", Call(() => bar.At(0, 0))).On("StartShake", "Shaking")
        .State("Shaking",
            Play(() => Tween.Value(bar, 0, 1, 0.9f, t => bar.At(Jolt(t), 0)).Eased(Ease.Linear).Looped(-1)))
            .On("StopShake", "Still");

    /// <summary>A sideways rattle that dies away as <paramref name="t"/> goes from 0 to 1.</summary>
    static float Jolt(float t) => 7 * float.SinPi(12 * t) * (1 - t) * (1 - t);

    /// <summary>
    /// The box answers two triggers: "UseSpell" for a payment and "NotEnoughPistachio" for a
    /// refusal. Either can arrive while the other's movement is still showing, so each first resets
    /// what the other may have left.
    /// </summary>
    static GameObject PistachioBox() =>
        Plate(Theme.Pill, Number("", Theme.Outlined(23)).Named("Count")).Named("Pistachios")
            .Sized(160, 44).Padded(new Edges(44, 2, 18, 2)).Pinned(Anchor.BottomLeft, 124, -24)
            .Holding(
                Icon("pistachio", 54).Pinned(Anchor.Left, -10).As(out var nut),
                Plate(Theme.Bubble, Text("پسته کم داری!", Theme.Body with { Color = Theme.Pomegranate }))
                    .Named("NotEnough").Sized(200, 60).Pinned(Anchor.Top, y: -70).Hidden().As(out var toast))
            .With(new Animator()
                .On("UseSpell", box =>
                {
                    Theme.Play("coin");
                    // A refusal may have left the box off its place and the toast open.
                    box.At(0, 0);
                    toast.IsActive = false;
                    nut.Scaled(1.5f).ScaleTo(1, 0.4f).Eased(Ease.OutBack);
                })
                .On("NotEnoughPistachio", box =>
                {
                    Theme.Play("refuse");
                    nut.Scaled(1);
                    toast.IsActive = true;
                    Tween.Value(box, 0, 1, 0.6f, t => box.At(Jolt(t), 0)).Eased(Ease.Linear);
                    // The toast grows for 0.25 seconds, stays for 1.5 and shrinks for 0.15. It
                    // ends at scale zero, so the next refusal has to set a starting scale again.
                    toast.Scaled(0.4f).ScaleTo(1, 0.25f).Eased(Ease.OutBack).OnComplete(() =>
                        toast.ScaleTo(0, 0.15f).Delayed(1.5f).OnComplete(() => toast.IsActive = false));
                }));
}
