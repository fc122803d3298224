using SkiaSharp;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Tests.Look;

public sealed class KitTests : IDisposable
{
    readonly Driver game = new();
    int clicks;

    public void Dispose() => game.Dispose();

    [Fact]
    public void RowsAndGridsRunRightToLeft_AndGrowersTakeWhatIsLeft()
    {
        Show(Column(
            Row(Block("first"), Group("rest").Growing(), Block("hidden").Hidden(), Block("last")),
            Tiles(2, new(50), Block("a"), Block("b"), Block("c"))).Sized(500).Pinned(Anchor.TopLeft));

        Assert.Equal(new(400, 0, 100, 40), Area("first"));
        Assert.Equal(new(0, 0, 100, 40), Area("last"));
        Assert.Equal(500 - 200 - 2 * Theme.Gap, Area("rest").Width);
        Assert.Equal([new(256, 52), new(194, 52), new(256, 114)],
            new[] { Area("a").Min, Area("b").Min, Area("c").Min });

        game.Find("first").IsActive = false;
        Assert.Equal(500, Area("rest").Max.X);
    }

    [Fact]
    public void AParagraphWrapsToItsColumn_AndALineShrinksInstead()
    {
        var text = string.Join(' ', Enumerable.Repeat("پسته", 30));
        Show(Column(Paragraph("پسته").Named("short"), Paragraph(text).Named("long"), Text(text).Named("line"))
            .Sized(300));

        Assert.InRange(Area("long").Height / Area("short").Height, 3, 8);
        Assert.Equal(300, Area("line").Width);
        Assert.True(Area("line").Height < 2 * Area("short").Height);
    }

