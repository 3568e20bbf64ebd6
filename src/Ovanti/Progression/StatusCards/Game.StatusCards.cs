using Ovanti.Platform;
using Ovanti.Progression.StatusCards;
using Ovanti.Ui;

namespace Ovanti.Core;

/// <summary>
/// Status upgrade cards: the column of eleven cards on the upgrades menu's house page, bought with
/// status currency. The rules live in Progression/StatusCards.
/// </summary>
public sealed partial class Game
{
    /// <summary>The eleven cards, by slot.</summary>
    public QorButtonPrestige[] prestigeUpgradeButtonArray = [];

    /// <summary>The column's panel; it shrinks once the upcoming cards run out.</summary>
    public RectTransform? prestigeScrollPanelRt;

    /// <summary>The note shown once every card of the run is bought.</summary>
    public Label? allStatusUpgradesBoughtText;

    /// <summary>The icon of the cards for every store (each store's own is in <see cref="storeIconSprites"/>).</summary>
    public Sprite? storeIconSpriteAllStore;

    /// <summary>
    /// Buys the card when the status currency covers its price and no tutorial step holds the input:
    /// the effect, the column moves on, the price is paid.
    /// </summary>
    public void TouchPrestigeUpgradeCard(QorButtonPrestige card)
    {
        var s = State;
        int slot = card.cardNumber;
        float price = s.currentPrestigePriceArray[slot];
        int priceTier = s.currentPrestigePriceTierArray[slot];
        if (tutorialLockActive || !StatusCardRules.CanBuy(price, priceTier, s.playerStatusCurrency, s.playerStatusCurrencyTier))
            return;
        ApplyPrestigeCardStatChanges(card);
        FilterPrestigeCardThroughPrefabricatedLists(card);
        SubtractStatusCurrency(price, priceTier);
    }

    /// <summary>
    /// What the card does for its store, or every store for store 11: a price cut divides the
    /// purchase price and the raise price by 1000 and rewrites the sign; a profit card multiplies
    /// the payout; a ledger-upgrades card gives free raises (<see cref="StatusCardEffects"/>). The
    /// payouts are normalised, their labels and the cash per second refreshed.
    /// </summary>
    public void ApplyPrestigeCardStatChanges(QorButtonPrestige card)
    {
        var s = State;
        int slot = card.cardNumber;
        var (first, last) = StatusCardEffects.StoresOf(s.currentPrestigeStoreNumberArray[slot], storeTypes.Length);
        float factor = s.currentPrestigeUpgradeRateArray[slot];
        for (int i = first; i <= last; i++)
        {
            switch (s.currentPrestigeUpgradeEffectType[slot])
            {
                case StatusCardEffects.PriceCut:
                    s.buildingCosts[i] *= StatusCardEffects.PriceCutFactor;
                    s.ledgerUpgradeCosts[i] *= StatusCardEffects.PriceCutFactor;
                    ScanAndUpdateTierLedgerUpgradeCost(i);
                    ScanAndUpdateTierBuildingCost(i);
                    if (i < forSaleSigns.Length)
                        forSaleSigns[i].UpdateSignPriceText();
                    break;
                case StatusCardEffects.Profit:
                    s.awardAmounts[i] *= factor;
                    break;
                default:
                    GiveFreeRaises(i, (int)factor);
                    break;
            }
            ScanAndUpdateTierBuildingAward(i);
            storeTypes[i].InitializeStore();
        }
        CalculateCashPerSecond();
    }

    /// <summary>Raises given by a card: each as one bought raise, with no cash spent and no pop-up.</summary>
    private void GiveFreeRaises(int store, int raises)
    {
        if (store >= ledgerUpgradeButtonArray.Length || raises <= 0)
            return;
        var s = State;
        var row = ledgerUpgradeButtonArray[store];
        for (int i = 1; i <= raises; i++)
        {
            s.raisesGiven++;
            FillOneLedgerUpgradeIncrement(row, i);
        }
        s.numOfUpgradesPurchased[store] += raises;
        SetLedgerIncrementText(row, store);
    }

    /// <summary>
    /// The bought card leaves the column: the cards below move up, and the last slot takes upcoming
    /// entry p, or, once the upcoming entries are used up, the column loses a slot and its panel a
    /// card's height. Every card that changed is rewritten and re-checked.
    /// </summary>
    public void FilterPrestigeCardThroughPrefabricatedLists(QorButtonPrestige card)
    {
        var s = State;
        int bought = card.cardNumber;
        int p = s.numberOfPrestigeCardsPurchased;
        var cards = StatusCardLists.Of(s);
        cards.ShiftUp(bought);
        if (StatusCardColumn.RefillsLastSlot(p))
        {
            var entry = UpcomingStatusCard(p);
            cards.Fill(StatusCardColumn.LastSlot, entry, p < s.upcomingPrestigeUpgradeNameArray.Length ? s.upcomingPrestigeUpgradeNameArray[p] : entry.Name);
        }
        else
            RemoveStatusCardSlot(p);
        for (int i = bought; i < StatusCardColumn.Slots && i < prestigeUpgradeButtonArray.Length; i++)
        {
            var c = prestigeUpgradeButtonArray[i];
            c.SetPrestigeUpgradeCardValues();
            PrestigeUpgradeBtnSpriteCheck(c, s.currentPrestigePriceArray[i], s.currentPrestigePriceTierArray[i]);
        }
        s.numberOfPrestigeCardsPurchased = p + 1;
    }

