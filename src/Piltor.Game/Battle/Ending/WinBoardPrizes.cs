/*
 * Shows the server's answer on the machine "DataFSM", to which Pause sends "SetData" or
 * "DataFailed". Either way nothing appears until mayBegin says that the stars have landed.
 * ShowPrizes then reveals the prizes one after another and offers the way back, sharing and
 * perhaps a video. The video goes from "Offering" through "Checking" to "Watching", and ends in
 * "Doubled" or, after a failure, in "Offering" again. CountPistachios serves both the first count
 * and the doubled one, and goes on from the figure in counted.
 */
using Piltor.Game.Commerce.Ads;
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Battle.Ending;

/// <summary>The part of the win board that waits for the server: what was won, the video, and the way back.</summary>
sealed class WinBoardPrizes
{
    /// <summary>
    /// One event for all three providers, since each choice leads to "Watching" alike.
    /// </summary>
    const string Chosen = "ProviderChosen";

    readonly GameObject waiting, failure, trophies, pistachios, chest, noRoom, doubled, video, leave;
    readonly Label trophyCount, pistachioCount;
    readonly Image chestPicture, noRoomPicture;
    readonly Button videoButton;
    /// <summary>
    /// The figure on show, where the next count begins: after a video it runs from 40 to 80, not
    /// from 0.
    /// </summary>
    int counted;

    public WinBoardPrizes(Action showAds, Func<bool> mayBegin, GameObject shareButton)
    {
        Share = shareButton.Hidden();
        View = Group("Prizes",
            Waiting(64).As(out waiting),
            Row(
                Picture("Sprites/Startup/broken_pot", 150),
                NoticeText("نتیجه نبرد ثبت نشد!", "جوابی از سرور نرسید.\nبه منو برگرد و اینترنتت را بررسی کن."))
                .Named("Failure").Hidden().As(out failure),
            Row(
                Prize("Trophies", Icon("trophy", 96), Figures().As(out trophyCount)).As(out trophies),
                Prize("Pistachios", Icon("pistachio", 96), Figures().As(out pistachioCount))
                    .Holding(Number("×2", Theme.Outlined(40, Theme.Pistachio)).Named("Doubled")
                        .Pinned(Anchor.TopRight, 4, -14).Turned(12).Hidden().As(out doubled))
                    .As(out pistachios),
                Prize("Chest", Picture(null, 136, 96).At(0, -14).Scaled(1.35f).As(out chestPicture),
                    Heading("صندوق", 30)).As(out chest),
                Prize("NoRoom", Picture(null, 136, 96).At(0, -14).As(out noRoomPicture),
                    Heading("جای صندوق\nپر است", 24)).As(out noRoom))
                .Spaced(16));
        Buttons = Row(
                Button("Continue", "ادامه", Theme.Primary, GameController.Instance.ReloadGame)
                    .Sized(200).Hidden().As(out leave),
                Button("Video", Row(Icon("video"), Heading("پسته دو برابر", 24)), Theme.Positive,
                        () => Machine.Send("Watch"))
                    .Hidden().As(out video).As(out videoButton))
            .Named("Buttons").Sized(height: Theme.ButtonHeight);

        // "Watch" is heard only in "Offering", and the button is disabled from "Checking" on, so a
        // second click cannot start another video. "NotDoubled" returns to "Offering", which
        // enables it again, while "UsedUp" and "Doubled" hide it and lead nowhere further.
        // "Failed" brings the way back but no sharing, as there is no result to share.
        Machine
            .State("Waiting").On("SetData", "Counting").On("DataFailed", "Failed")
            .State("Counting", Sequence(Until(mayBegin), Perform(ShowPrizes))).OnFinished("Offering")
            .State("Offering", Call(() => videoButton.Interactable = true)).On("Watch", "Checking")
            .State("Checking", Call(() => videoButton.Interactable = false),
                    new DetectVideoProvider { ProviderEvents = (Chosen, Chosen, Chosen), EventDontShow = "UsedUp" })
                .On(Chosen, "Watching").On("UsedUp", "UsedUp").OnFinished("Watching")
            .State("UsedUp", Call(DailyVideos.TellUsedUp), Hide(video))
            .State("Watching", Call(showAds)).On("AdsSuccess", "Doubled").On("AdsFailed", "NotDoubled")
            .State("NotDoubled", Call(() => Toast.Show("جایزه دو برابر نشد. دوباره امتحان کن."))).OnFinished("Offering")
            .State("Doubled", Hide(video), Call(() => Pop(doubled)), Play(CountPistachios))
            .State("Failed", Sequence(Until(mayBegin), Hide(waiting), Call(() => Pop(failure, leave))));
    }

