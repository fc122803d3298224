namespace Piltor.Game.Battle.Troops;

/// <summary>Picks one of the troops that are offered to it, the way troops and towers do.</summary>
/// <param name="priority">Below zero when the first card is to be looked at before the second.</param>
sealed class Targeting(Comparison<CardModel> priority)
{
    readonly List<CharacterModel> candidates = [];

    public static bool IsInRange(float x, CharacterModel troop, float range) =>
        troop.Start && Math.Abs(x - troop.Position.X) <= range;

    /// <summary>Troops of equal priority keep the order in which they were offered.</summary>
    public void Offer(CharacterModel troop)
    {
        var place = candidates.Count;
        while (place > 0 && priority(troop.Card.Model!, candidates[place - 1].Card.Model!) < 0)
            place--;
        candidates.Insert(place, troop);
    }

    /// <summary>The first by priority, unless a later one stands nearer to the chooser than to the choice.</summary>
    public CharacterModel? Choose(float x)
    {
        CharacterModel? choice = null;
        foreach (var troop in candidates)
        {
            if (choice is null || Math.Abs(x - troop.Position.X) < Math.Abs(choice.Position.X - troop.Position.X))
                choice = troop;
        }

        candidates.Clear();
        return choice;
    }
}
