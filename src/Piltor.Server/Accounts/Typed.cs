namespace Piltor.Server.Accounts;

/// <summary>Numbers that a player typed, in their one stored form, whatever digits the keyboard had.</summary>
static class Typed
{
    public static string Number(string text) =>
        string.Concat(text.Trim().Select(c => char.IsDigit(c) ? (char)('0' + char.GetNumericValue(c)) : c));

    /// <summary>None for anything but a mobile number.</summary>
    public static string? Phone(string text) =>
        Number(text) is ['0', '9', ..] and { Length: 11 } phone && phone.All(char.IsAsciiDigit) ? phone : null;
}