    public StateMachine Machine { get; } = new("DataFSM");

    public GameObject View { get; }

    public GameObject Buttons { get; }

    /// <summary>Offered with the way back, once there is a result to show.</summary>
    public GameObject Share { get; }

    /// <summary>
    /// Read afresh each time, because Pause raises it from the battle's coins to the sum before it
    /// sends "AdsSuccess".
    /// </summary>
    int Reward => Machine.Get<int>("Reward");

    /// <summary>
    /// Scaled to nothing as well as hidden, so that a prize can be activated to hold its place in
    /// the row and still not be seen until Pop grows it.
    /// </summary>
    static GameObject Prize(string name, GameObject picture, GameObject caption) =>
        Plate(Theme.Well, Column(picture.Growing(), caption).Spaced(0).Gathered(Gather.Centre))
            .Named(name).Sized(168, 184).Scaled(0).Hidden();

    static GameObject Figures() => Number("0", Theme.Outlined(38)).Named("Count");

    /// <summary>
    /// Also works on parts that are active already, which the prizes holding their places are.
    /// </summary>
    static void Pop(params GameObject[] parts)
    {
        foreach (var part in parts)
        {
            part.IsActive = true;
            part.Scaled(0).ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        }
    }

    IEnumerable<Wait> ShowPrizes()
    {
        // All take their places first, so that none is pushed aside by the next.
        var chestType = Machine.Get<ChestType?>("ChestName");
        // Pause sets NoRoom only when no chest was won, so at most one of the chest and the full
        // notice takes a place.
        var full = Machine.Get<bool>("NoRoom");
        (waiting.IsActive, pistachios.IsActive, chest.IsActive) = (false, true, chestType is not null);
        noRoom.IsActive = full;

        trophyCount.Text = Machine.Get<string>("TrophyCount") ?? "";
        Pop(trophies);
        Theme.Play("popup");
        yield return Wait.Seconds(0.4f);

        Pop(pistachios);
        // With no reward the count is skipped, and the figure keeps the "0" that it was built
        // with.
        if (Reward > 0)
            yield return Wait.For(CountPistachios());

        if (chestType is { } type)
        {
            chestPicture.Sprite = ChestPictures.Closed(type);
            Pop(chest);
            Theme.Play("chest_shake");
        }
        else if (full)
        {
            // No chest comes with the result in this case, so the greyed picture is the same one
            // each time.
            noRoomPicture.Sprite = ChestPictures.Closed(ChestType.Silver);
            noRoomPicture.GameObject.Box.Greyed = true;
            Pop(noRoom);
            Theme.Play("refuse");
        }

        yield return Wait.Seconds(0.35f);
        Pop(leave, Share);
        // Needs both a reward to double and a video that may be shown. The button becomes usable
        // when this routine ends and "Offering" begins.
        if (Reward > 0 && InitMarketBehavior.Instance.CanShowAdvertiseVideo())
            Pop(video);
    }

    /// <summary>
    /// The start is taken from counted when the tween is made, so storing each rounded step back in
    /// it does not disturb the count. The tween is returned for ShowPrizes to wait on.
    /// </summary>
    Tween CountPistachios()
    {
        Theme.Play("coins");
        return Tween.Value(pistachios, counted, Reward, 0.7f,
            value => pistachioCount.Text = $"{counted = (int)MathF.Round(value)}");
    }
}
