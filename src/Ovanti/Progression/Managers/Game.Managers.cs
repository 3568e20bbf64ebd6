using Ovanti.Platform;
using Ovanti.Progression.Managers;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Core;

/// <summary>
/// Managers: the column of manager cards on the staff page, hiring, what a hired manager does, and the
/// random names of the managers who fill the column. The rules live in Progression/Managers. A hired
/// manager's store earns in the store cycle: <see cref="Building.BuildingFillBarCo"/> starts its bar
/// again after every payout; while the player is away, <see cref="Progression.Away.AwayEarnings"/>
/// pays its whole fills.
/// </summary>
public sealed partial class Game
{
    /// <summary>The fifteen cards, by slot.</summary>
    public QorButtonManager[] managerUpgradeButtonArray = [];

    /// <summary>The column's panel; it shrinks once the upcoming managers run out.</summary>
    public RectTransform? managerScrollPanelRt;

    /// <summary>The note shown once every manager of the run is hired.</summary>
    public Label? allManagersBoughtText;

    public string[] randomFirstNameMaleEnglishArray = [.. EnglishNames.Male];
    public string[] randomFirstNameFemaleEnglishArray = [.. EnglishNames.Female];

    /// <summary>The Persian first names, shaped; written by the localizer in a Persian build.</summary>
    public string[] randomFirstNameMalePersianArray = new string[21];

    public string[] randomFirstNameFemalePersianArray = new string[21];

    /// <summary>The two portraits of men and of women, by portrait variant.</summary>
    public Sprite?[] managerSpritesMaleArray = new Sprite?[2];

    public Sprite?[] managerSpritesFemaleArray = new Sprite?[2];

    private GameLanguage CurrentLanguage => Localizer.staticLocalizerScript?.gameLanguage ?? GameLanguage.English;

    /// <summary>
    /// Hires the card's manager if the cash covers its price and no tutorial step holds the input: the
    /// effect, the column moves on, the price is paid (as it was before the column moved).
    /// </summary>
    public void TouchManagerCard(QorButtonManager card)
    {
        var s = State;
        int slot = card.cardNumber;
        float price = s.currentManagerPriceList[slot];
        int priceTier = s.currentManagerPriceTierList[slot];
        if (!ManagerHiring.CanHire(price, priceTier, s.playerCash, s.playerCashTier, tutorialLockActive))
            return;
        ApplyManagerCardStatChanges(card);
        FilterManagerCardThroughPrefabricatedLists(card);
        SubtractCash(price, priceTier);
        if (s.managerTutorialStarted && !s.managerTutorialFinished)
            ManagerTutorialNextStep();
        NoticeIconReActivationCheck();
    }

    /// <summary>
    /// What the card's manager does: a hire makes the store collect by itself (now if it stands on the
    /// street, else when its construction ends); a profit card multiplies the payout of its store or of
    /// every store; a price cut divides the purchase price by 1000 and rewrites the sign. The payouts
    /// are normalised and their labels and the cash per second refreshed.
    /// </summary>
    public void ApplyManagerCardStatChanges(QorButtonManager card)
    {
        var s = State;
        int slot = card.cardNumber;
        int store = s.currentManagerStoreNumberList[slot];
        var (first, last) = ManagerCardEffects.StoresOf(store, storeTypes.Length);
        switch (ManagerCardEffects.KindOf(s.currentManagerUpgradeEffectType[slot]))
        {
            case ManagerCardEffects.AutoCollect:
                if (first == last)
                    HireStoreManager(first);
                break;
            case ManagerCardEffects.Profit:
                ManagerCardEffects.MultiplyAwards(s.awardAmounts, s.awardAmountTiers, store, s.currentManagerUpgradeRateArray[slot]);
                break;
            default:
                ManagerCardEffects.CutPrices(s.buildingCosts, s.buildingCostTiers, store);
                for (int i = first; i <= last; i++)
                    forSaleSigns[i].UpdateSignPriceText();
                break;
        }
        for (int i = first; i <= last; i++)
            storeTypes[i].InitializeStore();
        CalculateCashPerSecond();
    }

    private void HireStoreManager(int store)
    {
        var s = State;
        s.playerHasAtleastOneAutoCollect = true;
        s.hasAutoCollect[store] = true;
        if (storeTypes[store].SceneObject.ActiveInHierarchy && !currentlyConstructingBuilding[store])
            storeTypes[store].UnlockAutoCollect();
        StartFlyingObjectsForStandManager(store);
    }

