namespace Piltor.Game.Battle.Hud;

public sealed class Countdown : Component;
