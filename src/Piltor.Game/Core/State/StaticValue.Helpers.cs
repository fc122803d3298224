namespace Piltor.Game.Core.State;

public static partial class StaticValue
{
    /// <summary>The price of so many items, of which the k-th costs k times the unit price.</summary>
    public static int PriceFormola(int count, int unitPrice) => (int)(count * 0.5f * (unitPrice * (count + 1)));

    public static int PriceFormola(int count, int unitPrice, int from) =>
        PriceFormola(count + from, unitPrice) - PriceFormola(from, unitPrice);

    public static int Clampe(int number, int min, int max) => number < min ? min : Math.Min(number, max);

    /// <summary>Breaks a long text into lines at the last space of each window, or else at the window's end.</summary>
    public static string TextCutter(string source, int Length)
    {
        if (Length <= 0 || source.Length <= Length)
            return source;

        for (var start = 0; start + Length <= source.Length; start++)
        {
            var space = source.LastIndexOf(' ', start + Length - 1, Length);
            source = space < 0 ? source.Insert(start + Length, "\n") : source.Remove(space, 1).Insert(space, "\n");
            start = space < 0 ? start + Length : space;
        }

        return source;
    }

    public static void LogErrorYuq(string description, GameObject source, string type, string method, string line) =>
        Log.Error($"{description} Gameobjec Name is : {source.Name} Class Name is : {type}"
            + $" Mehtod Name Is : {method} Line Is : {line}");
}