    /// <summary>
    /// The end of a store's construction: a manager hired for it before it was built starts it
    /// collecting by itself. Called by the construction sequence once the store stands.
    /// </summary>
    public void StartManagerOfBuiltStore(int store)
    {
        if (!State.hasAutoCollect[store])
            return;
        CalculateCashPerSecond();
        storeTypes[store].UnlockAutoCollect();
    }

    /// <summary>
    /// The bought card leaves the column: the cards below move up, and the last slot takes upcoming
    /// entry p with a new manager, or, once the upcoming entries are used up, the column loses a slot
    /// and its panel a card's height. Every card that changed is rewritten and re-checked.
    /// </summary>
    public void FilterManagerCardThroughPrefabricatedLists(QorButtonManager card)
    {
        var s = State;
        int bought = card.cardNumber;
        int p = s.numberOfManagerCardsPurchased;
        var cards = ManagerCardLists.Of(s);
        ManagerColumn.ShiftUp(cards, bought);
        if (ManagerColumn.RefillsLastSlot(p))
        {
            string name = GenerateRandomManagerNameAndGender(ManagerColumn.LastSlot);
            cards.Fill(ManagerColumn.LastSlot, UpcomingManager(p), name, s.currentManagerGenderList[ManagerColumn.LastSlot], Engine.Random.Range(0, 2));
        }
        else
            RemoveManagerSlot(p);
        for (int i = bought; i < ManagerColumn.Slots && i < managerUpgradeButtonArray.Length; i++)
        {
            var c = managerUpgradeButtonArray[i];
            c.SetManagerCardValues();
            ManagerUpgradeBtnSpriteCheck(c, s.currentManagerPriceList[i], s.currentManagerPriceTierList[i]);
        }
        s.numberOfManagerCardsPurchased = p + 1;
    }

    /// <summary>
    /// Price-cut cards whose stores are all owned can cut nothing and are not offered: each leaves the
    /// column at no cost, as a hired card would, and the card that takes its place is looked at too.
    /// Runs when a store is bought and when the column is built.
    /// </summary>
    public void WithdrawSpentPriceCutCards()
    {
        var s = State;
        int i = 0;
        while (i < ManagerColumn.Slots - ManagerColumn.Shrinks(s.numberOfManagerCardsPurchased) && i < managerUpgradeButtonArray.Length)
        {
            if (!s.managerCardHasKillSwitchList[i]
                && ManagerCardEffects.CutsNothing(s.currentManagerUpgradeEffectType[i], s.currentManagerStoreNumberList[i], s.buildingHasBeenPurchased))
                FilterManagerCardThroughPrefabricatedLists(managerUpgradeButtonArray[i]);
            else
                i++;
        }
    }

    /// <summary>Upcoming entry p of the save, or of the build's balance where the saved list stops short.</summary>
    private ManagerCardEntry UpcomingManager(int p)
    {
        var s = State;
        if (p < s.upcomingManagerLevelList.Length && p < s.upcomingManagerPriceList.Length && p < s.upcomingManagerPriceTierList.Length
            && p < s.upcomingManagerUpgradeRateArray.Length && p < s.upcomingManagerStoreNumberList.Length && p < s.upcomingManagerUpgradeEffectType.Length)
            return new(s.upcomingManagerLevelList[p], s.upcomingManagerPriceList[p], s.upcomingManagerPriceTierList[p],
                s.upcomingManagerUpgradeRateArray[p], s.upcomingManagerStoreNumberList[p], s.upcomingManagerUpgradeEffectType[p]);
        return ManagerBalance.UpcomingEntry(p);
    }

    /// <summary>The purchase after <paramref name="purchased"/> others, with no upcoming entry left: one slot less, the panel one card shorter.</summary>
    private void RemoveManagerSlot(int purchased)
    {
        int removed = ManagerColumn.SlotRemovedBy(purchased);
        if (removed < 0)
            return;
        State.managerCardHasKillSwitchList[removed] = true;
        if (removed < managerUpgradeButtonArray.Length)
            managerUpgradeButtonArray[removed].SelfDestruct();
        PlaceManagerColumn(purchased + 1);
    }

