/*
 * Runs one command of the art tool, chosen by matching the whole argument list against patterns.
 * It returns 0 when the command is done, 1 when a file or its data fails, with just the message on
 * the error stream, and 2 with the usage text when no pattern fits.
 */
using Piltor.Art;

const string Usage = """
    portraits                         makes the cards' pictures from their rigs and frames
    cast OUT.png                      a sheet of the whole cast
    rig NAME OUT.png [ANIMATION...]   a rig's contact sheet, or larger strips of some of its animations
    sprites OUT.png PATH...           a captioned sheet of pictures, and of folders of them
    badges FOLDER                     writes the numbered cost and level badges under FOLDER (assets/Sprites)
    launch OUT.png                    the picture that the window shows as it opens (assets/Launch.png)
    """;

try
{
    switch (args)
    {
        case ["portraits"]:
            Portraits.Write();
            return 0;
        case ["cast", var output]:
            CastSheet.Of(Portraits.Cards().Select(card => card.Name)).Save(output);
            return 0;
        // With no animations named the array is empty, which RigSheet takes as a request for the
        // whole rig.
        case ["rig", var name, var output, .. var animations]:
            RigSheet.Of(Assets.Rig(name), animations).Save(output);
            return 0;
        // At least one path is needed; without it the usage is shown.
        case ["sprites", var output, .. { Length: > 0 } paths]:
            SpriteSheet.Of(paths.SelectMany(Assets.Sprites)).Save(output);
            return 0;
        case ["badges", var folder]:
            Badges.Save(folder);
            return 0;
        case ["launch", var output]:
            LaunchPicture.Save(output);
            return 0;
        default:
            Console.Error.WriteLine(Usage);
            return 2;
    }
}
catch (Exception error) when (error is IOException or InvalidDataException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
