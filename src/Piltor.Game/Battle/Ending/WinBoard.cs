/*
 * Assembles the result panel and runs its entrance on the machine "StartFSM". Pause sets the
 * stars, names and lesson flag on that machine and sends "Start"; Enter then dresses the board in
 * its mood, LandStars drops the stars, and the machine rests in "Landed". WinBoardPrizes runs
 * beside it on a machine of its own and asks for that state before it shows anything. Build hands
 * out only the panel, on which both machines sit.
 */
using Piltor.Game.Commerce.Analytics;
using Piltor.Game.Commerce.Sharing;
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Battle.Ending;

/// <summary>The result between the two grandfathers. Once its stars have landed, the prizes follow.</summary>
sealed class WinBoard
{
    static readonly Color[] ConfettiColors = [Theme.Saffron, Theme.Turquoise, Theme.Pistachio, Theme.Plaster];

    readonly StateMachine start = new("StartFSM");
    readonly WinBoardSide player = new(CharacterType.Friend), enemy = new(CharacterType.Enemy);
    readonly StarRow crown = new(size: 132, arch: 26);
    readonly GameObject panel, window, light, confetti;
    readonly Label title, remark;

    WinBoard(Action showAds)
    {
        var sharing = new ShareController();
        // The prizes ask for the state instead of waiting for an event, because the server may
        // answer before or after the stars have landed.
        var prizes = new WinBoardPrizes(showAds, mayBegin: () => start.Current == "Landed", shareButton:
            Button("Share", Row(Icon("share", 40), Text(style: Theme.Caption).As(out ZarnText shareText))
                    .Spaced(10), Theme.Secondary, sharing.ShareClick)
                .Pinned(Anchor.TopLeft, 28, 28));
        // Stays hidden until Pause activates it, just before it sends "Start".
        panel = Cover("WinBoardPanel",
            Sunburst(1500).At(0, -80).As(out light),
            Layer("Confetti").As(out confetti),
            prizes.Share,
            player.View,
            enemy.View,
            Plate(Theme.Panel,
                Column(Text().Named("Remark").As(out remark), prizes.View.Growing(), prizes.Buttons))
                .Named("Window").Sized(660, 450).Padded(new Edges(50, 62, 50, 50)).Pinned(Anchor.Centre, y: 84)
                .Holding(
                    crown.View.Pinned(Anchor.Top, y: -160),
                    Plate(Theme.Ribbon, Heading(size: 42).Named("Title").As(out title))
                        .Sized(420, 80).Padded(new Edges(66, 2, 66, 10)).Pinned(Anchor.Top, y: -30))
                .As(out window))
            .With(
                sharing,
                start
                    .State("Waiting").On("Start", "Entering")
                    .Variable<AnalyticsEventType>("Report", out var report).Variable<string>("Result", out var result)
                    .State("Entering", Call(Enter), Reports.Event(report, result), Delay(0.7f)).OnFinished("Stars")
                    .State("Stars", Perform(LandStars)).OnFinished("Landed")
                    .State("Landed"),
                prizes.Machine)
            .Hidden();
        (sharing.ParentCanvas, sharing.ShareButtonText, sharing.LeftOut) =
            (panel, shareText, [prizes.Share, prizes.Buttons]);
    }

    int PlayerStars => start.Get<int>("StarPlayer");

    int EnemyStars => start.Get<int>("StarEnemy");

    public static GameObject Build(Action showAds)
    {
        Resource.Define(ShareController.PopupTemplate, BattleResultSharePopup.Build);
        return new WinBoard(showAds).panel;
    }

    /// <summary>
    /// Runs first in "Entering", because the analytics step after it uses the Report and Result
    /// that are set here.
    /// </summary>
    void Enter()
    {
        var mood = Mood.Of(PlayerStars, EnemyStars);
        Sound.StopAll(SoundKind.Music);
        GameSound.Effect($"Audios/SFX/Battle/{mood.Sound}");

        (title.Text, remark.Text) = (mood.Title, mood.Remark);
        var lesson = start.Get<bool>("Tutorial");
        // Only a won lesson counts as completing the tutorial. A lost one is reported as a posted
        // score, with the result "tutorial_lose".
        start.Set("Report", lesson && mood == Mood.Win ? AnalyticsEventType.EventTutorialComplete : AnalyticsEventType.EventPostScore)
            .Set("Result", $"{(lesson ? "tutorial" : "battle")}_{mood.Sound}");
        panel.Faded(0).FadeTo(1, 0.25f);
        window.Scaled(0.5f).ScaleTo(1, 0.45f).Eased(Ease.OutBack);
        light.Tinted(mood.Light).Scaled(0).ScaleTo(1, 0.8f).Eased(Ease.OutCubic);
        player.Enter(start.Get<string>("PlayerNamePlayer"), mood.Father);
        enemy.Enter(start.Get<string>("PlayerNameEnemy"), mood.Rival);
        if (mood == Mood.Win)
            ThrowConfetti();
    }

    /// <summary>
    /// The player's stars come first, each landing on the crown and on the player's side together;
    /// waiting for one is enough, as both take 0.28 seconds. A result of 2 to 1 lasts 2 × 0.4 +
    /// 0.28 = 1.08 seconds. With no stars at all both loops are skipped, and the machine moves on
    /// to "Landed". Neither count may exceed the three places of a StarRow.
    /// </summary>
    IEnumerable<Wait> LandStars()
    {
        for (var star = 0; star < PlayerStars; star++)
        {
            crown.Land(star);
            yield return Wait.For(player.Stars.Land(star));
            GameSound.Effect("Audios/SFX/Battle/star");
            window.Scaled(1.03f).ScaleTo(1, 0.12f);
            yield return Wait.Seconds(0.12f);
        }

        for (var star = 0; star < EnemyStars; star++)
        {
            yield return Wait.For(enemy.Stars.Land(star));
            GameSound.Effect("Audios/SFX/Battle/star", volume: 0.5f);
        }
    }

    void ThrowConfetti()
    {
        const int Pieces = 36;
        for (var i = 0; i < Pieces; i++)
        {
            // Each piece hangs above the middle of its own strip, one of 36 across the width, from
            // 1/72 for the first to 71/72 for the last.
            var piece = Patch(ConfettiColors[i % ConfettiColors.Length], radius: 3).Sized(18, 10)
                .Pinned(new((i + 0.5f) / Pieces, 0), y: -30);
            confetti.AddChild(piece);

            // Strides that share no factor scatter the pieces well enough.
            var (seconds, delay, drift) = (3 + i * 7 % 5 * 0.4f, i * 11 % 13 * 0.25f, i * 5 % 7 - 3);
            // Times run from 3 to 4.6 seconds, delays from 0 to 3 and drifts from -3 to 3. Piece 4
            // gets 3 + 3 × 0.4 = 4.2 seconds, a delay of 5 × 0.25 = 1.25 and a drift of 6 - 3 = 3,
            // which is 90 sideways. The extra 60 makes up for the start 30 above the edge and
            // carries the piece 30 past the bottom.
            piece.ShiftTo(drift * 30, Screen.Height + 60, seconds).Eased(Ease.Linear).Delayed(delay).Looped(-1);
            piece.TurnTo(i % 2 == 0 ? 720 : -720, seconds).Eased(Ease.Linear).Looped(-1);
        }
    }
}
