using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Progression.Homes;
using Ovanti.Ui.Buttons;
using Ovanti.Ui.Language;

namespace Ovanti.Ui;

/// <summary>
/// The browser's purchase button. The first completed press opens the checkout with the home, the
/// status and the profit speed it brings; the second buys. Disabled it says "CAN'T PRESTIGE", or
/// points on ("------>") to a better home, and presses do nothing. No purchase starts while a cloud
/// save or load runs or a tutorial lock holds the input.
/// </summary>
public sealed class QorButtonPrestigePurchase : QorButton
{
    public const float PressedLabelY = -8;
    public const float ReleasedLabelY = 4;

    /// <summary>The profit speed of the purchase on show.</summary>
    public float willGetPrestigeMultiplier;
    public int willGetPrestigeMultiplierTier;
    public float truncatedProfitSpeed;
    public int truncatedProfitSpeedTier;

    public bool playerAtCheckout;

    public Image? purchaseButtonImage;
    public RectTransform? buttonLabelRt;
    public Label? prestigeHouseNameText;
    public Label? prestigeHousePriceText;
    public Label? prestigeHouseGetText;
    public Label? prestigeHouseStatusToBeAwardedText;
    public Label? prestigePurchaseBtnText;
    public Label? prestigeFinalPopUpHomeGainedText;
    public Label? prestigeFinalPopUpProfitSpeedText;
    public Label? prestigeFinalPopUpHomeStatusWillGainText;

    private static readonly LabelDrop ButtonDrop = new(true, PressedLabelY, ReleasedLabelY);

    private static ButtonManager Buttons => ButtonManager.staticButtonManagerScript!;

    private static IReadOnlyList<string> Rows => Localizer.staticLocalizerScript!.stringTable_current;

    protected override Image? Face => purchaseButtonImage;

    protected override RectTransform? Label => buttonLabelRt;

    protected override LabelDrop Drop => ButtonDrop;

    protected override void Act()
    {
        var s = DataCenter.staticDataCenterScript!;
        var game = Game.staticGameScript!;
        if (s.currentlySaving || s.currentlyLoading || game.tutorialLockActive)
            return;
        var buttons = Buttons;
        if (!playerAtCheckout)
        {
            OpenCheckout(buttons, game);
            return;
        }
        buttons.finalPrestigePopUp?.SetActive(false);
        buttons.finalPrestigePopUpShadow?.SetActive(false);
        LeaveCheckout();
        buttons.PurchasePrestigeHouse(buttons.willGetStatusAmount, buttons.willGetStatusAmountTier, willGetPrestigeMultiplier, willGetPrestigeMultiplierTier);
    }

    private void OpenCheckout(ButtonManager buttons, Game game)
    {
        CalculatePrestigeProfitSpeed();
        game.PlayEffect(Audio.staticAudioCenterScript!.menuOpenSound);
        bool persian = Localizer.staticLocalizerScript!.gameLanguage == GameLanguage.Persian;
        string speed = game.FormatBigNumbersIntoString(willGetPrestigeMultiplier, willGetPrestigeMultiplierTier, true);
        if (prestigeFinalPopUpProfitSpeedText is not null)
            prestigeFinalPopUpProfitSpeedText.text = persian ? speed + "X" : "X" + speed;
        if (prestigeFinalPopUpHomeGainedText is not null)
            prestigeFinalPopUpHomeGainedText.text = buttons.currentPrestigeHouseDisplayNames[buttons.currentPrestigeHouseSelected] ?? "";
        if (prestigeFinalPopUpHomeStatusWillGainText is not null)
            prestigeFinalPopUpHomeStatusWillGainText.text = buttons.CalculatePrestigeCurrencyWillGetAndReturnString();
        buttons.finalPrestigePopUp?.SetActive(true);
        buttons.finalPrestigePopUpShadow?.SetActive(true);
        buttons.prestigeCloseButton?.SetActive(false);
        WriteButtonText(ButtonManager.CheckoutRow);
        playerAtCheckout = true;
    }

    /// <summary>The checkout is left: the button offers the purchase again.</summary>
    public void LeaveCheckout()
    {
        playerAtCheckout = false;
        WriteButtonText(ButtonManager.PrestigeRow);
    }

    /// <summary>The profit speed of buying now, from the status the browser worked out last.</summary>
    public void CalculatePrestigeProfitSpeed()
    {
        var s = DataCenter.staticDataCenterScript!;
        var buttons = Buttons;
        (truncatedProfitSpeed, truncatedProfitSpeedTier) = HomeRules.ProfitSpeed(buttons.willGetStatusAmount, buttons.willGetStatusAmountTier,
            s.totalPrestigeMultiplier, s.totalPrestigeMultiplierTier);
        (willGetPrestigeMultiplier, willGetPrestigeMultiplierTier) = (truncatedProfitSpeed, truncatedProfitSpeedTier);
    }

    /// <summary>Offers the purchase: "CHECKOUT" stays while the checkout shows, else "PRESTIGE"; a held face stays held.</summary>
    public override void SetButtonEnabled()
    {
        if (!playerAtCheckout)
            WriteButtonText(ButtonManager.PrestigeRow);
        if (purchaseButtonImage?.sprite != buttonDepressed)
            ShowFace(buttonNormal);
        buttonIsDisabled = false;
    }

    /// <summary>"CAN'T PRESTIGE" on the disabled face, and no status to show.</summary>
    public override void SetButtonDisabled()
    {
        base.SetButtonDisabled();
        WriteButtonText(ButtonManager.CantPrestigeRow);
        WriteStatus(ButtonManager.NoStatusText);
    }

    /// <summary>"------>" ("&lt;------" in Persian) on the disabled face: a better home can be had further on.</summary>
    public void SetButtonDisabledArrow()
    {
        base.SetButtonDisabled();
        if (prestigePurchaseBtnText is not null)
            prestigePurchaseBtnText.text = Localizer.staticLocalizerScript?.gameLanguage == GameLanguage.Persian ? ButtonManager.ArrowTextRightToLeft : ButtonManager.ArrowText;
        WriteStatus(ButtonManager.NoStatusText);
    }

    private void WriteStatus(string text)
    {
        if (prestigeHouseStatusToBeAwardedText is not null)
            prestigeHouseStatusToBeAwardedText.text = text;
    }

    private void WriteButtonText(int row)
    {
        if (prestigePurchaseBtnText is not null)
            prestigePurchaseBtnText.text = Rows[row];
    }
}
