namespace Piltor.Game.Core.Widgets;

/// <summary>Breaks a long label into lines of <see cref="Length"/> characters, and drops the last of them.</summary>
public sealed class TextLengthCutter : Component
{
    public int Length { get; set; } = 10;

    protected override void OnStart()
    {
        if (Length > 0 && GameObject.Get<Label>() is { } text && text.Text.Length > Length)
            text.Text = string.Join("\r\n", text.Text.Chunk(Length).SkipLast(1).Select(line => new string(line)));
    }
}
