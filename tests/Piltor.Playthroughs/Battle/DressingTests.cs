/*
 * Enters a battle in each arena and checks that the backdrop, the decoration and the music follow
 * the arena's name.
 */
namespace Piltor.Playthroughs.Battle;

public class DressingTests
{
    [Theory]
    [InlineData(ArenaName.Neighbourhood)]
    [InlineData(ArenaName.School)]
    [InlineData(ArenaName.Cinema)]
    public void Each_arena_has_its_own_street_and_music(ArenaName arena)
    {
        using var game = Playthrough.Start().EnterBattle(arena);
        game.Wait(1);
        game.Screenshot($"battle-{arena}");

        Assert.Equal($"spr_{arena}", game.Find("Arena/Backdrop").Require<SpriteRenderer>().Sprite?.Name);
        Assert.Equal($"{arena}", game.Find("Arena/Decoration").Require<RigRenderer>().Player.Rig.Name);
        // Assert.Single also rules out that the menu's music is still playing underneath.
        Assert.Equal($"music_{arena}", Assert.Single(Sound.Music, music => music.IsPlaying).Clip.Name);
    }
}
