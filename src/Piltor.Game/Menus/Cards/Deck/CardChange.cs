using System.Reflection;

namespace Piltor.Game.Menus.Cards.Deck;

public static class CardChange
{
    // Found rather than listed, so that no value of a card can be left behind.
    static readonly PropertyInfo[] Values = Array.FindAll(
        typeof(CardModel).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly),
        property => property.CanWrite);

    /// <summary>Exchanges every value of two cards. Each record keeps its identity, and so its views.</summary>
    public static void Change(CardModel first, CardModel second)
    {
        foreach (var value in Values)
        {
            var kept = value.GetValue(first);
            value.SetValue(first, value.GetValue(second));
            value.SetValue(second, kept);
        }
    }
}
