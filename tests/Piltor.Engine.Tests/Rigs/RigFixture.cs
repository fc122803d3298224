/*
 * Supplies the small rig that the rig tests share: an SVG picture and an animation script, turned
 * into RigData by way of real files. Tests may replace either text to try other lines or mistakes.
 * Coordinates in the picture have y pointing down and 100 of its units make one world unit, so the
 * AttackPos marker rests at (1, 1).
 */
namespace Piltor.Engine.Tests.Rigs;

static class RigFixture
{
    // A post in the side's colour, with a green arm that passes behind its yellow belt, and a hidden lamp.
    public const string Picture = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -220 200 240" data-portrait="-20 -200 40 40">
          <style>.limb { fill: url(#green) }</style>
          <defs>
            <linearGradient id="green"><stop stop-color="#0f0"/><stop offset="1" stop-color="#0f0"/></linearGradient>
            <rect id="bar" y="-10" width="100" height="20" class="limb"/>
          </defs>
          <g id="body" fill="#2f7de1">
            <g id="post"><rect x="-20" y="-200" width="40" height="200"/></g>
            <g id="arm" transform="translate(0 -100)" data-pivot="0 0">
              <use href="#bar"/>
              <circle data-marker="AttackPos" cx="100"/>
            </g>
            <rect x="-20" y="-60" width="40" height="20" fill="#ff0"/>
            <circle id="lamp" cx="-100" cy="-150" r="20" fill="#fff" display="none"/>
          </g>
          <circle data-marker="HeadEdge" cy="-200"/>
        </svg>
        """;

    /// <summary>
    /// Times may be seconds or percentages. In Swing, which lasts 1 s, the arm is turned by 90
    /// degrees at 50%, the moment at which Hit fires.
    /// </summary>
    public const string Script = """
        Swing 1
          arm turn 50%:90
          lamp show 0.4
          @Start 0
          @Hit 0.5   # the blow
          @End 100%
        Stand 1
          @Breathe 0.25
        """;

    public static RigData Read(string script = Script, string picture = Picture)
    {
        // A fresh folder for each call keeps tests that run at the same time apart.
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var file = Path.Combine(folder.FullName, "post.svg");
            File.WriteAllText(file, picture);
            // RigData.Read gets just the picture's path, so the script must lie beside it under
            // the same base name.
            File.WriteAllText(Path.ChangeExtension(file, ".anim"), script);
            return RigData.Read(file);
        }
        finally
        {
            // Also runs when reading throws, as the tests of faulty scripts expect it to. RigData
            // can't go back to the files later.
            folder.Delete(recursive: true);
        }
    }
}
