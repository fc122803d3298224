namespace Piltor.Game.Core.Framework.Internal;

static class ListHelper
{
    public static void AddList<T>(List<T> list, List<T> more) => list.AddRange(more);

    /// <summary>Drops repeats in place, in the order that saved files have: a list without any is reversed.</summary>
    public static List<T> Distinct<T>(List<T> list) where T : class
    {
        for (var p = list.Count - 1; p >= 0; p = Math.Min(p, list.Count) - 1)
        {
            var element = list[p];
            list.RemoveAll(element.Equals);
            list.Add(element);
        }

        return list;
    }
}
