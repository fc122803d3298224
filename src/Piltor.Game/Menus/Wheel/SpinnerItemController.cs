/*
 * Shows one sector on the wheel: setting Model stores it and calls SetDetail, which fills the
 * picture and text by the sector's type. PrizeWheel supplies both parts when it builds the item,
 * before a Model is set.
 */
using System.Globalization;

namespace Piltor.Game.Menus.Wheel;

/// <summary>One sector's picture and amount on the wheel.</summary>
public sealed class SpinnerItemController : ObjectController<Spinner>
{
    /// <summary>The order of the sector that shows hours in place of tomans.</summary>
    public const int FirstGiftOrder = 2000;

    public Spinner? spinner;
    public Image? SpinnerImage;
    public ZarnText? SpinnerDescription;

    public override Spinner Model
    {
        // Null until a Model has been set, although the type does not say so.
        get => spinner!;
        set
        {
            spinner = value;
            SetDetail();
        }
    }

    public override void SetDetail()
    {
        if (spinner is null)
            return;

        switch (spinner.SpinnerType)
        {
            case SpinnerType.Chest:
                SpinnerImage?.Sprite = ChestPictures.Closed(spinner.ChestType);
                SpinnerDescription?.Text = ValueUtility.Instance.PersianCardName($"{spinner.ChestType}_ch");
                break;
            case SpinnerType.Card:
                SpinnerImage?.Sprite =
                    Resource.Load<Sprite>($"{StaticValue.SprAddressCardImageDonate}{spinner.CardName}");
                SpinnerDescription?.Text = $"{spinner.Count}";
                break;
            case SpinnerType.Pistachio:
                // Only the count is set, as the item is built with its icon; the same goes for a
                // charge.
                SpinnerDescription?.Text = $"{spinner.Count}";
                break;
            case SpinnerType.Charge:
                // A count of 5 reads as 5 hours when the order is 2000, and otherwise as 5 tomans.
                SpinnerDescription?.Text = string.Format(CultureInfo.InvariantCulture,
                    spinner.SpinnerOrder == FirstGiftOrder ? "{0} ساعت " : "{0} تومان ", spinner.Count);
                break;
        }
    }
}
