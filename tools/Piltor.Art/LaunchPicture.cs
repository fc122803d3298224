namespace Piltor.Art;

/// <summary>
/// The picture that the window shows the moment it opens: the tiled wall that the first screen, intro or loading,
/// has behind everything, drawn as the game draws it on a window of the screen's size.
/// </summary>
static class LaunchPicture
{
    public const string Wall = "Sprites/Ui/tiles.svg";

    public static void Save(string file)
    {
        var wall = Sprite.Read(Assets.PathOf(Wall));
        File.WriteAllBytes(file, Offscreen.Paint(Screen.Width, Screen.Height, painter =>
            painter.Draw(wall, Screen.Area, Tint.None)));
    }
}
