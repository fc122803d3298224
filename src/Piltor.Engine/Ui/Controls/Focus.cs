/*
 * Holds the control to which Input sends keys and typed text, and which clears itself from here
 * when disabled.
 */
namespace Piltor.Engine.Ui.Controls;

/// <summary>Which control has the keyboard.</summary>
public static class Focus
{
    static readonly RunLocal<Control?> selected = new();
    static readonly RunLocal<Control?> first = new();

    public static Control? Selected
    {
        get => selected.Value;
        set
        {
            var former = selected.Value;
            if (value is { IsRunning: false })
                value = null;
            if (former == value)
                return;

            // Stored before either control is told, so a handler that reads Selected sees the new
            // one.
            selected.Value = value;
            former?.OnSelected(false);
            value?.OnSelected(true);
        }
    }

    /// <summary>Where keyboard navigation starts again after the last control.</summary>
    public static Control? First
    {
        get => first.Value;
        set => first.Value = value;
    }
}
