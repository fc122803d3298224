using System.Globalization;

namespace Piltor.Platform.Sms;

/// <summary>The rows that a query of the inbox found, read one at a time by column.</summary>
public sealed class SmsCursor : IDisposable
{
    static readonly string[] Columns = ["address", "body", "date", "type"];

    readonly List<SMSHelper.SmsObject> rows;
    int position = -1;
    bool closed;

    SmsCursor(List<SMSHelper.SmsObject> rows) => this.rows = rows;

    /// <summary>Asks the inbox; the one selection that it understands is "date&gt;=" and a number.</summary>
    /// <exception cref="ArgumentException">Another provider, or another selection.</exception>
    public static SmsCursor Query(string uri, string selection)
    {
        if (uri != "content://sms/inbox")
            throw new ArgumentException($"No provider for {uri}.", nameof(uri));
        if (!selection.StartsWith("date>=", StringComparison.Ordinal)
            || !long.TryParse(selection["date>=".Length..], CultureInfo.InvariantCulture, out var since))
            throw new ArgumentException($"The inbox does not understand {selection}.", nameof(selection));
        return new([.. SmsInbox.Since(since)]);
    }

    public bool MoveToNext()
    {
        ObjectDisposedException.ThrowIf(closed, this);
        return ++position < rows.Count;
    }

    /// <returns>-1 for a column that the inbox does not have.</returns>
    public int GetColumnIndex(string columnName) => Array.IndexOf(Columns, columnName);

    public string GetString(int column)
    {
        var row = rows[position];
        return column switch
        {
            0 => row.Address,
            1 => row.Body,
            2 => row.Date,
            3 => row.Type,
            _ => throw new ArgumentOutOfRangeException(nameof(column)),
        };
    }

    public void Dispose() => closed = true;
}
