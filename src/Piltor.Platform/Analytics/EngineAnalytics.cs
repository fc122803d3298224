namespace Piltor.Platform.Analytics;

public enum Gender { Male, Female, Unknown }

/// <summary>The engine's own analytics, which knows the player by an id, a gender and a year of birth.</summary>
public static class EngineAnalytics
{
    public static void SetUserId(string userId) => AnalyticsLog.Write("engine", "user", new { userId });

    public static void SetUserGender(Gender gender) =>
        AnalyticsLog.Write("engine", "gender", new { gender = gender.ToString() });

    public static void SetUserBirthYear(int birthYear) => AnalyticsLog.Write("engine", "birthYear", new { birthYear });
}
