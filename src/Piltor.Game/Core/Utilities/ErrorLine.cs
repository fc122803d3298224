namespace Piltor.Game.Core.Utilities;

/// <summary>The line with which screens and state-machine actions report an error that they caught.</summary>
public static class ErrorLine
{
    /// <summary>Writes the line to the error log, and returns it.</summary>
    public static string Log(Exception error, GameObject owner)
    {
        var line = $"Error Message Is : {error.Message} In {owner.Name} Stack Is : {error.StackTrace}";
        Engine.Log.Error(line);
        return line;
    }
}
