namespace Piltor.Server.Accounts;

static class Phones
{
    /// <summary>
    /// A mobile number in its one stored form, whatever digits it was typed in; none for anything else.
    /// </summary>
    public static string? Normalise(string typed)
    {
        var phone =
            string.Concat(typed.Trim().Select(c => char.IsDigit(c) ? (char)('0' + char.GetNumericValue(c)) : c));
        return phone is ['0', '9', ..] and { Length: 11 } && phone.All(char.IsAsciiDigit) ? phone : null;
    }
}