    /// <summary>Upcoming entry p of the save, or of the build's balance where the saved lists stop short.</summary>
    private StatusCardEntry UpcomingStatusCard(int p)
    {
        var s = State;
        if (p < s.upcomingPrestigeStoreNumberArray.Length && p < s.upcomingPrestigePriceArray.Length && p < s.upcomingPrestigePriceTierArray.Length
            && p < s.upcomingPrestigeUpgradeRateArray.Length && p < s.upcomingPrestigeUpgradeEffectType.Length)
            return new(s.upcomingPrestigeStoreNumberArray[p], "", s.upcomingPrestigePriceArray[p], s.upcomingPrestigePriceTierArray[p],
                s.upcomingPrestigeUpgradeRateArray[p], s.upcomingPrestigeUpgradeEffectType[p]);
        return StatusCardBalance.UpcomingEntry(p);
    }

    private void RemoveStatusCardSlot(int purchased)
    {
        int removed = StatusCardColumn.SlotRemovedBy(purchased);
        if (removed < 0)
            return;
        State.prestigeCardHasKillSwitchList[removed] = true;
        if (removed < prestigeUpgradeButtonArray.Length)
            prestigeUpgradeButtonArray[removed].SelfDestruct();
        PlaceStatusCardColumn(purchased + 1);
    }

    /// <summary>The panel's size and every card's height for this many purchases; the closing note once all are bought.</summary>
    private void PlaceStatusCardColumn(int purchased)
    {
        if (prestigeScrollPanelRt is not null)
            prestigeScrollPanelRt.sizeDelta = new(StatusCardColumn.PanelWidth, StatusCardColumn.PanelHeight(purchased));
        foreach (var card in prestigeUpgradeButtonArray)
            if (card.GetComponent<RectTransform>() is { } rt)
                rt.anchoredPosition = new(rt.anchoredPosition.X, StatusCardColumn.CardHeight(card.cardNumber, purchased));
        allStatusUpgradesBoughtText?.SceneObject.SetActive(purchased == StatusCardColumn.AllBought);
    }

    /// <summary>The status column as the state leaves it, with its note in the build's language; run when the street is built.</summary>
    public void SpawnStatusCardColumn()
    {
        foreach (var card in prestigeUpgradeButtonArray)
            card.InitializeCard();
        if (allStatusUpgradesBoughtText is not null)
            allStatusUpgradesBoughtText.text = StatusCardText.AllBoughtNote(Language.stringTable_current);
        PlaceStatusCardColumn(State.numberOfPrestigeCardsPurchased);
    }

    /// <summary>
    /// A home purchase has put the starting cards back into the state; the column shows them: every
    /// card shown at its full-column place, the panel whole, the note hidden.
    /// </summary>
    public void RestoreStatusCardColumn()
    {
        foreach (var card in prestigeUpgradeButtonArray)
        {
            card.SceneObject.SetActive(true);
            card.SetPrestigeUpgradeCardValues();
        }
        PlaceStatusCardColumn(0);
    }

    /// <summary>Every card of the house page checks what the status affords, while the page is open.</summary>
    partial void RefreshStatusUpgradeCards()
    {
        var s = State;
        foreach (var card in prestigeUpgradeButtonArray)
            PrestigeUpgradeBtnSpriteCheck(card, s.currentPrestigePriceArray[card.cardNumber], s.currentPrestigePriceTierArray[card.cardNumber]);
    }

    /// <summary>Enables the card when the status covers the price (a lower tier always does), else disables it.</summary>
    public void PrestigeUpgradeBtnSpriteCheck(QorButtonPrestige card, float incomingBtnPrice, float incomingBtnPriceTier)
    {
        var s = State;
        if (StatusCardRules.ShowsAffordable(incomingBtnPrice, (int)incomingBtnPriceTier, s.playerStatusCurrency, s.playerStatusCurrencyTier))
            card.SetButtonEnabled();
        else
            card.SetButtonDisabled();
    }

    /// <summary>The card's effect line in the build's language, its factor in the language's digits.</summary>
    public string StatusCardInfoText(int slot)
    {
        var s = State;
        string factor = FilterNumbersForPersianLanguage(StatusCardText.FactorDigits(s.currentPrestigeUpgradeRateArray[slot]), false);
        return StatusCardText.Info(Language.gameLanguage, Language.stringTable_current, s.currentPrestigeUpgradeEffectType[slot], factor);
    }

    /// <summary>At start-up, a run that has bought every status card shows the closing note.</summary>
    partial void ShowEverythingBoughtNotes() =>
        allStatusUpgradesBoughtText?.SceneObject.SetActive(State.numberOfPrestigeCardsPurchased == StatusCardColumn.AllBought);
}
