/*
 * Reads the list of tips from a resource on each call and keeps only the number of the next one in
 * SaveLibrary.
 */
using Newtonsoft.Json;
using Piltor.Platform.Preferences;

namespace Piltor.Game.Core.Startup;

/// <summary>The tips of the loading screens, each in its turn, across runs of the game.</summary>
public static class TipUtility
{
    const string DefaultTip = "از بازی لذت ببر";

    public static string GetNextTip()
    {
        var tips = GetAllTips();
        if (tips.Count == 0)
            return DefaultTip;

        var number = GetTipNumber();
        // The saved number may be one past the end: after the last of 5 tips it is 5, so the next
        // call shows tip 0 and saves 1. This also covers a list that has become shorter.
        if (number < 0 || number >= tips.Count)
            number = 0;
        SaveNextTipNumber(number);
        return tips[number];
    }

    public static int GetTipNumber() => SaveLibrary.Load<int>(StaticValue.TipAddress);

    public static void SaveNextTipNumber(int shown) => SaveLibrary.Save(StaticValue.TipAddress, shown + 1);

    public static List<string> GetAllTips()
    {
        try
        {
            return JsonConvert.DeserializeObject<List<string>>(Resource.Load<TextAsset>("Tips")?.Text ?? "") ?? [];
        }
        catch (JsonException error)
        {
            // Malformed JSON costs only the tips: the empty list makes GetNextTip fall back on
            // DefaultTip.
            Log.Warning($"Could not read the tips: {error.Message}");
            return [];
        }
    }
}
