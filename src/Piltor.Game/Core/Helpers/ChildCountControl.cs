namespace Piltor.Game.Core.Helpers;

/// <summary>Keeps a list that grows by an entry and a separator at a time from growing without end.</summary>
public sealed class ChildCountControl : Component
{
    const int MostChildren = 60;

    public void Check()
    {
        if (GameObject.Children.Count <= MostChildren)
            return;

        // At once, so that several entries added in one frame each make room for themselves.
        GameObject.Children[1].DestroyNow();
        GameObject.Children[0].DestroyNow();
    }
}
