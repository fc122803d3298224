/*
 * Checks that an animator's states own the tweens they start, and in which order states play when
 * parameters are set before or after activation.
 */
namespace Piltor.Engine.Tests.Machines;

public sealed class AnimatorTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void LeavingAStateStopsItsTweensAndThoseChainedToThemButNoOthers()
    {
        var animator = game.Add(new Animator()
            .On("Pop", panel => panel.ScaleTo(2, 0.1f).OnComplete(() => panel.FadeTo(0, 1).Eased(Ease.Linear)))
            .On("Rest", _ => { }));
        var panel = animator.GameObject;

        animator.SetTrigger("Pop");
        panel.ShiftTo(10, 0, 1);
        game.Wait(0.6);
        animator.SetTrigger("Rest");
        game.Wait(1);

        // The fade starts at 0.1 s, after the scaling, and is stopped at 0.6 s, halfway. The shift
        // was started outside a state's action, so it runs to its end.
        Assert.Equal(0.5, panel.Opacity, 0.05);
        Assert.Equal(10, panel.LocalPosition.X);
    }

    [Fact]
    public void WhatIsSetWhileHiddenPlaysAfterTheDefaultState()
    {
        List<string> played = [];
        var animator = new Animator()
            .ByDefault(_ => played.Add("default"))
            .On("Show", _ => played.Add("show"))
            .On("Mode", 1, _ => played.Add("mode"));
        var panel = Scene.Add(new GameObject("Panel").With(animator).Hidden());

        animator.SetTrigger("Show");
        panel.IsActive = true;
        animator.SetInteger("Mode", 1);
        animator.SetInteger("Mode", 1);
        animator.Enabled = false;
        animator.Enabled = true;

        // The trigger set while hidden waits for the default state. Setting Mode to the value it
        // has plays nothing, and enabling again replays the default and Mode but not the spent
        // trigger.
        Assert.Equal(["default", "show", "mode", "default", "mode"], played);
    }
}
