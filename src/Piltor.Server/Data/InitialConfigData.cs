namespace Piltor.Server.Data;

/// <summary>The special mode's price and daily windows, which the initial configuration announces.</summary>
public sealed record InitialConfigData(
    int SpecialModeCost,
    TimeOnly FirstSpecialModeStart,
    TimeOnly FirstSpecialModeEnd,
    TimeOnly SecondSpecialModeStart,
    TimeOnly SecondSpecialModeEnd);
