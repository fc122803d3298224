namespace Piltor.Game.Core.Models.Config;

/// <summary>A tower's special power.</summary>
public sealed class DarkElixirModel
{
    const float SecondsCutInBattle = 2;
    const float RangeInBattle = 11;

    public int Level { get; set; }
    public bool IsActive { get; set; }

    /// <summary>What a use takes from the special-power meter.</summary>
    public int Cost { get; set; }

    public int PistachiosAmount { get; set; }
    public float EffectAmount { get; set; }
    public EffectType EffectType { get; set; }
    public float Duration { get; set; }
    public float TimeLeft { get; set; }
    public float Range { get; set; }
    public CharacterType EffectiveAgainst { get; set; }

    /// <summary>The power as one side's tower wields it: a shout acts on that side, the rest on the other.</summary>
    public DarkElixirModel Clone(CharacterType side)
    {
        var otherSide = side == CharacterType.Friend ? CharacterType.Enemy : CharacterType.Friend;
        var copy = (DarkElixirModel)MemberwiseClone();
        copy.Duration -= SecondsCutInBattle;
        copy.Range = RangeInBattle;
        copy.EffectiveAgainst = EffectType == EffectType.Shout ? side : otherSide;
        return copy;
    }
}
