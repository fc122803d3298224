using SceneNames = Piltor.Game.Core.Scenes;

namespace Piltor.Game.Tests.Core;

public sealed class UtilsTests
{
    [Fact]
    public void Digits_are_converted_and_their_neighbours_are_not()
    {
        Assert.Equal("0123456789 0123456789 ٪ۺ", "۰۱۲۳۴۵۶۷۸۹ ٠١٢٣٤٥٦٧٨٩ ٪ۺ".ToEnglishNumber());
        Assert.Equal("/۲۰۱۹:", "/2019:".ToPersianNumber());
    }

    [Theory]
    [InlineData("09121234567", "09121234567")]
    [InlineData("+۹۸9121234567", "09121234567")]
    [InlineData("۱۲۳۴۵", "012345")]
    public void Phone_numbers_get_one_form(string typed, string standard) =>
        Assert.Equal(standard, Utils.GetStandardNumber(typed));

    [Theory]
    [InlineData(125.7f, "02:05")]
    [InlineData(3600, "60:00")]
    [InlineData(-65.5f, "-01:-05")]
    public void Seconds_are_shown_as_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, Utils.GetTimeSpan(seconds));

    [Fact]
    public void Figures_take_the_persian_separators_and_read_right_to_left()
    {
        Assert.Equal(["4\u066B5", "50\u066C000", "3"],
            [Utils.Figure(4.5), Utils.Figure(50000, "#,0"), Utils.Figure(3.0000001f)]);
        Assert.Equal(("5 از 10", "30\u066A"), (Reading.Of(Utils.OutOf(5, 10)), Reading.Of(Utils.Percent(30))));
    }

    [Fact]
    public void The_api_level_follows_the_first_hyphen()
    {
        Assert.Equal(28, Utils.GetSdkInt("OS 9 / API-28 (build-5)"));
        Assert.Throws<FormatException>(() => Utils.GetSdkInt("100 without a level"));
    }

    [Fact]
    public void A_scene_is_added_and_closed_with_reports_on_the_way()
    {
        using var game = new Driver();
        var (host, reports) = (game.Add(new Host()), new List<string>());
        Scene.Define("scn_arena", () => [new GameObject("Arena")]);

        Utils.LoadSceneAsync(host, SceneNames.scn_arena, LoadMode.Additive, _ => reports.Add("busy"), Done);
        game.Step(5);
        Utils.UnloadSceneAsync(host, SceneNames.scn_arena, _ => reports.Add("busy"), Done);
        game.Step(5);

        Assert.Matches("^(busy )+open (busy )+closed$", string.Join(' ', reports));

        void Done() => reports.Add(Scene.Find("Arena") is null ? "closed" : "open");
    }

    [Fact]
    public void A_background_load_outlives_its_host_and_missing_sprites_are_sought_once()
    {
        using var game = new Driver();
        var (host, results) = (game.Add(new Host()), new List<string?>());
        Resource.Define("note", new TextAsset("hello"));

        Assert.Empty(host.LoadSpritesAsync("nowhere"));
        Assert.Empty(host.LoadSpritesAsync("nowhere"));
        Assert.Single(game.Logged);

        host.LoadResAsync<TextAsset>("note", text => results.Add(text?.Text));
        host.LoadResAsync<TextAsset>("nowhere", text => results.Add(text?.Text));
        host.GameObject.DestroyNow();
        Assert.Empty(results);
        game.Step();
        Assert.Equal(["hello", null], results);
    }

    sealed class Host : Component;
}
