namespace Piltor.Game.Core.Models.Battles;

/// <summary>One side's star display: each star as won and as not yet won.</summary>
public sealed record StarsModel(
    GameObject StarsParent,
    GameObject FirstActiveStar,
    GameObject FirstDeactiveStar,
    GameObject SecondActiveStar,
    GameObject SecondDeactiveStar,
    GameObject ThirdActiveStar,
    GameObject ThirdDeactiveStar);
