/*
 * Holds the objects of the opening screen and animates them for ChestOpeningScreen's machine.
 * Arrive plays while the reply is awaited; ShakeAndBurst sets the number of rewards; then Deal,
 * TurnOver and Collect run in that order for each one. They share the current reward and its
 * stats, and the counts total and dealt, which decide when the machine stops. Methods that return
 * waits are run by the machine as steps, and a tween that is not waited for plays alongside the
 * next one.
 */
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Chests.Opening;

/// <summary>What one sees of an opening, and its movements. Places are measured from the screen's centre.</summary>
sealed class ChestStage
{
    /// <summary>
    /// Up to 11 rewards lie 100 apart; from 12 on the pitch shrinks to keep the row within this
    /// width, as 1160 / 20 = 58.
    /// </summary>
    const float ShelfWidth = 1160;
    const float ShelfPitch = 100;
    const float ShelfY = 216;

    static readonly Vector2 chestAlone = new(0, 20);
    static readonly Vector2 chestAside = new(400, -50);
    static readonly Vector2 spot = new(45, -55);
    static readonly Vector2 statsPlace = new(-345, -55);

    readonly GameObject light, chest, badge, back, rewards, sparks, flash, hint;
    readonly Image rays, picture;
    readonly Label title, remaining;

    /// <summary>
    /// Set by Deal, so TurnOver and Collect must not run before it.
    /// </summary>
    GameObject reward = null!;
    GameObject stats = null!;
    int total;
    int dealt;

    public ChestStage() => Screen = Cover("ChestOpening",
        Backdrop("Sprites/Menu/backdrop"),
        Patch(Theme.Shade).Stretched(),
        Group("Light", Sunburst(900).Faded(0.5f).As(out rays), Picture(Theme.Glow, 620).Faded(0.55f)).As(out light),
        Plate(Theme.Ribbon, Text("", Theme.Title).Named("Title").As(out title))
            .Sized(480, 72).Padded(new Edges(66, 2, 66, 10)).Pinned(Anchor.Top, y: 22),
        Picture(null, 360, 330).Named("Chest").As(out chest).As(out picture).Holding(
            Picture(Theme.Danger.Disc, 76).Pinned(Anchor.BottomRight, -22, -8).As(out badge)
                .Holding(Number("", Theme.Outlined(36)).Named("Remaining").At(0, -3).As(out remaining))),
        Layer("Rewards").As(out rewards),
        Picture("Sprites/Cards/back", RewardFace.Width, RewardFace.Height).Named("Back").As(out back),
        Layer("Sparks").As(out sparks),
        Heading("", 28).Named("Hint").Pinned(Anchor.Bottom, y: -18).As(out hint),
        Patch(Color.White).Stretched().Faded(0).As(out flash));

    public GameObject Screen { get; }

    public bool HasMore => dealt < total;

    /// <summary>
    /// Read after Deal has raised the count, so the first reward is 1 and not 0.
    /// </summary>
    public bool IsFirst => dealt == 1;

    /// <summary>The chest drops in, and fidgets for as long as its content is awaited.</summary>
    public IEnumerable<Wait> Arrive(ChestType kind)
    {
        SetOut(kind);
        Screen.Faded(0).FadeTo(1, 0.15f);
        chest.At(chestAlone.X, -520).ShiftTo(chestAlone.X, chestAlone.Y, 0.5f).Eased(Ease.OutBounce);
        // Never finishes by itself: the machine ends it by leaving Waiting, on OpenChest or
        // Failed.
        while (true)
        {
            yield return Wait.Seconds(0.7f);
            Rattle(chest, degrees: 3, seconds: 0.35f);
        }
    }

