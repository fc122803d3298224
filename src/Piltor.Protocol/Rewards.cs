/*
 * Holds enumerations for chests, the spinner and advertising.
 */
namespace Piltor.Protocol;

public enum ChestType
{
    /// <summary>
    /// These count from 0 to 9, so a member added after Legendary takes 10 and shifts nothing.
    /// </summary>
    Free, Silver, Gold, Giant, Magical, SuperMagical, Crown, Wooden, Epic, Legendary,
    Package = 100,
}

/// <summary>The reason for a grant of pistachios.</summary>
public enum PrizeType { Undefined, ViewAds, InstallHalvek }

public enum SpinnerType { Chest = 1, Card, Pistachio, Charge }

public enum AdvertiseProvider { Tapligh = 1, Tapsell }

public enum AdvertiseAction { FreePistachio = 1, ChestTimeBoost, EndGame, Spinner, TwoXMode }

public enum VidAdsProviders { Fyber, Tapjoy, Tapsell, Tapligh }
