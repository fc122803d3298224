/*
 * Drives real game windows on a private X server, and checks what they print, draw and tell the
 * window manager. A test starts a VirtualScreen and a form on it, sends input, and reads the
 * form's lines in order. OpenForm waits for the first drawing before it gives the form the
 * keyboard; Leave ends the form and returns the lines not read yet, so an empty list shows that
 * nothing unexpected was printed. The screen is declared before the form, so the form is disposed
 * first, while its display still exists.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Piltor.Desktop.Tests;

public class WindowTests
{
    [LinuxFact]
    public void TakesTwentyInstantClicks()
    {
        using var screen = new VirtualScreen();
        using var form = OpenForm(screen);

        // The form sets its button's ClickDelay to 0, so clicks that come together must each
        // count.
        screen.Click(100, 40, times: 20);

        Assert.Equal(Enumerable.Repeat("clicked", 20), Leave(screen, form));
    }

    [LinuxFact]
    public void TypesPersianWithHalfSpacesAndShortcuts()
    {
        using var screen = new VirtualScreen();
        using var form = OpenForm(screen);
        // The middle of the 1280 by 720 screen, where the field lies. Typing has to wait for
        // "editing", or the first letters could come before the field takes them.
        screen.Click(640, 360);
        form.ReadUntil("editing");

        // This word must not be in the result: the shortcut that follows selects it, and the next
        // letters replace it.
        screen.Type("غلط");
        screen.Press("ctrl+38"); // The key of A, which here is ش.
        screen.Type("می");
        // Gives the half space, U+200C, as does the chord with the key of 2 further down.
        screen.Press("shift+space");
        screen.Type("روم پیش بچه");
        screen.Press("ctrl+shift+11"); // The key of 2.
        screen.Type("ها");
        screen.Press("Return");

        Assert.Equal("submitted می\u200Cروم پیش بچه\u200Cها", form.ReadLine());
    }

    [LinuxFact]
    public void DrawsWithoutGlAndKeepsThePointerTrueWhenLetterboxed()
    {
        using var screen = new VirtualScreen(hasGl: false);
        using var form = OpenForm(screen);

        // At half size the picture is 640 by 360, which leaves bars of 180 pixels above and below
        // it.
        screen.ResizeWindow(640, 720);
        form.ReadUntil("drawn at 0.5");
        // These two fall in the upper bar and must do nothing. The one at y 200 is 20 pixels into
        // the picture, 40 in the game's own measure, and so hits the button.
        screen.Click(50, 20, times: 2);
        screen.Click(50, 200);

        Assert.Equal(["clicked"], Leave(screen, form));
    }

    // The form draws nothing but its button, at its top left, and its field, in its middle.
    [LinuxTheory]
    [InlineData(true, 640, 720)]
    [InlineData(false, 1280, 360)]
    public void AWindowOfAnotherShapeHasTheWallInItsBars_AndThePictureAsItWas(bool hasGl, int width, int height)
    {
        using var screen = new VirtualScreen(hasGl);
        using var form = OpenForm(screen);

        screen.ResizeWindow(width, height);
        form.ReadUntil("drawn at 0.5");
        using var window = screen.Picture(width, height);

        // The picture lies centred at half size: from (0, 180) in the tall window, from (320, 0)
        // in the wide one.
        var picture = SKRectI.Create((width - Screen.Width / 2) / 2, (height - Screen.Height / 2) / 2,
            Screen.Width / 2, Screen.Height / 2);
        // The edges leave out the corner of 120 by 60 around the button, which itself takes 100 by
        // 40 at half size.
        List<SKColor> bars = [], edges = [];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (!picture.Contains(x, y))
                    bars.Add(window.GetPixel(x, y));
                else if ((x == picture.Left || x == picture.Right - 1 || y == picture.Top || y == picture.Bottom - 1)
                    && (x > picture.Left + 120 || y > picture.Top + 60))
                    edges.Add(window.GetPixel(x, y));
            }
        }

        Assert.DoesNotContain(SKColors.Black, bars);
        // One plain colour other than black would pass the check above, but not this one.
        Assert.True(bars.Distinct().Count() > 100, $"The bars have {bars.Distinct().Count()} colours.");
        Assert.All(edges, colour => Assert.Equal(SKColors.Black, colour));
        // A point of the button, (30, 40) in the game's own measure, so a picture that is black
        // all over fails.
        Assert.NotEqual(SKColors.Black, window.GetPixel(picture.Left + 15, picture.Top + 20));
        Assert.Empty(Leave(screen, form));
    }

    [LinuxFact]
    public void TheWindowHasItsNameAndIcon_AndMinimisingPausesTheGameUntilItIsRestored()
    {
        using var screen = new VirtualScreen();
        using var form = OpenForm(screen);
        Assert.EndsWith("= \"پیلتور\"", screen.Property("_NET_WM_NAME"));
        Assert.Matches(@"Icon \(\d{2,} x \d{2,}\)", Icon(screen));

        screen.Minimise();
        Assert.Empty(form.ReadUntil("paused"));
        // Clicked while paused: nothing may be printed before "resumed", yet the click must count
        // afterwards.
        screen.Click(100, 40);
        screen.Minimise(false);
        Assert.Empty(form.ReadUntil("resumed"));

        Assert.Equal(["clicked"], Leave(screen, form));
    }

    [LinuxFact]
    public void ACaptureOfTheScreenShowsPicturesThatHaveMovedToTheGraphicsCard()
    {
        using var screen = new VirtualScreen();
        using var form = screen.Start("Piltor.Desktop.Tests", "capture");
        form.ReadUntil("drawn at 1");
        Assert.Empty(form.ReadUntil("captured the button"));
        // OpenForm was not used here, and without the keyboard the form would not get the Escape
        // that Leave sends.
        screen.FocusWindow();
        Assert.Empty(Leave(screen, form));
    }

    [LinuxFact]
    public void SmallPicturesShareATextureAndEachShowsOnlyItself_AlsoWhenAddedLaterOrDrawnInPart()
    {
        using var screen = new VirtualScreen();
        using var form = screen.Start("Piltor.Desktop.Tests", "pages");
        form.ReadUntil("drawn at 1");
        // The form compares its four pictures itself in its sixth frame, and lists the places of
        // those that are wrong.
        Assert.Equal("pictures wrong: []", form.ReadLine());
        screen.FocusWindow();
        Assert.Empty(Leave(screen, form));
    }

    [LinuxFact]
    public void WithoutADisplayTheGameSaysSoInOneLineAndFails()
    {
        using var game = ChildProcess.Dotnet(display: null, "piltor");

        // A bad flag gives 2 instead.
        Assert.Equal(1, game.WaitForExit());
        Assert.StartsWith("Piltor needs a display", Assert.Single(game.Errors));
    }

    // The icon is drawn on a worker, and comes a few frames after the window.
    static string Icon(VirtualScreen screen)
    {
        var icon = screen.Property("_NET_WM_ICON");
        // After 20 seconds the last answer is returned as it is, and the caller's match then
        // fails.
        for (var waited = Stopwatch.StartNew(); !icon.Contains("Icon (") && waited.Elapsed.TotalSeconds < 20;)
        {
            Thread.Sleep(50);
            icon = screen.Property("_NET_WM_ICON");
        }

        return icon;
    }

    static ChildProcess OpenForm(VirtualScreen screen)
    {
        var form = screen.Start("Piltor.Desktop.Tests");
        form.ReadUntil("drawn at 1");
        screen.FocusWindow();
        return form;
    }

    /// <summary>Ends the form with Escape, and returns what it printed that has not been read yet.</summary>
    static List<string> Leave(VirtualScreen screen, ChildProcess form)
    {
        screen.Press("Escape");
        var printed = form.ReadUntil("quit");
        Assert.Equal(0, form.WaitForExit());
        Assert.Empty(form.Errors);
        return printed;
    }
}
