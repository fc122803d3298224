/*
 * Builds the prize wheel's screen and runs it with a state machine. Choose fixes the winning
 * sector before the disc moves, Turn brings that sector under the pointer, and only then does
 * SpinnerController claim it and answer with an event that lets ShowPrize run. A video may lead
 * from the first prize to a second turn through the same steps. The cover stays hidden until
 * SpinnerController.Initialize has laid out the sectors; stopsAt and won carry the choice from one
 * state to the next.
 */
using static Piltor.Engine.Machines.Steps;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Wheel;

/// <summary>
/// The daily prize wheel: the grandfather beside it, a turn that slows down onto the sector that it pays, the prize,
/// and the offer of one more turn for a video.
/// </summary>
public sealed class PrizeWheel
{
    /// <summary>How long the wheel waits for a video to tell how it ended: longer than any video.</summary>
    public const float LongestVideoWait = 60;

    /// <summary>
    /// The places on the disc. Sectors beyond the eighth get no slot, and Choose leaves them out.
    /// </summary>
    const int Slots = 8;
    const float Diameter = 520;
    const float SlotRadius = 158;
    const float SpinSeconds = 4.5f;
    const int WholeTurns = 5;
    const float CloseSeconds = 0.2f;

    readonly SpinnerController wheel = new();
    readonly StateMachine machine = new("Wheel");
    readonly GameObject cover, disc;
    readonly GameObject spin, collect, video, invitation, prize;
    readonly Label prizeAmount, prizeName;
    readonly Image prizePicture;
    /// <summary>
    /// Both an index into ItemIds and a slot position: Initialize writes the ids and places the
    /// sectors in the same order.
    /// </summary>
    int stopsAt;
    /// <summary>
    /// The last value of Ticks that was sounded, by which Turn notices that another sector has come
    /// under the pointer.
    /// </summary>
    int lastTick;
    /// <summary>
    /// The sector that Choose picked, kept for ShowPrize and Leave; null before the first turn or
    /// when no sector has the chosen id.
    /// </summary>
    Spinner? won;

    PrizeWheel(MainSceneContainer menu)
    {
        cover = Cover("PrizeWheel",
            Row(
                Plate(Theme.Panel, Column(
                    Heading("گردونهٔ شانس", 44, Theme.Saffron),
                    Text("روزی یک بار بچرخان و جایزه ببر!", Theme.Caption).Named("Invitation").As(out invitation),
                    Group("Prize",
                            Sunburst(250),
                            Column(
                                Picture(null, 140, 140).Named("Showcase").As(out prizePicture),
                                Heading("", 40, Theme.Saffron).Named("Amount").As(out prizeAmount),
                                Text("", Theme.Caption).Named("Name").As(out prizeName)).Spaced(4))
                        .Sized(320, 270).Hidden().As(out prize),
                    Button("Spin", "بچرخان!", Theme.Positive, () => machine.Send("Spin")).Sized(280).As(out spin),
                    Button("Collect", "گرفتم", Theme.Primary, () => machine.Send("Collect")).Sized(280)
                        .As(out collect),
                    Button("Video",
                            Row(Icon("video", 34), Heading("ویدیو ببین، باز هم بچرخان", 21)).Spaced(8)
                                .Gathered(Gather.Centre),
                            Theme.Secondary, () => machine.Send("Video"))
                        .Sized(320).As(out video))
                    .Spaced(14).Gathered(Gather.Centre))
                    .Named("Side").Sized(420, 560).Padded(new Edges(40, 44, 40, 44)),
                Group("Wheel",
                    Group("Disc", [Picture("Sprites/Wheel/disc", Diameter), .. Enumerable.Range(0, Slots).Select(Slot)])
                        .Sized(Diameter).As(out disc),
                    Picture("Sprites/Wheel/pointer", 64, 80).Pinned(Anchor.Top, y: -34)).Sized(Diameter),
                Branding.Grandfather(CharacterType.Friend, 330).Named("Father").As(out RigGraphic father))
                .Spaced(20).Gathered(Gather.Centre).Pinned(Anchor.Centre, y: 8))
            .Hidden();

        (wheel.fsm, wheel.Father) = (machine, father);
        // The first child is the disc's picture; the rest are the slots, so that a list index
        // equals a position. TurnLabels reads this list and must come after it.
        wheel.SpinnerParents = [.. disc.Children.Skip(1)];
        TurnLabels();
        (wheel.SpinnerChestPref, wheel.SpinnerCardPref) = (new(ChestItem), new(CardItem));
        (wheel.SpinnerPistachioPref, wheel.SpinnerCharge) = (new(PistachioItem), new(ChargeItem));
        // Takes the prize, or gives up waiting for a video.
        cover.Require<BackKey>().Pressed = () => machine.Send("Collect");

        // The -1 means no first gift, unless Initialize writes another index. Watching ends in Won
        // on a back key, a failure or the time limit, and entering Won again runs ShowPrize, which
        // brings back the buttons that Watching hid. A failed claim sends no event: the controller
        // hides the whole wheel instead.
        machine.Set(SpinnerController.FirstGiftIndex, -1)
            .State("Ready", Show(spin, invitation), Hide(collect, video, prize))
                .On("Spin", "Spinning")
            .State("Spinning", Hide(spin), Call(Choose), Call(wheel.ShowFatherAnimation), Play(Turn))
                .OnFinished("Claiming")
            .State("Claiming", Call(() => wheel.GetSpinnerPrize(Chosen)))
                .On(SpinnerController.eventName, "Won")
            .State("Won", Call(() => ShowPrize(offerVideo: true)))
                .On("Collect", "Closing").On("Video", "Watching")
            .State("Watching", Hide(collect, video), Call(wheel.ShowAds), RealDelay(LongestVideoWait))
                .On(SpinnerController.AdsSuccess, "SpinningAgain").On(SpinnerController.AdsFailed, "NoVideo")
                .On("Collect", "Won").OnFinished("Won")
            .State("NoVideo", Call(Complaints.VideoFailed)).OnFinished("Won")
            .State("SpinningAgain", Hide(prize), Show(invitation), Call(Choose), Call(wheel.ShowFatherAnimation),
                    Play(Turn))
                .OnFinished("ClaimingAgain")
            .State("ClaimingAgain", Call(() => wheel.GetSpinnerPrizeVIP(Chosen)))
                .On(SpinnerController.vipEventName, "WonAgain")
            .State("WonAgain", Call(() => ShowPrize(offerVideo: false)))
                .On("Collect", "Closing")
            .State("Closing", Hide(collect, video), Call(() => Leave(menu)), Play(() => cover.FadeTo(0, CloseSeconds)))
                .OnFinished("Closed")
            .State("Closed", Call(() => cover.SendToBack()), HideOwner());
        cover.With(wheel, machine);
    }

