using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Core.Look;

/// <summary>The game's logo, and the wall that it hangs on.</summary>
public static class Branding
{
    public static GameObject Wall() => Backdrop(Theme.Tiles);

    public static GameObject Logo() => Picture("Sprites/Logo", 640, 300).Named("Logo");

    /// <summary>One of the two grandfathers, turned towards the middle of the screen.</summary>
    public static GameObject Grandfather(CharacterType side, float height, string animation = "MenuStand")
    {
        var rival = side == CharacterType.Enemy;
        var figure = Figure(rival ? "Rigs/Rival" : "Rigs/Father", animation, height * 0.8f, height);
        figure.Require<RigGraphic>().Player.Side = rival ? SideColor.Red : SideColor.Blue;
        figure.LocalRotation = new(0, rival ? 180 : 0, 0);
        return figure;
    }
}
