using Piltor.Desktop.Windowing;
using Piltor.Game;

try
{
    using var window = new GameWindow();
    PiltorGame.Start();
    window.Play();
    return 0;
}
catch (NoDisplayException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