    public IEnumerable<Wait> ShakeAndBurst(ChestType kind, int items)
    {
        // Sets everything out again, since OpenChest can come from any state. SetOut leaves the
        // chest's position alone, so the shift below carries on from wherever Arrive had brought
        // it.
        SetOut(kind);
        (total, dealt) = (items, 0);
        Screen.FadeTo(1, 0.15f);
        yield return Wait.For(chest.ShiftTo(chestAlone.X, chestAlone.Y, 0.4f).Eased(Ease.OutBounce));

        Theme.Play("chest_shake");
        light.ScaleTo(0.8f, 0.7f);
        chest.ScaleTo(1.15f, 0.7f);
        // Lasts as long as the two scalings started above, so all three end together before the
        // chest is squashed.
        yield return Wait.For(Rattle(chest, degrees: 11, seconds: 0.7f));
        yield return Wait.For(chest.ScaleTo(new Vector3(1.35f, 0.8f, 1), 0.1f));

        Theme.Play("chest_open");
        // The picture changes just as the flash starts, which covers the jump from closed to open.
        picture.Sprite = ChestPictures.Open(kind);
        flash.Faded(0.85f).FadeTo(0, 0.35f);
        light.ScaleTo(1.4f, 0.3f);
        chest.ScaleTo(1.15f, 0.6f).Eased(Ease.OutElastic);
        Sparks.Throw(sparks, chestAlone, count: 30, reach: 520, Theme.Saffron);
        yield return Wait.Seconds(0.5f);

        chest.ScaleTo(0.9f, 0.3f);
        light.ShiftTo(spot.X, spot.Y, 0.3f);
        yield return Wait.For(chest.ShiftTo(chestAside.X, chestAside.Y, 0.3f).Eased(Ease.InOutCubic));
    }

    /// <summary>The chest tosses out a reward, face down.</summary>
    public IEnumerable<Wait> Deal(GameObject item, GameObject itemStats)
    {
        (reward, stats) = (rewards.AddChild(item), rewards.AddChild(itemStats));
        // Raised before the badge is written: of 3 rewards, the first deal shows 2. The badge
        // shrinks away with the last one.
        dealt++;
        remaining.Text = $"{total - dealt}";
        badge.ScaleTo(HasMore ? 1 : 0, 0.2f).Eased(Ease.OutBack);

        Theme.Play("swipe");
        light.ScaleTo(0.65f, 0.2f);
        chest.LocalScale = new(1.05f, 0.75f, 1);
        chest.ScaleTo(0.9f, 0.5f).Eased(Ease.OutElastic);
        back.At(chestAside.X, chestAside.Y).Turned(70).Scaled(0.2f).ScaleTo(1, 0.3f);
        back.TurnTo(0, 0.35f).Eased(Ease.OutBack);
        // Carries the card back from the chest to its spot in an arc. Halfway the sine is 1, which
        // lifts it 130 above the straight line: from y -52.5 to -182.5.
        yield return Wait.For(Tween.Value(back, 0, 1, 0.35f, way =>
        {
            var place = Vector2.Lerp(chestAside, spot, way);
            back.At(place.X, place.Y - 130 * MathF.Sin(way * MathF.PI));
        }));
    }

    /// <summary>The rarer the card, the longer it keeps one waiting, and the more it sparkles.</summary>
    public IEnumerable<Wait> TurnOver()
    {
        // Pistachios have no ChestCardController, so their rarity is null. They then take Rare's
        // amount of fuss and the pistachio colour, and skip the long rattle, because null >= Epic
        // is false.
        var rarity = reward.Get<ChestCardController>()?.Rarity;
        var (colour, fuss) = (Colour(rarity), (int)(rarity ?? CardRarity.Rare));
        Prompt("");
        rays.Color = colour;
        if (rarity >= CardRarity.Epic)
        {
            Theme.Play("chest_shake");
            yield return Wait.For(Rattle(back, degrees: 7, seconds: 0.25f * fuss));
            Theme.Play("wheel_win");
            flash.Faded(0.6f).FadeTo(0, 0.4f);
        }

        Theme.Play(rarity is null ? "coins" : "card_flip");
        // The back narrows to nothing, and the reward then widens from nothing at the same height
        // and place, so the two look like one card turning.
        yield return Wait.For(back.ScaleTo(new Vector3(0, 1.12f, 1), 0.11f).Eased(Ease.InQuad));

        // Rewards are hidden when they are initialised, so they must be activated before they can
        // be seen.
        reward.IsActive = stats.IsActive = true;
        reward.At(spot.X, spot.Y).LocalScale = new(0, 1.12f, 1);
        light.ScaleTo(0.85f + 0.15f * fuss, 0.35f).Eased(Ease.OutBack);
        Sparks.Throw(sparks, spot, count: 10 + 8 * fuss, reach: 300 + 60 * fuss, colour);
        stats.At(statsPlace.X + 120, statsPlace.Y).Scaled(0).ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        stats.ShiftTo(statsPlace.X, statsPlace.Y, 0.3f);
        FillUp(stats.GetInChildren<Slider>());
        yield return Wait.For(reward.ScaleTo(1, 0.25f).Eased(Ease.OutBack));
    }

