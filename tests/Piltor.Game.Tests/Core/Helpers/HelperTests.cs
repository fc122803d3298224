/*
 * Drives small interface helpers with game time and simulated input: blinking, self-scrolling,
 * trimming and watching children, moving the focus by Tab and hiding tooltips. Most results depend
 * on exact timing, and waits add up within a test, so changing one moves the later checks.
 */
using Piltor.Game.Core.Helpers;

namespace Piltor.Game.Tests.Core.Helpers;

public sealed class HelperTests : IDisposable
{
    readonly Driver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Gives the object a size, which sets how far a list can scroll and what a pointer can hit.
    /// </summary>
    static GameObject Block(float height, params Component[] components)
    {
        var block = new GameObject("Block").With(components);
        (block.Box.Width, block.Box.Height) = (100, height);
        return block;
    }

    [Fact]
    public void ASpriteBlinksAndStartsOverWhenShownAgainInMidFade()
    {
        var image = new Image();
        var star = Scene.Add(Block(10, image, new SpriteTransition
        {
            VisibleOnStart = true,
            VisibleDuration = new(2, 2),
            InvisibleDuration = new(1, 1),
            ToVisibleDuration = 0.5f,
            ToInvisibleDuration = 0.5f,
        }));
        // Stops the sprite in the middle of a fade, so that a half-done fade carried over would
        // show as a wrong alpha below.
        game.Wait(3.7);
        star.IsActive = false;
        star.IsActive = true;

        // The checks fall 0.5, 3.3, 4.5, 6.5 and 8.5 seconds after the sprite is shown again. A
        // full cycle lasts 2 + 0.5 + 1 + 0.5 = 4 seconds, which is why 4.5 and 8.5 agree.
        foreach (var (seconds, alpha) in new[] { (0.5, 1), (2.8, 1), (1.2, 0), (2, 1), (2, 0) })
        {
            game.Wait(seconds);
            Assert.Equal(alpha, image.Color.Alpha);
        }
    }

    [Fact]
    public void AListScrollsItselfRestsAfterATouchAndStartsOverWhenShownAgain()
    {
        var view = new ScrollView();
        var list = Block(100, view, new ScrollHandler()).Holding(Block(1000));
        Scene.Add(new GameObject("Canvas").With(new Canvas()).Holding(list));

        Expect(after: 2.9, 1);
        Expect(after: 3.1, 0.8);
        game.Run.Input.PointerDown(list.Position.AsVector2());
        // The pointer is held for 6 seconds, long enough for a step of 0.2 if the touch did not
        // stop it.
        Expect(after: 6, 0.8);
        game.Run.Input.PointerUp(list.Position.AsVector2());
        // Five seconds after release the list still rests; by eight it has moved on to 0.6.
        Expect(after: 5, 0.8);
        Expect(after: 3, 0.6);
        list.IsActive = false;
        list.IsActive = true;
        // Showing the list again puts it back to position 1 and starts the wait anew.
        Expect(after: 4.9, 1);
        Expect(after: 3.1, 0.8);

        void Expect(double after, double position)
        {
            game.Wait(after);
            Assert.Equal(position, view.VerticalPosition, 0.01);
        }
    }

    [Fact]
    public void ABurstOfEntriesLeavesTheNewestSixty()
    {
        var control = game.Add(new ChildCountControl());

        for (var entry = 0; entry < 35; entry++)
        {
            control.GameObject.Holding(new GameObject($"{entry}"), new GameObject("Line"));
            control.Check();
        }

        // 35 rounds add 70 children. The oldest ten, five pairs, must go, so the first one left is
        // named "5".
        Assert.Equal((60, "5"), (control.GameObject.Children.Count, control.GameObject.Children[0].Name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ChildrenComingAndGoingSwitchTheListedObjects(bool hideOnIncrease)
    {
        var listed = new GameObject("Listed") { IsActive = hideOnIncrease };
        var host = game.Add(
            new ChildCountChangeDetect { DisableTheListOnIncrease = hideOnIncrease, GameObjects = [listed] });
        // Lets the component start before the child is added, so that the child counts as a
        // change.
        game.Step();

        var child = host.GameObject.AddChild(new("Popup"));
        Assert.Equal(!hideOnIncrease, listed.IsActive);
        // No step follows, so the switch has to happen with the removal itself.
        child.DestroyNow();
        Assert.Equal(hideOnIncrease, listed.IsActive);
    }

    [Fact]
    public void TabGoesDownTheFieldsAndBackToTheFirst()
    {
        InputField upper = new(), lower = new();
        Scene.Add(new GameObject("Form").With(new Canvas(), new InputNavigator())
            .Holding(Block(40, upper), Block(40, lower).At(0, 100)));
        Focus.First = upper;

        // With no field selected, Tab selects nothing, even though Focus.First is set.
        Assert.Null(AfterTab());
        upper.Activate();
        Assert.Same(lower, AfterTab());
        // From the last field, Tab wraps round to the first.
        Assert.Same(upper, AfterTab());

        Control? AfterTab()
        {
            game.Run.Input.KeyDown(Key.Tab);
            game.Step();
            return Focus.Selected;
        }
    }

    [Fact]
    public void APressAnywhereClosesTooltips()
    {
        game.Add(new GlobalMouseDownScript());
        var tooltip = game.Add(new StateMachine().State("Shown").On("HideTooltip", "Hidden").State("Hidden"));
        game.Step();
        Assert.Equal("Shown", tooltip.Current);

        game.Run.Input.PointerDown(default);
        game.Step();

        Assert.Equal("Hidden", tooltip.Current);
    }
}