    /// <summary>The panel's size and every card's height for this many purchases; the closing note once all are hired.</summary>
    private void PlaceManagerColumn(int purchased)
    {
        if (managerScrollPanelRt is not null)
            managerScrollPanelRt.sizeDelta = new(ManagerColumn.PanelWidth, ManagerColumn.PanelHeight(purchased));
        for (int i = 0; i < managerUpgradeButtonArray.Length; i++)
        {
            var rt = managerUpgradeButtonArray[i].GetComponent<RectTransform>();
            if (rt is not null)
                rt.anchoredPosition = new(rt.anchoredPosition.X, ManagerColumn.CardHeight(i, purchased));
        }
        allManagersBoughtText?.SceneObject.SetActive(purchased == ManagerColumn.AllHired);
    }

    /// <summary>
    /// The manager column as the state leaves it: each card made afresh (new portrait variant, texts,
    /// removed slots hidden), the panel and cards placed for the purchases so far. Runs when the
    /// street is built.
    /// </summary>
    public void SpawnManagerColumn()
    {
        var s = State;
        foreach (var card in managerUpgradeButtonArray)
            card.InitializeCard();
        WithdrawSpentPriceCutCards();
        RefreshManagerCards();
        if (allManagersBoughtText is not null)
            allManagersBoughtText.text = ManagerCardText.AllHiredNote(Language.gameLanguage, Language.stringTable_current);
        PlaceManagerColumn(s.numberOfManagerCardsPurchased);
    }

    /// <summary>Every card of the staff page checks what the cash affords, while the page is open.</summary>
    partial void RefreshManagerCards()
    {
        var s = State;
        foreach (var card in managerUpgradeButtonArray)
            ManagerUpgradeBtnSpriteCheck(card, s.currentManagerPriceList[card.cardNumber], s.currentManagerPriceTierList[card.cardNumber]);
    }

    /// <summary>Enables the card when the cash covers the price (a lower tier always does), else disables it.</summary>
    public void ManagerUpgradeBtnSpriteCheck(QorButtonManager card, float incomingBtnPrice, float incomingBtnPriceTier)
    {
        var s = State;
        if (ManagerHiring.ShowsAffordable(incomingBtnPrice, incomingBtnPriceTier, s.playerCash, s.playerCashTier))
            card.SetButtonEnabled();
        else
            card.SetButtonDisabled();
    }

    /// <summary>The card's effect in the current language.</summary>
    public string SetManagerCardInfoText(int incomingCardNumber)
    {
        var s = State;
        var rows = Language.stringTable_current;
        string place = ManagerCardText.Place(rows, storeNamesCurrent, s.currentManagerStoreNumberList[incomingCardNumber]);
        string factor = FilterNumbersForPersianLanguage(ManagerCardText.FactorDigits(s.currentManagerUpgradeRateArray[incomingCardNumber]), false);
        return ManagerCardText.Info(Language.gameLanguage, rows, s.currentManagerUpgradeEffectType[incomingCardNumber], factor, place);
    }

    /// <summary>"LEVEL 3", or in Persian the level in Persian digits before the word.</summary>
    public string ManagerLevelText(int level) =>
        ManagerCardText.Level(Language.gameLanguage, Language.stringTable_current, FilterNumbersForPersianLanguage(level.ToString(Invariant), false));

    /// <summary>The portrait of a woman (gender 1) or a man, variant 0 or 1.</summary>
    public Sprite? ManagerPortrait(int gender, int variant)
    {
        var portraits = gender == ManagerNames.Female ? managerSpritesFemaleArray : managerSpritesMaleArray;
        return portraits[variant == 1 ? 1 : 0];
    }

    /// <summary>A new manager's name in the current language; the slot's gender is drawn with it.</summary>
    public string GenerateRandomManagerNameAndGender(int managerCardToModify)
    {
        var language = CurrentLanguage;
        bool persian = language == GameLanguage.Persian;
        string name = ManagerNames.RandomName(Engine.Random, language,
            persian ? randomFirstNameMalePersianArray : randomFirstNameMaleEnglishArray,
            persian ? randomFirstNameFemalePersianArray : randomFirstNameFemaleEnglishArray, out int gender);
        State.currentManagerGenderList[managerCardToModify] = gender;
        return name;
    }

    /// <summary>One letter of the language's alphabet, each equally likely.</summary>
    public string FetchRandomLetter(GameLanguage language) => ManagerNames.RandomLetter(Engine.Random, language);
}
