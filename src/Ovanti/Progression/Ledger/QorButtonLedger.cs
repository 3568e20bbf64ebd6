using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Buttons;
using Ovanti.Ui.Language;

namespace Ovanti.Progression.Ledger;

/// <summary>
/// One row of the ledger: its store's raise button, what one press buys at the current buy rate,
/// the row's thresholds and milestones, and the pieces that show its progress (bar, five circles,
/// count). A completed press buys <see cref="numberOfUpgradesBeingPurchased"/> raises; it acts only
/// when the press began on the enabled button. While pressed, the price and the count tag drop.
/// </summary>
public sealed class QorButtonLedger : QorButton
{
    /// <summary>The string table row of "LOCKED", the price of a row whose store is not built.</summary>
    public const int LockedRow = 74;

    public static readonly LabelDrop PricePlaces = new(KeepX: false, PressedY: -16, ReleasedY: 24);

    /// <summary>The count tag's halves keep the x the layout gives them (308).</summary>
    public static readonly LabelDrop TagPlaces = new(KeepX: true, PressedY: -60, ReleasedY: -21);

    /// <summary>The count on the tag keeps the x the layout gives it (316).</summary>
    public static readonly LabelDrop CountPlaces = new(KeepX: true, PressedY: -52.5f, ReleasedY: -13.5f);

    public int buttonStoreNumber;

    public int numberOfUpgradesBeingPurchased = 1;

    public float localPrice;
    public int localPriceTier;

    /// <summary>Cumulative raise counts at which milestones fall, ascending; the last is the final milestone.</summary>
    public int[] upgradeIncrementReciprocals = [];

    /// <summary>Bar fill of one raise in each segment.</summary>
    public float[] upgradeIncrementRates = [];

    public int[] milestoneUpgradeTypeArray = [];
    public int[] milestoneUpgradeRateArray = [];
    public int[] storeThatMilestoneUpgradeAffects = [];

    public Image? myImageComponent;

    public Image? myIncrementTagImage;
    public Sprite? incrementTagEnabledSprite;
    public Sprite? incrementTagDisabledSprite;
    public RectTransform? myIncrementTagRtTop;
    public RectTransform? myIncrementTagRtBottom;

    public Label? upgradeCostAmountText;
    public Label? upgradePurchaseIncrementText;
    public Label? incrementText;

    public Image? ledgerLoadingBarImg;
    public Image? ledgerFill;
    public SceneObject? incrimentCirclesContainer;
    public Image[] incrimentCircleBorders = [];
    public Image[] incrimentCircleInsides = [];
    public SceneObject? myUpgradeShine;

    /// <summary>The store's name along the row's top, in the build's language.</summary>
    public Label? storeNameText;

    private static DataCenter State => DataCenter.staticDataCenterScript!;

    private static Game Game => Game.staticGameScript!;

    private float Cost => State.ledgerUpgradeCosts[buttonStoreNumber];

    private int CostTier => State.ledgerUpgradeCostTiers[buttonStoreNumber];

    private int Purchased => State.numOfUpgradesPurchased[buttonStoreNumber];

    /// <summary>The row starts on one raise at its single cost.</summary>
    protected override void Awake() => Take(new LedgerPrice(1, Cost, CostTier));

    public void CalculateBuyRate10() => Take(LedgerPrices.Sum(Cost, CostTier, 10));

    public void CalculateBuyRate100() => Take(LedgerPrices.Sum(Cost, CostTier, 100));

    public void CalculateBuyRateNext() =>
        Take(LedgerPrices.Next(Cost, CostTier, Purchased, upgradeIncrementReciprocals, State.currentUpgradeIncrement[buttonStoreNumber]));

    public void CalculateBuyRateMax() =>
        Take(LedgerPrices.Max(Cost, CostTier, State.playerCash, State.playerCashTier, Purchased, upgradeIncrementReciprocals));

