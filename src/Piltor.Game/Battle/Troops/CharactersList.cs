namespace Piltor.Game.Battle.Troops;

/// <summary>The troops on the field, oldest first, by the ids of their objects.</summary>
public static class CharactersList
{
    static readonly RunLocal<OrderedDictionary<int, CharacterModel>> characters = new(() => []);

    public static OrderedDictionary<int, CharacterModel> Characters => characters.Value;

    public static OrderedDictionary<int, CharacterModel>.ValueCollection GetList() => Characters.Values;

    public static int Count(CharacterType side) => GetList().Count(troop => troop.CharacterType == side);
}
