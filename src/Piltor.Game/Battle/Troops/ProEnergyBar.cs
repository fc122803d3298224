/*
 * Draws a troop's health bar and level badge. Create fills it and adds it to the scene; after that
 * the owner moves it and sets Value, and Draw works out from Value, MaxValue and wasHurt what to
 * show. The badge is loaded asynchronously and is left out until it has arrived.
 */
namespace Piltor.Game.Battle.Troops;

/// <summary>The bar over a troop. An unhurt troop shows none of it, except for an enemy's level.</summary>
public sealed class ProEnergyBar : Renderer
{
    static readonly Rect Frame = new(-38, -24, 76, 15);
    static readonly Vector2 Badge = new(34);

    Sprite? BackgroundSprite, SliderSprite;
    bool wasHurt;

    public bool IsEnemy { get; init; }

    public Sprite? LevelSprite { get; set; }

    public float MinValue { get; set => field = Math.Max(0, value); }

    public float MaxValue { get; set; }

    public float Value
    {
        get;
        set
        {
            // Values set before MaxValue are dropped, so MaxValue has to come first.
            if (MaxValue == 0)
                return;
            // With a maximum of 200 and a minimum of 0, 250 becomes 200 and -30 becomes 0.
            field = Math.Max(MinValue, Math.Min(value, MaxValue));
            // Stays set after a full heal, so the badge does not jump back to the middle.
            wasHurt |= field < MaxValue;
        }
    }

    public static string BadgeOf(CharacterType side, int level) =>
        $"Sprites/CardLevels/spr_{(side == CharacterType.Enemy ? "red" : "blue")}_level{level}";

    public static ProEnergyBar Create(CharacterType side, CardModel card, int sortingOrder)
    {
        var bar = new ProEnergyBar { IsEnemy = side == CharacterType.Enemy, SortingOrder = sortingOrder };
        bar.BackgroundSprite = Resource.Load<Sprite>("Sprites/TroopBar/frame");
        bar.SliderSprite = Resource.Load<Sprite>($"Sprites/TroopBar/{side}");
        // Assigns from right to left: MaxValue is in place before the setter of Value checks it.
        bar.Value = bar.MaxValue = card.Hitpoint;
        Scene.Add(new GameObject("EnergyBar").At(0, -100).With(bar));
        bar.LoadResAsync<Sprite>(BadgeOf(side, card.Level), badge => bar.LevelSprite = badge);
        return bar;
    }

    protected override void Draw(Painter painter)
    {
        var hurt = Value < MaxValue;
        if (hurt && BackgroundSprite is not null && SliderSprite is not null)
        {
            var inside = Frame.Shrink(3);
            // Only the width shrinks: 50 of 200 hitpoints fill a quarter of it.
            var filled = inside with { Size = inside.Size * new Vector2(Value / MaxValue, 1) };
            painter.Draw(BackgroundSprite, Frame, Tint.None);
            painter.Draw(SliderSprite, filled, Tint.None);
        }

        // The badge stands in the middle until the bar first needs that place.
        var aside = wasHurt ? (Frame.Width / 2 + 12) * (IsEnemy ? 1 : -1) : 0;
        // Once aside, the badge is 76 / 2 + 12 = 50 from the middle, to the right for an enemy and
        // to the left for a friend. A friend's goes again when the troop is whole.
        if (LevelSprite is not null && (hurt || IsEnemy))
            painter.Draw(LevelSprite, new(Frame.Centre + new Vector2(aside, 0) - Badge / 2, Badge), Tint.None);
    }
}