    int[] ItemIds => machine.Get<int[]>(SpinnerController.ItemIds) ?? [];

    /// <summary>
    /// Meaningful only after Choose has set stopsAt for the current turn.
    /// </summary>
    int Chosen => ItemIds[stopsAt];

    float SectorAngle => 360f / Slots;

    /// <summary>
    /// Hands the controller to the menu, through which the wheel can be initialized, and returns
    /// the cover still hidden.
    /// </summary>
    public static GameObject Build(MainSceneContainer menu)
    {
        var screen = new PrizeWheel(menu);
        menu.SpinnerController = screen.wheel;
        return screen.cover;
    }

    /// <summary>
    /// Places a slot clockwise from the top, where negative y points up: position 0 lies at (0,
    /// -158), and position 2, at 90 degrees, at (158, 0).
    /// </summary>
    static GameObject Slot(int position)
    {
        var angle = position * 360f / Slots;
        return Group($"Slot{position}").Sized(120, 150).Pinned(Anchor.Centre)
            .At(SlotRadius * MathF.Sin(angle * MathF.PI / 180), -SlotRadius * MathF.Cos(angle * MathF.PI / 180))
            .Turned(angle);
    }

    /// <summary>
    /// Chest and card pictures start empty because SpinnerItemController loads them for the sector;
    /// the pistachio and phone icons are fixed here.
    /// </summary>
    static GameObject ChestItem() => Item(Picture(null, 96, 88), Text("", Theme.Outlined(18)));

    static GameObject CardItem() => Item(Picture(null, 70, 86), Number("", Theme.Outlined(28)));

    static GameObject PistachioItem() => Item(Icon("pistachio", 78), Number("", Theme.Outlined(28)));

    static GameObject ChargeItem() => Item(Icon("phone", 70), Text("", Theme.Outlined(20)));

    static GameObject Item(GameObject picture, GameObject description)
    {
        // The picture and text are given before any Model, since setting Model fills them at once.
        var item = new SpinnerItemController
        {
            SpinnerImage = picture.Get<Image>(),
            SpinnerDescription = description.Get<ZarnText>(),
        };
        return Column(picture.Named("Picture"), description.Named("Description")).Spaced(2).Named("Item")
            .Stretched().With(item);
    }

