using Piltor.Game.Commerce.Ads;

namespace Piltor.Game.Menus;

/// <summary>The main scene's shared panels and controllers.</summary>
public sealed class MainSceneContainer() : SingleInstance<MainSceneContainer>(keptAcrossScenes: false)
{
    /// <summary>Covers the menu while a reply or a video is awaited.</summary>
    public GameObject Fade = null!;

    /// <summary>Carries the menu's state machines.</summary>
    public GameObject FSMController = null!;

    public GameObject VasGiftPanel = null!;
    public AdsVideoController AdsVideoController = null!;
}
