namespace Piltor.Game.Core.Widgets;

/// <summary>Puts what was typed into the field on its object into its Persian form, when the edit ends.</summary>
public sealed class PersianInputScript : Component
{
    InputField? txt;
    string lastConvertedText = "";

    public bool hindoNumbers { get; set; } = true;

    public bool IsTextDirty => txt is not null && txt.Text != lastConvertedText;

    /// <summary>Converts the text as the end of an edit does, for a field that is read while it is still typed in.</summary>
    public void ConvertTyped()
    {
        if (txt is not null)
            Convert(txt.Text);
    }

    protected override void OnStart()
    {
        txt = GameObject.Get<InputField>();
        txt?.EditEnded += Convert;
    }

    void Convert(string msg)
    {
        if (!IsTextDirty)
            return;

        var shown = PersianTextScript.DisplayForm(msg);
        lastConvertedText = txt!.Text = hindoNumbers ? Utils.ToPersianNumber(shown) : shown;
    }
}
