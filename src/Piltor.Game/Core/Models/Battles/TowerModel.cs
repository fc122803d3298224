namespace Piltor.Game.Core.Models.Battles;

/// <summary>A tower: one level's entry in the configuration, or the copy of it that stands in a battle.</summary>
public sealed class TowerModel : Model
{
    /// <summary>Seconds between two attacks.</summary>
    public float HitSpeed { get; set; }

    public float Range { get; set; }
    public float Damage { get; set; }
    public float Hitpoint { get; set; }
    public int TowerId { get; set; }
    public CharacterModel? Target { get; set; }
    public GameObject? TowerGameObject { get; set; }
    public Vector3 Position { get; set; }
    public CharacterType Type { get; set; }
}
