using System.Globalization;

namespace Piltor.Game.Core.Utilities;

public static class Utils
{
    const char PersianZero = '\u06F0';
    const char ArabicZero = '\u0660';

    /// <summary>Turns Persian and Arabic-Indic digits into ASCII ones.</summary>
    public static string ToEnglishNumber(this string text) =>
        ShiftDigits(ShiftDigits(text, PersianZero, '0'), ArabicZero, '0');

    public static string ToPersianNumber(this string text) => ShiftDigits(text, '0', PersianZero);

    /// <summary>A phone number as a zero and its last ten digits.</summary>
    public static string GetStandardNumber(string phone) => "0" + string.Concat(phone.ToEnglishNumber().TakeLast(10));

    /// <summary>Minutes and seconds, as in "02:05", which digits and colons keep left to right in any label.</summary>
    public static string GetTimeSpan(float seconds)
    {
        var whole = (long)MathF.Round(seconds * 1000, MidpointRounding.AwayFromZero) / 1000;
        return string.Create(CultureInfo.InvariantCulture, $"{whole / 60:D2}:{whole % 60:D2}");
    }

    /// <summary>"5 از 10", for a right-to-left label: a left-to-right one would read it backwards.</summary>
    public static string OutOf(int part, int whole) =>
        string.Create(CultureInfo.InvariantCulture, $"{part} از {whole}");

    /// <summary>
    /// "30٪", for a right-to-left label, where the sign follows the number as it is read. The mark keeps the sign
    /// out of the number's left-to-right run, which would otherwise put it first.
    /// </summary>
    public static string Percent(int whole) => string.Create(CultureInfo.InvariantCulture, $"{whole}\u200F\u066A");

    /// <summary>A figure with the Persian decimal and thousands separators, "4٫5" and "50٬000".</summary>
    public static string Figure(double value, string format = "0.#####") =>
        string.Concat(value.ToString(format, CultureInfo.InvariantCulture)
            .Select(c => c switch { '.' => '\u066B', ',' => '\u066C', _ => c }));

    public static float NormalizeValueBetween(float oldMin, float oldMax, float newMin, float newMax, float value) =>
        (newMax - newMin) / (oldMax - oldMin) * (value - oldMax) + newMax;

    public static void Wait(Component host, float seconds, Action onComplete) => host.After(seconds, onComplete);

    public static void LoadSceneAsync(
        Component host, Scenes scene, LoadMode mode, Action<float> onProgress, Action onComplete) =>
        host.StartRoutine(Follow(() => Scene.LoadAsync(scene.ToString(), mode), onProgress, onComplete));

    public static void UnloadSceneAsync(Component host, Scenes scene, Action<float> onProgress, Action onComplete) =>
        host.StartRoutine(Follow(() => Scene.UnloadAsync(scene.ToString()), onProgress, onComplete));

    /// <summary>The API level in a description of the operating system, such as "OS 9 / API-28 (build)".</summary>
    public static int GetSdkInt(string description)
    {
        var level = description.SkipWhile(c => c != '-').Skip(1).Take(3);
        return int.Parse(string.Concat(level), CultureInfo.InvariantCulture);
    }

    public static string GetEnabledEvent<T>() => GetPropertyChangeEvent<T>("IsEnabled");

    public static string GetPropertyChangeEvent<T>(string property) => $"{typeof(T).Name}.{property}/Changed";

    static string ShiftDigits(string text, char fromZero, char toZero) =>
        string.Concat(text.Select(c => c - fromZero is >= 0 and <= 9 and var digit ? (char)(toZero + digit) : c));

    static IEnumerable<Wait> Follow(Func<SceneChange> begin, Action<float> onProgress, Action onComplete)
    {
        var change = begin();
        while (!change.IsDone)
        {
            onProgress(change.Progress);
            yield return Engine.Routines.Wait.EndOfFrame;
        }

        onComplete();
    }
}
