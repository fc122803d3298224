namespace Piltor.Game.Core.Widgets;

/// <summary>Sets a label's text at run time, in its Persian form.</summary>
public sealed class PersianTextScript : Component
{
    Label? txt;

    /// <summary>The label to use when there is none on this object.</summary>
    public Label? text { get; set; }

    /// <summary>
    /// The form in which a text is shown. Joining and direction are left to the label, which shapes it only as it
    /// draws; what remains is that Arabic keyboards type their own yeh and kaf.
    /// </summary>
    public static string DisplayForm(string source) => source.Replace('ي', 'ی').Replace('ك', 'ک');

    /// <param name="delay">Applies the label's present text anew a moment later, in place of the new one.</param>
    public void SetText(string newText, bool delay = false)
    {
        txt ??= GameObject.Get<Label>() ?? text;
        if (txt is null)
            return;

        if (delay)
            After(0.01f, () => SetText(txt.Text));
        else
            txt.Text = DisplayForm(newText);
    }

    protected override void OnStart() => SetText("", delay: true);
}
