namespace Piltor.Game.Core.Actions;

/// <summary>Brings every layout up to date. Its parameters are not used.</summary>
public sealed class FocusOnItem : StateAction
{
    public Variable<GameObject>? Scroll_Rect { get; init; }

    public Variable<GameObject>? Content_Panel { get; init; }

    public Variable<GameObject>? Target_Item { get; init; }

    protected override void OnEnter()
    {
        Layout.Update();
        Finish();
    }
}