    /// <summary>
    /// Prices one press at the current buy rate and writes the price ("LOCKED" while the store is not
    /// built) and the count ("X10"; the X after the number in Persian).
    /// </summary>
    public void UpdatePriceAndText()
    {
        int rate = State.currentBuyRateSelected;
        switch (rate)
        {
            case LedgerPrices.RateMax:
                CalculateBuyRateMax();
                break;
            case LedgerPrices.RateNext:
                CalculateBuyRateNext();
                break;
            case LedgerPrices.RateHundred:
                CalculateBuyRate100();
                break;
            case LedgerPrices.RateTen:
                CalculateBuyRate10();
                break;
        }
        Take(LedgerPrices.Settle(rate, new LedgerPrice(numberOfUpgradesBeingPurchased, localPrice, localPriceTier), Cost, CostTier));
        var game = Game;
        var language = Localizer.staticLocalizerScript!;
        var shows = new RowText(game.StoreIsShown(buttonStoreNumber), localPrice, localPriceTier, numberOfUpgradesBeingPurchased,
            language.gameLanguage, language.currentNumberTierStringList, language.stringTable_current);
        if (upgradeCostAmountText is not null && (shows != rowText || !ReferenceEquals(upgradeCostAmountText.text, costText)))
        {
            costText = upgradeCostAmountText.text = shows.StoreShown
                ? game.FlipWrappingForProblematicRTLNumbers(game.FormatBigNumbersIntoCashString(localPrice, localPriceTier))
                : language.stringTable_current[LockedRow];
        }
        if (upgradePurchaseIncrementText is not null && (shows != rowText || !ReferenceEquals(upgradePurchaseIncrementText.text, countText)))
        {
            string count = game.FormatBigNumbersIntoString(numberOfUpgradesBeingPurchased, 0, false);
            countText = upgradePurchaseIncrementText.text = language.gameLanguage == GameLanguage.Persian ? count + "X" : "X" + count;
        }
        rowText = shows;
    }

    /// <summary>
    /// What the price and count labels were last written from, and what was written: they are written
    /// again only when one of these changes (or something else wrote them), so an open ledger makes
    /// no new texts each time the cash changes.
    /// </summary>
    private RowText rowText;

    private string? costText;

    private string? countText;

    private readonly record struct RowText(bool StoreShown, float Price, int PriceTier, int Count, GameLanguage Language, object? TierNames, object? Strings);

    protected override Image? Face => myImageComponent;

    protected override RectTransform? Label => upgradeCostAmountText?.RectTransform;

    protected override LabelDrop Drop => PricePlaces;

    protected override bool KeepsEngagingFlag => true;

    protected override bool ActsOnLift(bool wasEngaging) => wasEngaging;

    protected override void Act() => Game.TouchLedgerUpgrades(this, numberOfUpgradesBeingPurchased);

    public override void TouchDown()
    {
        base.TouchDown();
        if (!IgnoresTouch)
            PlaceTag(pressed: true);
    }

    public override void TouchLiftUp()
    {
        if (!IgnoresTouch)
        {
            PlaceTag(pressed: false);
            ShowTag(incrementTagEnabledSprite);
        }
        base.TouchLiftUp();
    }

    public override void SetButtonEnabled()
    {
        if (playerEngagingButton)
            return;
        base.SetButtonEnabled();
        ShowTag(incrementTagEnabledSprite);
    }

    public override void SetButtonDisabled()
    {
        Drop.Place(Label, pressed: false);
        PlaceTag(pressed: false);
        ShowTag(incrementTagDisabledSprite);
        base.SetButtonDisabled();
    }

    /// <summary>Run for every row when the ledger closes: an enabled row shows its released look and no press is left hanging.</summary>
    public void ResetButtonIfGlitched()
    {
        if (buttonIsDisabled)
            return;
        ShowFace(buttonNormal);
        ShowTag(incrementTagEnabledSprite);
        Drop.Place(Label, pressed: false);
        PlaceTag(pressed: false);
        playerEngagingButton = false;
    }

    private void PlaceTag(bool pressed)
    {
        TagPlaces.Place(myIncrementTagRtTop, pressed);
        TagPlaces.Place(myIncrementTagRtBottom, pressed);
        CountPlaces.Place(upgradePurchaseIncrementText?.RectTransform, pressed);
    }

    private void ShowTag(Sprite? sprite)
    {
        if (myIncrementTagImage is not null)
            myIncrementTagImage.sprite = sprite;
    }

    private void Take(LedgerPrice p)
    {
        numberOfUpgradesBeingPurchased = p.Count;
        localPrice = p.Price;
        localPriceTier = p.PriceTier;
    }
}
