using System.Globalization;

namespace Piltor.Platform.Sms;

/// <summary>Reads the phone's inbox of text messages, as the content provider of the inbox answers.</summary>
public static class SMSHelper
{
    const string InboxUri = "content://sms/inbox";

    /// <summary>The messages received at or after a moment of the phone's local time, in the inbox's order.</summary>
    /// <param name="date">The day, as "dd-MM-yyyy".</param>
    /// <param name="time">The time of day, as "HH:mm:ss" on the 24-hour clock.</param>
    /// <returns>None when the moment cannot be read.</returns>
    public static List<SmsObject>? ReadSMS(string date, string time)
    {
        if (!DateTime.TryParseExact($"{date}T{time}", "dd-MM-yyyy'T'HH:mm:ss", CultureInfo.InvariantCulture,
                DateTimeStyles.None, out var local))
        {
            Log.Error($"Unparseable date: \"{date}T{time}\"");
            return null;
        }

        var zone = Run.Current.Options.TimeProvider.LocalTimeZone;
        var since = new DateTimeOffset(local, zone.GetUtcOffset(local)).ToUnixTimeMilliseconds();
        using var cursor = SmsCursor.Query(InboxUri, "date>=" + since.ToString(CultureInfo.InvariantCulture));
        List<SmsObject> found = [];
        while (cursor.MoveToNext())
        {
            found.Add(new(
                GetCursorColumn(cursor, "address"), GetCursorColumn(cursor, "body"), GetCursorColumn(cursor, "date"),
                GetCursorColumn(cursor, "type")));
        }

        return found;
    }

    /// <summary>The text of a column of the cursor's present row.</summary>
    public static string GetCursorColumn(SmsCursor cursor, string columnName) =>
        cursor.GetString(cursor.GetColumnIndex(columnName));

    /// <summary>One message of the inbox. Its date is the decimal text of milliseconds since 1970 UTC.</summary>
    public sealed record SmsObject(string Address, string Body, string Date, string Type)
    {
        public override string ToString() => $"Body: {Body} Address : {Address} Date : {Date} Type : {Type}";
    }
}
