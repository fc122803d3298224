namespace Piltor.Testing;

public sealed class FakeShell : IShell
{
    public string Clipboard { get; set; } = "";

    public List<Uri> Opened { get; } = [];

    /// <summary>Whether a browser takes the addresses, as on a machine that has one.</summary>
    public bool HasBrowser { get; set; } = true;

    public bool IsTyping { get; private set; }

    public Task<bool> Open(Uri address)
    {
        Opened.Add(address);
        return Task.FromResult(HasBrowser);
    }

    public void SetTyping(bool typing) => IsTyping = typing;
}
