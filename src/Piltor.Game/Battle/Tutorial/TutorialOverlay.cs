/*
 * Builds the lesson's layer over the battle and moves its parts at TutorialController's bidding.
 * Open comes first: it starts the state machine, shows the skip button and stores the callback
 * that OnFrame waits for. Caption and Dismiss share the speech group, Point keeps at most one
 * current hand, and the skip button only sends an event, so leaving goes through SkipTraining and,
 * on success, LevelController.SkipTutorial. When the battle has ended, OnFrame calls the callback
 * once and fades the layer out.
 */
using Piltor.Game.Commerce.Analytics;
using Piltor.Game.Menus.Guidance;
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Battle.Tutorial;

/// <summary>What the lesson shows: a pointing hand, the grandfather and his words, and the way out.</summary>
public sealed class TutorialOverlay(GamePlaySceneContainer battle) : Component
{
    readonly StateMachine lesson = new("Lesson");
    GameObject speech = null!, bubble = null!, skip = null!;
    GameObject? hand;
    ZarnText words = null!;
    /// <summary>
    /// Null before Open and after the end of the battle, so it also tells OnFrame whether there is
    /// still something to do.
    /// </summary>
    Action? closed;

    public static GameObject Build(GamePlaySceneContainer battle)
    {
        // The component is made before its layout, because the layout fills its fields and the
        // skip button reaches for its machine.
        var overlay = new TutorialOverlay(battle);
        return Layer("Tutorial",
            Row(
                    Portrait(),
                    Plate(Theme.Bubble, Text(style: Theme.Body with { Size = 26, Wraps = true }).Named("Caption"))
                        .Sized(500).Padded(new Edges(26, 14, 26, 22)).As(out overlay.words).As(out overlay.bubble)
                        .Holding(Picture("Sprites/Ui/bubble_tail", 26, 30).Pinned(Anchor.Right, 22, -4)))
                .Spaced(24).Named("Speech").Pinned(Anchor.Top, y: 108).Faded(0).Hidden().As(out overlay.speech),
            Button("Skip", "رد کردن آموزش", Theme.Quiet, () => overlay.lesson.Send("Skip"))
                .Sized(height: 54).Pinned(Anchor.BottomLeft, 16, -104).Hidden().As(out overlay.skip))
            .With(overlay, overlay.lesson
                .State("Waiting").On("Open", "Begun")
                .State("Begun", Reports.Event(AnalyticsEventType.EventTutorialBegin)).OnFinished("Running")
                .State("Running").On("Skip", "Skipping")
                .State("Skipping", Reports.Event(AnalyticsEventType.EventSelectContent, "tutorial_skip"),
                    new SkipTraining()).On("Success", "Skipped").On("Fail", "Running")
                .State("Skipped", Call(battle.LevelController.SkipTutorial)));
    }

    /// <param name="closed">Called when the end of the battle takes the overlay away.</param>
    public void Open(Action closed)
    {
        this.closed = closed;
        lesson.Send("Open");
        skip.IsActive = true;
        skip.At(-260, 0).ShiftTo(0, 0, 0.4f).Eased(Ease.OutBack);
    }

    public void Caption(string text)
    {
        // Stops the wait of an earlier Dismiss, which would otherwise hide this new caption in the
        // middle of its words.
        StopRoutines();
        words.Text = text;
        // Only a hidden speech slides in, so this must be asked before IsActive is set. A caption
        // that follows another keeps its place.
        if (!speech.IsActive)
            speech.At(0, -40).ShiftTo(0, 0, 0.35f).Eased(Ease.OutBack);
        speech.IsActive = true;
        speech.FadeTo(1, 0.15f);
        bubble.Scaled(0.8f).ScaleTo(1, 0.3f).Eased(Ease.OutBack);
    }

    /// <summary>Takes the caption away, unless another comes first.</summary>
    public void Dismiss(float after = 0) =>
        After(after, () => speech.FadeTo(0, 0.2f).OnComplete(() => speech.IsActive = false));

    /// <summary>Shows one hand in place of the last, or none.</summary>
    public void Point(HandPointer? target)
    {
        // The old hand fades under another name and is destroyed only then, while the field
        // already holds the new one.
        hand?.Named("Leaving").FadeTo(0, 0.15f).OnComplete(hand.Destroy);
        hand = target is { } pointer ? GameObject.AddChild(Hand(pointer, TipOf(pointer))) : null;
    }

    protected override void OnFrame()
    {
        if (closed is null || !battle.HasEnded)
            return;

        closed();
        closed = null;
        GameObject.FadeTo(0, 0.2f).OnComplete(() => GameObject.IsActive = false);
    }

    static GameObject Portrait() => Picture(Theme.Secondary.Disc, 124).Named("Portrait")
        .Holding(Branding.Grandfather(CharacterType.Friend, 132, "Talk").Pinned(Anchor.Bottom, y: -14)
            .Set<RigGraphic>(figure => figure.GameObject.LocalRotation = new(0, 180, 0)));

    static GameObject Hand(HandPointer pointer, Vector3 tip)
    {
        var hand = Group("Pointer",
                Picture(Theme.Glow, 90).Tinted(Theme.Saffron).Pinned(Anchor.Centre).As(out var glow),
                Picture("Sprites/Hand", 80, 100).Pinned(Anchor.Bottom).As(out var finger))
            .Sized(0, 0).Pinned(Anchor.TopLeft, tip.X, tip.Y);

        // Over a house there is no room under the bars, so the hand comes in from the street.
        hand.Turned(pointer switch { HandPointer.Home => 70, HandPointer.Rival => -70, _ => 0 });
        hand.Scaled(0).ScaleTo(1, 0.35f).Eased(Ease.OutBack);
        finger.ShiftTo(0, -22, 0.45f).Eased(Ease.InOutSine).Looped(-1, LoopType.Yoyo);
        glow.Scaled(1.4f).ScaleTo(0.6f, 0.45f).Eased(Ease.InOutSine).Looped(-1, LoopType.Yoyo);
        return hand;
    }

    /// <summary>
    /// Cards are counted from FirstCard, which is 2: SecondCard is 3, so 3 - 2 + 1 leads to
    /// Hand/Card2.
    /// </summary>
    Vector3 TipOf(HandPointer pointer) => pointer switch
    {
        HandPointer.Home => Beside(CharacterType.Friend),
        HandPointer.Rival => Beside(CharacterType.Enemy),
        HandPointer.Flowerpot => On("Powers/Projectile"),
        _ => On($"Hand/Card{pointer - HandPointer.FirstCard + 1}"),
    };

    Vector3 Beside(CharacterType side) =>
        Camera.Main!.ToScreen(battle.TowerOf(side).GameObject.Position + new Vector3(0.6f * side.Sign, 3.55f, 0));

    Vector3 On(string control)
    {
        // The tip lies halfway across and a fifth of the way from Min: a box from (100, 50), sized
        // 80 by 100, gives (140, 70).
        var area = battle.BattleHud.Find(control)!.Box.OnScreen;
        return new(area.Min + area.Size * new Vector2(0.5f, 0.2f), 0);
    }
}