    /// <summary>Puts the reward on the shelf, which fills from the right.</summary>
    public void Collect()
    {
        // Total is at least 1 here, as nothing is collected before it is dealt. With 3 rewards the
        // places are 100, 0 and -100, centred and filled from the right. The scale is 0.9 * 100 /
        // 250 = 0.36, so a card is 90 wide and leaves a gap of 10.
        var pitch = Math.Min(ShelfPitch, ShelfWidth / total);
        Prompt("");
        reward.Named("Collected").ShiftTo(pitch * ((total + 1) / 2f - dealt), ShelfY, 0.3f).Eased(Ease.InOutCubic);
        reward.ScaleTo(0.9f * pitch / RewardFace.Width, 0.3f);
        // The tile goes once it has shrunk, while the reward stays on the shelf until Clear.
        stats.ScaleTo(0, 0.15f).OnComplete(stats.Destroy);
    }

    public void Prompt(string text)
    {
        hint.Require<Label>().Text = text;
        hint.Faded(0.35f).FadeTo(1, 0.6f).Eased(Ease.InOutSine).Looped(text == "" ? 1 : -1, LoopType.Yoyo);
    }

    public Tween Leave() => Screen.FadeTo(0, 0.25f);

    /// <summary>
    /// Runs both when a chest is set out and when the screen closes, so no reward of one chest is
    /// left for the next.
    /// </summary>
    public void Clear()
    {
        rewards.DestroyChildren();
        sparks.DestroyChildren();
        Prompt("");
    }

    static Color Colour(CardRarity? rarity) => rarity switch
    {
        CardRarity.Common => Color.Hex(0x8FE3DC),
        CardRarity.Rare => Theme.Saffron,
        CardRarity.Epic => Color.Hex(0xD27BF0),
        CardRarity.Legendary => Color.Hex(0xFF6B5E),
        _ => Theme.Pistachio,
    };

    static void FillUp(Slider? bar)
    {
        if (bar is null)
            return;

        // The value already set is the goal: the bar drops to 0 and slides back up after 0.2
        // seconds, as the tile opens. The pistachio tile has no slider and comes in as null.
        var reached = bar.Value;
        bar.Value = 0;
        bar.SlideTo(reached, 0.5f).Delayed(0.2f);
    }

    /// <summary>
    /// Ten swings a second: 0.7 seconds give 7. The first sine is 0 at both ends, so the target
    /// starts and ends upright, and the linear ease keeps the swings even.
    /// </summary>
    static Tween Rattle(GameObject target, float degrees, float seconds)
    {
        const float SwingsASecond = 10;
        var sweep = seconds * SwingsASecond * MathF.Tau;
        return Tween.Value(target, 0, 1, seconds,
            way => target.Turned(degrees * MathF.Sin(way * MathF.PI) * MathF.Sin(way * sweep))).Eased(Ease.Linear);
    }

    void SetOut(ChestType kind)
    {
        Clear();
        // Stops a card back still in flight, which would otherwise go on changing after the scale
        // is set to 0 below.
        Tween.KillAll(back);
        title.Text = ValueUtility.Instance.PersianCardName($"{kind}_ch");
        (picture.Sprite, rays.Color) = (ChestPictures.Closed(kind), Theme.Saffron);
        light.At(chestAlone.X, chestAlone.Y).Scaled(0);
        chest.Scaled(1);
        badge.Scaled(0);
        back.Scaled(0);
    }
}
