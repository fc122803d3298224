/*
 * Checks how script lines become poses, how mistakes are reported and how the picture is measured
 * and divided. Poses are judged by the AttackPos marker at the arm's tip, which rests at (1, 1),
 * so a shift of 100 picture units moves it by 1.
 */
namespace Piltor.Engine.Tests.Rigs;

public class RigFormatTests
{
    [Theory]
    [InlineData("arm x 0 100 0", 1, 2, 1)]
    [InlineData("arm x 1:100", 0.5f, 1.5f, 1)]
    [InlineData("arm x 25%:100", 2, 2, 1)]
    [InlineData("arm x 0 1:0 linear 100 0", 1.125f, 1.25f, 1)]
    [InlineData("arm x 0 step 100", 1.9f, 1, 1)]
    [InlineData("arm x 0 100 0 lag 50%", 0, 2, 1)]
    [InlineData("body, -arm x 30", 0, 1, 1)]
    [InlineData("arm turn 90 sx 0.5 y -10", 0, 0, 0.6f)]
    [InlineData("root scale 2\narm turn -90", 0, 0, 4)]
    [InlineData("arm x 0 100 0 y 50\nMove2 4 like Move\narm y 0", 2, 2, 1)]
    public void Keys_pose_the_bones(string lines, float time, float x, float y)
    {
        // The lines follow a header for a 2 s animation. Keys without times are spread evenly: "0
        // 100 0" peaks at 1 s. In "0 1:0 linear 100 0" the 100 falls at 1.5 s, so 1.125 s is a
        // quarter of the way, giving 1.25.
        var player = new RigPlayer(RigFixture.Read($"Move 2\n{lines}"));
        // Picks the last animation, so the "like" case plays Move2: it takes over x, stretched
        // from 2 s to 4 s, and replaces y.
        player.Play(player.Rig.Animations[^1].Name);
        player.Advance(time);

        var hand = player.Marker("AttackPos")!.Value;
        Assert.Equal(x, hand.X, 0.001f);
        Assert.Equal(y, hand.Y, 0.001f);
    }

    [Theory]
    [InlineData("leg turn 5", "(Walk, leg): there is no bone 'leg'")]
    [InlineData("arm spin 5", "(Walk, arm): a bone is followed by")]
    [InlineData("arm turn 5 fast 6", "(Walk, arm): 'fast' is not a number")]
    [InlineData("arm turn 5 6 out", "(Walk, arm): a channel ends with a key")]
    [InlineData("arm turn 0.5:1 0.2:3", "(Walk, arm): the times run backwards")]
    [InlineData("@Hit 1.5", "(Walk, @Hit): the time 1.5 lies outside")]
    [InlineData("walk 2", "(walk): there is already")]
    [InlineData("Run 0", "(Run): an animation lasts")]
    public void Mistakes_are_named(string line, string complaint)
    {
        var error = Assert.Throws<InvalidDataException>(() => RigFixture.Read($"Walk 1\n{line}"));
        Assert.StartsWith($"post.anim line 2 {complaint}", error.Message);
    }

    [Fact]
    public void Two_bones_cannot_share_a_name()
    {
        var picture = RigFixture.Picture.Replace("id=\"lamp\"", "id=\"arm\"");
        var error = Assert.Throws<InvalidDataException>(() => RigFixture.Read(picture: picture));
        Assert.Equal("post.svg: there are two bones 'arm'.", error.Message);
    }

    [Fact]
    public void The_picture_is_measured_and_cut_only_where_it_moves()
    {
        var rig = RigFixture.Read();
        Assert.Equal(2, rig.Height);
        // The visible shapes span x from -20 to 100 and y from -200 to 0; a margin of 2 on all
        // sides gives 124 by 204. The hidden lamp is left out.
        Assert.Equal(new Rect(-22, -202, 124, 204), rig.Bounds);
        // Post, arm, belt and lamp: the moving arm lies between post and belt, so those two cannot
        // share a piece.
        Assert.Equal(4, rig.PieceCount);
        Assert.Equal(2, RigFixture.Read("Still 1").PieceCount);
    }
}