    // The first gift, when the carrier edition names one; otherwise any sector that has a place on the wheel.
    void Choose()
    {
        var placed = Math.Min(ItemIds.Length, Slots);
        var firstGift = machine.Get<int>(SpinnerController.FirstGiftIndex);
        // The gift holds for the first turn only: in SpinningAgain the state's name differs and
        // the choice is random.
        stopsAt = firstGift >= 0 && firstGift < placed && machine.Current == "Spinning"
            ? firstGift
            : Chance.Range(0, placed);
        // Finds the same object that Initialize laid out, so a card sector already carries the
        // card picked for it.
        won = ValueUtility.Instance.Config.Spinners?.Find(sector => sector.Id == Chosen);
    }

    // Sector p lies p sectors clockwise from the top, so the disc turns back by as much to bring it under the pointer.
    Tween Turn()
    {
        var from = disc.LocalRotation.Z % 360;
        // Five whole turns plus the rest of the way forward. From 0 to sector 3, Mod(-135, 360) =
        // 225, so the disc ends at 2025, which is 225 or -135. A second turn from 225 to sector 1
        // adds Mod(-270, 360) = 90 and ends at 2115, which is -45.
        var to = from + WholeTurns * 360 + Mod(-stopsAt * SectorAngle - from, 360);
        lastTick = Ticks(from);
        return Tween.Value(disc, from, to, SpinSeconds, angle =>
        {
            disc.LocalRotation = new(0, 0, angle);
            TurnLabels();
            // At high speed several sectors may pass between two updates; they make a single
            // sound.
            if (Ticks(angle) == lastTick)
                return;

            lastTick = Ticks(angle);
            Theme.Play("wheel_tick");
        }).Eased(Ease.OutQuart);
    }

    // A sector's picture and label stand on the rim while it is in the upper half of the wheel, and turn round as it
    // passes into the lower half, so that none is read upside down; the two sides read from top to bottom.
    void TurnLabels()
    {
        foreach (var (slot, position) in wheel.SpinnerParents.Select((slot, position) => (slot, position)))
        {
            var angle = position * SectorAngle;
            // The extra half degree settles the two sides. With the disc at 0, position 2 gives
            // 359.5 and keeps its 90 degrees, while position 6 gives 179.5 and turns from 270 to
            // 450, which is 90 as well.
            var lower = Mod(angle + disc.LocalRotation.Z - 90.5f, 360) < 180;
            slot.LocalRotation = new(0, 0, lower ? angle + 180 : angle);
        }
    }

    /// <summary>
    /// Half a sector is added so that the number changes at the border between sectors and not at
    /// their middle: 22.4 degrees gives 0, 22.5 gives 1.
    /// </summary>
    int Ticks(float angle) => (int)MathF.Floor((angle + SectorAngle / 2) / SectorAngle);

    /// <summary>
    /// The remainder in C# keeps the sign of the value, so -135 % 360 is -135; adding 360 and
    /// taking it again gives 225.
    /// </summary>
    static float Mod(float value, float by) => (value % by + by) % by;

    void ShowPrize(bool offerVideo)
    {
        Theme.Play("wheel_win");
        invitation.IsActive = false;
        prize.IsActive = collect.IsActive = true;
        // Asked afresh on each entry, as videos may have run out since the last one.
        video.IsActive = offerVideo && InitMarketBehavior.Instance.CanShowAdvertiseVideo();
        prize.Scaled(0.6f).ScaleTo(1, 0.35f).Eased(Ease.OutBack);
        // The buttons are already shown by now, so the player can still leave when there is no
        // sector to describe.
        if (won is null)
            return;

        var values = ValueUtility.Instance;
        (prizeAmount.Text, prizeName.Text, prizePicture.Sprite) = won.SpinnerType switch
        {
            SpinnerType.Chest =>
                ("", values.PersianCardName($"{won.ChestType}_ch"), ChestPictures.Closed(won.ChestType)),
            SpinnerType.Card => (Amount(won.Count), $"کارت {values.PersianCardName($"{won.CardName}")}",
                Resource.Load<Sprite>($"{StaticValue.SprAddressCardImageDonate}{won.CardName}")),
            SpinnerType.Pistachio => (Amount(won.Count), "پسته", Resource.Load<Sprite>("Sprites/Icons/pistachio")),
            _ => (Amount(won.Count),
                won.SpinnerOrder == SpinnerItemController.FirstGiftOrder ? "ساعت هدیه" : "تومان شارژ",
                Resource.Load<Sprite>("Sprites/Icons/phone")),
        };
    }

    static string Amount(int count) => Utils.Figure(count, "#,0");

    /// <summary>
    /// Runs as Closing begins, before the cover fades, and has the menu show the coins only when
    /// the last turn won pistachios.
    /// </summary>
    void Leave(MainSceneContainer menu)
    {
        if (won?.SpinnerType == SpinnerType.Pistachio)
            menu.ShowCoins();
    }
}
