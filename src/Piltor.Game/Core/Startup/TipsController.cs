namespace Piltor.Game.Core.Startup;

/// <summary>Puts the next tip on a label.</summary>
public sealed class TipsController : Component
{
    public ZarnText? TipText;

    protected override void OnStart() => TipText?.Text = TipUtility.GetNextTip();
}
