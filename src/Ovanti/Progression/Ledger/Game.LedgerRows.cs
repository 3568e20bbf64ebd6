using System.Collections;
using Ovanti.Platform;
using Ovanti.Progression.Ledger;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Core;

/// <summary>
/// How the ledger rows look: the circles filling and emptying, the colour levels of bar and borders,
/// the twinkles and the shine, and the rows drawn again from the saved state at start-up.
/// </summary>
public sealed partial class Game
{
    /// <summary>Twinkles a store's circles may show at once.</summary>
    public const int MaxCircleTwinkles = 5;

    /// <summary>The wait before the shine's bar twinkle, and how long the shine stays after it.</summary>
    public const float ShineTwinkleDelay = 0.25f;

    public const float ShineAfterTwinkle = 0.5f;

    public Sprite? upgradeCircleFillSprite;
    public Sprite? upgradeCircleEmptySprite;

    /// <summary>The bar's background by colour level 0..4.</summary>
    public Sprite?[] ledgerBarUpgradeColors = [];

    /// <summary>The circle borders by colour level 0..4.</summary>
    public Sprite?[] ledgerCircleUpgradeColors = [];

    public ObjectPooler? ledgerTwinklePool;

    /// <summary>The row's circles, colours, twinkle and shine after one raise.</summary>
    private void ShowRaise(QorButtonLedger row, RaiseOutcome outcome, LedgerProgress p)
    {
        int n = row.buttonStoreNumber;
        if (outcome.Has(RaiseEffects.CirclesEmptied))
        {
            foreach (var inside in row.incrimentCircleInsides)
                inside.sprite = upgradeCircleEmptySprite;
            if (outcome.Has(RaiseEffects.ColourRaised))
            {
                ShowRowColour(row, p.colour);
                StartSequence(WhiteLedgerBarShineCo(row));
            }
        }
        if (outcome.Has(RaiseEffects.CircleFilled))
        {
            var inside = row.incrimentCircleInsides[outcome.Circle];
            if (State.numberOfTwinklesActive[n] < MaxCircleTwinkles)
                SpawnLedgerTwinkle(inside.RectTransform, n, false);
            inside.sprite = upgradeCircleFillSprite;
        }
        if (outcome.Has(RaiseEffects.FinalMilestone))
            row.incrimentCirclesContainer?.SetActive(false);
    }

    private void ShowRowColour(QorButtonLedger row, int colour)
    {
        if (row.ledgerLoadingBarImg is not null)
            row.ledgerLoadingBarImg.sprite = ledgerBarUpgradeColors[colour];
        foreach (var border in row.incrimentCircleBorders)
            border.sprite = ledgerCircleUpgradeColors[colour];
    }

    /// <summary>
    /// What every row shows at start-up, owned or not: its store's name (read from the right in
    /// Persian) and no twinkle counted, since none survives a restart; and the switch's rate.
    /// </summary>
    private void LoadLedger()
    {
        var s = State;
        bool persian = Localizer.staticLocalizerScript!.gameLanguage == GameLanguage.Persian;
        foreach (var row in ledgerUpgradeButtonArray)
        {
            s.numberOfTwinklesActive[row.buttonStoreNumber] = 0;
            if (row.storeNameText is not { } name)
                continue;
            name.text = storeNamesCurrent[row.buttonStoreNumber] ?? "";
            name.alignment = persian ? TextAlignment.Right : TextAlignment.Left;
        }
        ShowBuyRate();
    }

    /// <summary>
    /// An owned store's row drawn from the saved state: bar fill and colour, borders, filled circles,
    /// the count and, after the final milestone, no circles. (Its sign gives it the store's icon.)
    /// </summary>
    public void LoadLedgerRow(int store)
    {
        var s = State;
        var row = ledgerUpgradeButtonArray[store];
        if (row.ledgerFill is not null)
            row.ledgerFill.fillAmount = s.ledgerFillAmount[store];
        ShowRowColour(row, s.currentLedgerBarColor[store]);
        for (int c = 0; c < row.incrimentCircleInsides.Length; c++)
            row.incrimentCircleInsides[c].sprite = c < s.currentLedgerCircle[store] ? upgradeCircleFillSprite : upgradeCircleEmptySprite;
        row.incrimentCirclesContainer?.SetActive(s.numOfUpgradesPurchased[store] < row.upgradeIncrementReciprocals[^1]);
        SetLedgerIncrementText(row, store);
    }

    /// <summary>
    /// A twinkle placed on a circle or on the bar (offset and turned), following it for half a
    /// second. Circle twinkles are counted per store while they live; bar twinkles are not.
    /// </summary>
    public void SpawnLedgerTwinkle(RectTransform ledgerBarOrCircle, int storeAffected, bool isLedgerBar)
    {
        if (ledgerTwinklePool is null)
            return;
        var o = ledgerTwinklePool.GetPooledObject();
        var twinkle = o.GetComponent<LedgerTwinkle>()!;
        twinkle.Follow(ledgerBarOrCircle, isLedgerBar ? -1 : storeAffected, isLedgerBar);
        if (!isLedgerBar)
            State.numberOfTwinklesActive[storeAffected]++;
        o.SetActive(true);
        twinklesOnScreen.Add(o);
    }

    /// <summary>The white shine over a bar whose colour changed, with a twinkle on the bar part-way.</summary>
    public IEnumerator WhiteLedgerBarShineCo(QorButtonLedger ledgerBarAffected)
    {
        ledgerBarAffected.myUpgradeShine?.SetActive(true);
        yield return Wait.Seconds(ShineTwinkleDelay);
        if (ledgerBarAffected.ledgerLoadingBarImg is { } bar)
            SpawnLedgerTwinkle(bar.RectTransform, ledgerBarAffected.buttonStoreNumber, true);
        yield return Wait.Seconds(ShineAfterTwinkle);
        ledgerBarAffected.myUpgradeShine?.SetActive(false);
    }
}
