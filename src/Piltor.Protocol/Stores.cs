namespace Piltor.Protocol;

/// <summary>The store or payment channel that a build is published for.</summary>
public enum StoresName { Cafebazaar, GooglePlay, AppStore, SamanKish, Myket, VAS, IranApps, HamrahPay, Charkhoone }

public enum ProductType { PistachioPackage = 1, Card, FullUpgrade }

public enum UrlType { Downloadable, LandingPage }

/// <summary>The server's verdict on a purchase.</summary>
public enum ConsequentlyBuy { Unfinished, Successful, DoubleRefrenceNumber, BanckServerError, BadRequestError }
