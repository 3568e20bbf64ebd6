using Ovanti.Platform;
using Ovanti.Ui.Buttons;

namespace Ovanti.Bonuses.Gems;

/// <summary>
/// A card of the marketplace (0 the per diem, 1..5 the packs) or its promotion banner. A completed
/// press hands the card to <see cref="Purchaser.CardPressed"/>. While its purchase runs the card is
/// not interactable: it shows its disabled face and takes no press.
/// </summary>
public sealed class QorButtonGemStore : QorButton
{
    /// <summary>The banner's card number.</summary>
    public const int BannerCard = 6;

    public static readonly LabelDrop CardDrop = new(KeepX: true, PressedY: -10, ReleasedY: 0);

    public int cardNumber;

    public Image? myBtnImg;

    /// <summary>The card's texts, which drop a little while it is held.</summary>
    public RectTransform? cardLabelRt;

    public Purchaser? purchaserScript;

    /// <summary>Whether the card takes presses; false while its purchase runs.</summary>
    public bool interactable = true;

    protected override Image? Face => myBtnImg;

    protected override RectTransform? Label => cardLabelRt;

    protected override LabelDrop Drop => CardDrop;

    protected override AudioClip? PressClick => Sounds?.menuClickSound;

    protected override float PressClickVolume => 0.5f;

    protected override void Act() => purchaserScript?.CardPressed(this);

    /// <summary>Makes the card take presses again, or holds it while a purchase runs.</summary>
    public void SetInteractable(bool value)
    {
        interactable = value;
        if (value)
        {
            buttonIsDisabled = false;
            ShowFace(buttonNormal);
        }
        else
            SetButtonDisabled();
    }
}
