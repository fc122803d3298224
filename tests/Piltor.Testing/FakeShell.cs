namespace Piltor.Testing;

public sealed class FakeShell : IShell
{
    public string Clipboard { get; set; } = "";

    public List<Uri> Opened { get; } = [];

    public bool IsTyping { get; private set; }

    public void Open(Uri address) => Opened.Add(address);

    public void SetTyping(bool typing) => IsTyping = typing;
}
