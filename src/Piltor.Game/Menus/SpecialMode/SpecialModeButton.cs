/*
 * Builds the button's object tree and ties it to a BattleModeController and a small state machine.
 * While the tree is built, its parts are stored in the controller's fields; the controller then
 * reports each outcome of a tap as an event, and the machine answers with a complaint or by
 * loading the arena.
 */
using Piltor.Game.Core.Application;
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.SpecialMode;

/// <summary>The special battle's button, with what it costs and, under it, its timer.</summary>
public static class SpecialModeButton
{
    public static GameObject Build()
    {
        // Made before the tree, so that its fields can receive the parts, and attached last, when
        // the routine it starts on enabling finds them filled.
        var mode = new BattleModeController();
        var face = Row(
            Icon("double", 72).As(out mode.SpecialStartBattleImage),
            Column(
                Heading("نبرد ویژه", 30).Sized(height: 42),
                Row(
                    Row(Icon("video", 30), Heading("با یک ویدیو", 19)).Named("Video").Spaced(6)
                        .As(out mode.WatchVideoText),
                    Icon("pistachio", 30).As(out mode.VASCoinIcon),
                    Number().Named("Price").As(out mode.VASCoinText)).Spaced(4).Sized(height: 32))
            .Spaced(0).Growing()).Spaced(4);

        return Group("SpecialMode",
            Picture(Theme.Glow, 420, 260).Named("Glow").Tinted(Theme.Saffron).Pinned(Anchor.Centre)
                .As(out mode.BackLightBattleButton),
            Button("Start", face, Theme.Danger).Sized(280, 122).Padded(new Edges(18, 4, 18, 24)).With(Machine())
                .As(out mode.SpecialStartBattleButton),
            Plate(Theme.Pill,
                Row(
                    Icon("clock", 24),
                    Number("", Theme.Outlined(20)).Named("Timer").Sized(92).As(out mode.SpecialStartBattleTimer),
                    Heading("", 17, Theme.Saffron).As(out mode.TimerCaption)).Spaced(4))
                .Sized(220, 36).Padded(8, 0).Pinned(Anchor.Bottom, y: 14))
            .With(mode);
    }

    /// <summary>
    /// The event names must match those that Conclude sends, and the machine must sit on the start
    /// button, where Conclude looks for it. Both failures complain and return to Waiting, so the
    /// player can try again.
    /// </summary>
    static StateMachine Machine() => new StateMachine()
        .State("Waiting")
        .On("AdsSucceed", "Leaving").On("Paid", "Leaving").On("AdsFailed", "NoVideo").On("PaymentFailed", "Unpaid")
        .State("NoVideo", Call(Complaints.VideoFailed)).OnFinished("Waiting")
        .State("Unpaid", Call(Complaints.RequestFailed)).OnFinished("Waiting")
        .State("Leaving",
            Call(() => MainSceneContainer.Instance.ShowFade()),
            new LoadSceneByName { SceneName = Scenes.scn_arena });
}
