namespace Piltor.Engine;

/// <summary>What the engine asks of the program that hosts it.</summary>
public interface IShell
{
    string Clipboard { get; set; }

    /// <summary>
    /// Shows a web address, already checked to be http or https, in the user's browser, and answers whether one took it.
    /// </summary>
    Task<bool> Open(Uri address);

    /// <summary>Says whether a field is taking text, for hosts with an on-screen keyboard or an input method.</summary>
    void SetTyping(bool typing);
}
