using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Carrier;

/// <summary>The menu's popup for whatever the carrier refused. It opens on the menu machine's "VasPayRequest".</summary>
public static class VasErrorPopup
{
    public const string Event = "VasPayRequest";

    public static GameObject Build(MainSceneContainer menu)
    {
        PopupWindow window = null!;
        return Popup("VasPayRequest", "پرداخت با قبض موبایل",
                Column(
                    Text("", Theme.Paragraph with { Align = TextAlign.Centre }).Named("Message")
                        .As(out menu.VasPurchaseErrorText),
                    Row(Button("Done", "باشه", Theme.Primary, () => window.Close()).Sized(260))
                        .Gathered(Gather.Centre))
                .Spaced(24),
                width: 600)
            .As(out window);
    }

    /// <summary>Shows the text that was last written into the popup.</summary>
    public static void Open(MainSceneContainer menu) =>
        menu.VasPurchaseErrorText.GameObject.GetInParent<PopupWindow>()?.Open();
}
