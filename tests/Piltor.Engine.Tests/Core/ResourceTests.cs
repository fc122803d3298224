/*
 * Checks that a resource is one shared object per path, and that a bad one is logged and gives
 * null. Each test fills a temporary folder, which its Driver serves as the assets; paths are
 * relative to it and have no extension.
 */
namespace Piltor.Engine.Tests.Core;

public sealed class ResourceTests : IDisposable
{
    const string Picture = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 4"/>""";

    readonly DirectoryInfo assets = Directory.CreateTempSubdirectory();
    readonly Driver game;

    public ResourceTests()
    {
        game = new(assets: assets.FullName);
        // The cut SVG and the PNG of one letter exist but cannot be decoded. b is written before
        // a, while LoadAll is expected to give a first.
        var art = assets.CreateSubdirectory("art").FullName;
        (string, string)[] files = [("b.svg", Picture), ("a.svg", Picture), ("cut.svg", "<svg"), ("x.png", "x")];
        foreach (var (file, text) in files)
            File.WriteAllText(Path.Combine(art, file), text);
    }

    public void Dispose()
    {
        game.Dispose();
        assets.Delete(recursive: true);
    }

    [Fact]
    public void A_resource_is_read_once_however_it_is_asked_for()
    {
        var loading = Resource.LoadAsync<Sprite>("art/a");
        var sprite = Resource.Load<Sprite>("art/a")!;
        // The plain load overtakes the other, which finishes only with the next frame, and with
        // the same sprite.
        Assert.False(loading.IsDone);
        game.Step();

        Assert.Equal(new(8, 4), sprite.Size);
        Assert.Same(sprite, loading.Result);
        Assert.Equal([sprite, Resource.Load<Sprite>("art/b")!], Resource.LoadAll<Sprite>("art"));
    }

    [Theory]
    [InlineData("art/missing")]
    [InlineData("art/cut")]
    [InlineData("art/x")]
    public void A_missing_or_unreadable_resource_is_logged_with_its_path_and_gives_none(string path)
    {
        Assert.Null(Resource.Load<Sprite>(path));
        var loading = Resource.LoadAsync<Sprite>(path);
        game.Step();

        Assert.Equal((true, null), (loading.IsDone, loading.Result));
        // One entry for each of the two loads, so the second failure is not passed over in
        // silence.
        Assert.Equal(2, game.Logged.Count(entry => entry.Message.Contains($"'{path}'")));
    }
}