    [Theory]
    [InlineData(0.3f, 2)]
    [InlineData(0f, 4)]
    public void AButtonIgnoresClicksDuringItsDelay(float delay, int expected)
    {
        Show(Counter().Set<ZarnButton>(button => button.ClickDelay = delay));

        for (var i = 0; i < 3; i++)
            game.TapAt(Screen.Area.Centre);
        game.Wait(0.3);
        game.TapAt(Screen.Area.Centre);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void AButtonSwitchedOffDuringItsDelayStaysOff()
    {
        Show(Counter().As(out ZarnButton button));
        game.Tap("Count");
        button.Interactable = false;
        game.Wait(1);
        game.Tap("Count");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ASwitchHiddenDuringItsDelayWorksWhenShownAgain()
    {
        Show(Switch("Music", () => clicks++).As(out ZarnToggle toggle));
        game.Tap("Music");
        Assert.Equal("ON", toggle.Animator!.Current);
        toggle.GameObject.IsActive = false;
        toggle.GameObject.IsActive = true;
        game.Tap("Music");

        Assert.Equal((2, false), (clicks, toggle.IsOn));
    }

    [Fact]
    public void APopupStopsClicks_AndTheBackKeyClosesOnlyTheFrontmost()
    {
        Show(Counter(), Popup("Under", "یک", Paragraph("زیر")).As(out PopupWindow under),
            Popup("Over", "دو", Paragraph("رو")).As(out PopupWindow over));
        over.Open();
        under.Open();

        Assert.Contains("Under", Assert.Throws<InvalidOperationException>(() => game.Tap("Count")).Message);
        game.Press(Key.Back);
        Assert.Equal((false, true), (under.IsOpen, over.IsOpen));
        game.Tap("Over/Close");
        game.Tap("Count");
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void AListScrollsByDragInertiaAndWheel_WithoutClickingItsRows()
    {
        var rows = Enumerable.Range(0, 40).Select(i => Counter().Named($"Row{i}"));
        Show(Scroll(Column(rows)).Sized(300, 300).As(out ScrollView view));
        Assert.Throws<InvalidOperationException>(() => game.Tap("Row5"));

        game.Drag(new(640, 480), new(640, 280));
        var released = view.Offset;
        game.Wait(3);
        Assert.InRange(released, 180, 230);
        Assert.True(view.Offset > released + 100);
        Assert.Equal(0, clicks);

        game.ScrollTo("Row39");
        game.Tap("Row39");
        game.Drag(new(640, 480), new(640, 280));
        game.Wait(3);
        Assert.Equal((1, 0), (clicks, view.VerticalPosition));
    }

    [Fact]
    public void AListDrawnFromItsKeptPictureLooksAsOneDrawnAfresh_WhileItMovesChangesAndAnimates()
    {
        // The same list twice, side by side: the first keeps its still strokes in a picture, the second never does.
        Show(Row(List("Kept"), List("Fresh")).Spaced(40));
        var (kept, fresh) = (View("Kept"), View("Fresh"));
        var layer = kept.Content.Require<StillLayer>();
        fresh.Content.Require<StillLayer>().Enabled = false;

        for (var i = 0; i < 40; i++)
            Drawn().Dispose();
        Assert.True(layer.KeptPictures > 20, $"{layer.KeptPictures} pictures kept");
        AssertSidesAlike();

        foreach (var view in (ScrollView[])[kept, fresh])
        {
            view.Offset = 57;
            view.GameObject.Find("Row3/Caption")!.Get<Label>()!.Text = "تازه";
            var plate = view.GameObject.Find("Row1")!;
            Tween.Value(plate, 0, 1, 0.3f, share => plate.Require<Image>().Color = Color.Lerp(Color.White, Theme.Saffron,
                share)).Looped(-1, LoopType.Yoyo);
        }

        for (var frame = 0; frame < 45; frame++)
        {
            game.Step();
            AssertSidesAlike();
        }

        Assert.True(layer.KeptPictures > 20, $"{layer.KeptPictures} pictures kept while a row flashes");

        static GameObject List(string name) => Scroll(Column(Enumerable.Range(0, 12).Select(i =>
                Plate(Theme.Card, Row(
                    Text($"ردیف {i}").Named("Caption"), Spacer(), Picture(Theme.Star, 40),
                    Bar(Theme.Pistachio, 120).Set<Slider>(bar => bar.Value = i / 12f))).Named($"Row{i}"))))
            .Named(name).Sized(400, 300);

        ScrollView View(string name) => game.Find(name).Require<ScrollView>();
    }

    // The kept list's pixels against the fresh one's, allowing for the rounding of blending in another order.
    void AssertSidesAlike()
    {
        using var screen = Drawn();
        var (left, right) = (Area("Kept"), Area("Fresh"));
        var worst = 0;
        for (var y = (int)left.Min.Y; y < (int)left.Max.Y; y++)
        {
            for (var x = 0; x < (int)left.Width; x++)
            {
                var (a, b) = (screen.GetPixel((int)left.Min.X + x, y), screen.GetPixel((int)right.Min.X + x, y));
                worst = Math.Max(worst, new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Alpha - b.Alpha }
                    .Max(Math.Abs));
            }
        }

        Assert.True(worst <= 3, $"The kept list is off by {worst} in a channel.");
    }

    static SKBitmap Drawn()
    {
        var screen = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(screen);
        Screen.Draw(canvas, Screen.Width, Screen.Height);
        return screen;
    }

    [Fact]
    public void ASliderFollowsThePointer()
    {
        Show(Bar(Theme.Saffron, 400).With(new SliderHandle()).As(out Slider slider));
        slider.Max = 10;
        game.Drag(new(800, 360), new(540, 360));

        Assert.Equal(7.5f, slider.Value, 0.01f);
    }

    [Fact]
    public void AFieldEditsPersianWithCaretSelectionAndClipboard()
    {
        Show(Field("Name", "نام", maxLength: 12).Sized(400).As(out InputField field));
        game.Fill("Name", "میروم");
        game.Press(Key.Home);
        game.Press(Key.Left);
        game.Press(Key.Left);
        game.Press(Key.HalfSpace);
        Assert.Equal("می\u200cروم", field.Text);

        game.Press(Key.End, shift: true);
        game.Press(Key.Cut);
        game.Press(Key.Backspace);
        Assert.Equal(("می", "روم"), (field.Text, game.Shell.Clipboard));

        game.Shell.Clipboard = "\nیک دو س😀😀";
        game.Press(Key.Paste);
        Assert.Equal("می یک دو س😀", field.Text);

        game.TapAt(Area("Name").Max - new Vector2(6, 20));
        game.Press(Key.Delete);
        game.TapAt(default);
        game.Type("نه");
        Assert.Equal(("ی یک دو س😀", false), (field.Text, game.Shell.IsTyping));
    }

    [Fact]
    public void APasswordIsNeitherDrawnNorCopied()
    {
        Show(PasswordField("Password", "رمز").Sized(400));
        game.Fill("Password", "secret");
        var first = Screen.Capture();
        game.Fill("Password", "WWWWWW");
        Assert.Equal(first, Screen.Capture());

        game.Press(Key.SelectAll);
        game.Press(Key.Copy);
        Assert.Equal("", game.Shell.Clipboard);
    }

    [Fact]
    public void TypedTextTakesItsPersianFormWhenTheEditEnds()
    {
        Show(Field("Name", "").Sized(400).With(new PersianInputScript()).As(out PersianInputScript script));
        game.Fill("Name", "علي 12");
        Assert.True(script.IsTextDirty);
        game.TapAt(default);

        Assert.Equal(("علی ۱۲", false), (game.Text("Name"), script.IsTextDirty));
    }

    [Theory]
    [InlineData("abc", "abc")]
    [InlineData("abcdef", "abc")]
    [InlineData("abcdefg", "abc\r\ndef")]
    public void TheCutterKeepsAllButTheLastLine(string text, string expected)
    {
        Show(Text(text).With(new TextLengthCutter { Length = 3 }));

        Assert.Equal(expected, game.Text("Text"));
    }

    [Fact]
    public void ARotatorTurnsTheOtherWayWhenFlipped()
    {
        var rotator = game.Add(new ZarnRotator { EndValue = new(0, 0, 360), FlipZ = true, Duration = 2, Loops = -1 });
        game.Wait(2.5);

        Assert.Equal(-90, rotator.GameObject.LocalRotation.Z, 0.1f);
    }

    [Fact]
    public void EveryPieceOfTheKitHasItsPictureAndDraws()
    {
        Show(Backdrop(Theme.Tiles), Popup("Sample", "تنظیمات", Column(
            Paragraph(
                "سلام! نسخهٔ Piltor 2 (آزمایشی) با 1200 پسته و [سه] صندوق آماده است؛ می‌خواهی همین حالا بازش کنی؟"),
            Plate(Theme.Card, Row(Text("موسیقی"), Spacer(), Switch("Music").Set<Toggle>(toggle => toggle.IsOn = true),
                Switch("Off"))),
            Row(Field("Name", "نام شما").Growing(), PasswordField("Password", "رمز").Growing()),
            Plate(Theme.Well, Row(
                Bar(Theme.Pistachio, 240).Set<Slider>(bar => bar.Value = 0.6f), Number("+24"), Heading("10 / 3"),
                Plate(Theme.Pill, Number("1250")), Waiting(56), RoundButton("Round", Theme.Star, Theme.Secondary),
                Picture(Theme.Star).Tinted(Theme.Saffron)
                    .Set<Image>(star => (star.Fill, star.FillAmount) = (Filling.Clockwise, 0.7f)))),
            Row(
                Button("Yes", "باز کن", Theme.Primary), Button("Help", "پشتیبانی", Theme.Secondary),
                Button("Buy", "خرید", Theme.Positive), Button("No", "خروج", Theme.Danger),
                    Button("Later", "بعداً", Theme.Quiet),
                Button("Off", "بسته", Theme.Primary).Set<Button>(button => button.Interactable = false))), 900)
                    .As(out PopupWindow popup));
        popup.Open();
        game.Fill("Password", "secret");
        game.Fill("Name", "خان‌بابا (Khan) 12");
        game.Press(Key.Right, shift: true);
        game.Press(Key.Right, shift: true);
        Toast.Show("پسته‌ات کم است!");
        game.Wait(0.5);
        game.Screenshot("kit");

        Assert.Empty(game.Logged);
    }

    [Fact]
    public void DigitsAreLatinWhereTheStyleOrAnIsolateAsks_AndPersianElsewhere()
    {
        Show(Column(
                Text("2468", Theme.Body with { LatinDigits = true }).Named("styled"),
                Text("\u20662468\u2069", Theme.Body).Named("isolated"),
                Text("2468", Theme.Body).Named("plain"))
            .Pinned(Anchor.TopLeft));

        using var screen = SKBitmap.Decode(Screen.Capture());
        Assert.Equal(Ink(screen, "styled"), Ink(screen, "isolated"));
        Assert.NotEqual(Ink(screen, "styled"), Ink(screen, "plain"));
    }

    [Fact]
    public void APersianPlaceholderReadsRightToLeftInAFieldForNumbers()
    {
        Show(Column(
                Field("Numbers", "شماره‌ی همراه", leftToRight: true).Sized(400),
                Field("Words", "شماره‌ی همراه").Sized(400))
            .Pinned(Anchor.TopLeft));

        using var screen = SKBitmap.Decode(Screen.Capture());
        Assert.Equal(Letters(screen, "Words"), Letters(screen, "Numbers"));
    }

    // The ink inside a field, cut to the letters' own bounds wherever the field puts them.
    string Letters(SKBitmap screen, string path)
    {
        var area = Area(path).Shrink(new Edges(14, 14));
        var paper = screen.GetPixel((int)area.Min.X, (int)area.Min.Y);
        var inked = Enumerable.Range((int)area.Min.Y, (int)area.Height)
            .SelectMany(y => Enumerable.Range((int)area.Min.X, (int)area.Width).Select(x => (x, y)))
            .Where(point => screen.GetPixel(point.x, point.y) != paper).ToList();
        var (left, top) = (inked.Min(point => point.x), inked.Min(point => point.y));
        var (right, bottom) = (inked.Max(point => point.x), inked.Max(point => point.y));
        return string.Join(",", Enumerable.Range(top, bottom - top + 1)
            .SelectMany(y => Enumerable.Range(left, right - left + 1).Select(x => screen.GetPixel(x, y))));
    }

    // What a label's box shows, from its corner.
    string Ink(SKBitmap screen, string path)
    {
        var area = Area(path);
        return string.Join(",", Enumerable.Range((int)area.Min.Y, (int)area.Height)
            .SelectMany(y => Enumerable.Range((int)area.Min.X, (int)area.Width).Select(x => screen.GetPixel(x, y))));
    }

    static GameObject Block(string name) => Group(name).Sized(100, 40);

    GameObject Counter() => Button("Count", "بشمار", Theme.Primary, () => clicks++);

    Rect Area(string path) => game.Find(path).Box.OnScreen;

    void Show(params GameObject[] objects)
    {
        Scene.Add(SceneCanvas(objects));
        game.Step();
    }
}
