namespace Piltor.Game.Menus.Frame;

/// <summary>Fills the placeholders **0**, **1** and so on of a label. In what it puts there, * starts a line.</summary>
public sealed class AboutText(params string[] elementsContents) : Component
{
    protected override void OnStart()
    {
        var label = GameObject.Require<Label>();
        foreach (var (i, element) in elementsContents.Index())
            label.Text = label.Text.Replace($"**{i}**", element.ToEnglishNumber().Replace("*", "\r\n"));
    }
}
