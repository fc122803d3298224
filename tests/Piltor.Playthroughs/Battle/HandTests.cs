namespace Piltor.Playthroughs.Battle;

public class HandTests
{
    [Fact]
    public void Look()
    {
        using var game = Playthrough.Start();
        game.SeekOpponent();
        game.Until(() => game.Shows("StartPanel"), 10);
        game.Wait(1);
        game.Screenshot("battle-start");
        game.UntilDealt();
        game.Tap("Hand/Card1");
        game.Wait(0.7);
        game.Screenshot("battle-hand");
        game.Battle.Countdown.SetTimer(68);
        game.Wait(8.5);
        game.Screenshot("battle-last-minute");
    }
}
