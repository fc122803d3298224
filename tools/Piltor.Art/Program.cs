using Piltor.Art;

const string Usage = """
    rig NAME OUT.png [ANIMATION...]   a rig's contact sheet, or larger strips of some of its animations
    sprites OUT.png PATH...           a captioned sheet of pictures, and of folders of them
    badges FOLDER                     writes the numbered cost and level badges under FOLDER (assets/Sprites)
    """;

try
{
    switch (args)
    {
        case ["rig", var name, var output, .. var animations]:
            RigSheet.Of(Assets.Rig(name), animations).Save(output);
            return 0;
        case ["sprites", var output, .. { Length: > 0 } paths]:
            SpriteSheet.Of(paths.SelectMany(Assets.Sprites)).Save(output);
            return 0;
        case ["badges", var folder]:
            Badges.Save(folder);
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
