using Ovanti.Core;
using Ovanti.Progression.Construction;
using Ovanti.Progression.Ledger;
using Ovanti.Progression.Managers;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// A player's hands on the real game: taps on the stores, FOR SALE signs, ledger presses at a buy
/// rate, manager hires and the buy-rate toggle, each through the handler a click on it reaches. What
/// to buy is chosen greedily: of everything on offer, the purchase whose wait for the cash plus its
/// payback time is shortest; it is bought once the cash covers it.
/// </summary>
public sealed class PlayerBot(SimulationHost host, Strategy strategy)
{
    /// <summary>How much of a store's income an active player counts a hire for: they tap it anyway, but not forever.</summary>
    public const double ActiveHireWorth = 0.5;

    /// <summary>A ledger press that reaches a milestone counts the store's income once more (the milestone's ×2).</summary>
    public const double MilestoneWorth = 1;

    /// <summary>Most purchases in one decision, so a big cash pile is spent over a few frames.</summary>
    private const int PurchasesPerDecision = 20;

    private static readonly int[] LedgerRates = [LedgerPrices.RateOne, LedgerPrices.RateNext];

    private Game Game => host.Game;

    private DataCenter State => host.State;

    /// <summary>Manager cards hired so far.</summary>
    public int ManagersHired { get; private set; }

    /// <summary>Taps the stores that are ready, as this player would.</summary>
    public void Tap()
    {
        var s = State;
        bool idleTapsOnlyTheStand = strategy == Strategy.Idle;
        if (idleTapsOnlyTheStand && ManagersHired > 0)
            return;
        int count = idleTapsOnlyTheStand ? 1 : Game.storeTypes.Length;
        for (int n = 0; n < count; n++)
        {
            var b = Game.storeTypes[n];
            if (s.buildingHasBeenPurchased[n] && !s.hasAutoCollect[n] && !b.barMoving && b.SceneObject.ActiveSelf)
                Game.TouchBuilding(b);
        }
    }

    /// <summary>The cash per second this player earns: every owned store for a tapping player, managed ones for an absent one.</summary>
    public double Income(bool tapping)
    {
        double sum = 0;
        for (int n = 0; n < Game.storeTypes.Length; n++)
            sum += StoreIncome(n, tapping);
        return sum;
    }

    private double StoreIncome(int n, bool tapping)
    {
        var s = State;
        if (!s.buildingHasBeenPurchased[n] || !(tapping || s.hasAutoCollect[n]))
            return 0;
        return Amounts.Of(s.awardAmounts[n], s.awardAmountTiers[n]) / s.fillTimes[n];
    }

    /// <summary>
    /// Buys what the greedy choice picks while the cash covers it; returns the seconds of earnings the
    /// cheapest purchase on offer costs (infinite with no income), the measure of a dead end.
    /// </summary>
    public double Buy(bool tapping)
    {
        double cheapest = double.PositiveInfinity;
        for (int i = 0; i < PurchasesPerDecision; i++)
        {
            double income = Income(tapping);
            var offers = Offers(tapping, income);
            if (offers.Count == 0)
                return cheapest;
            if (i == 0 && income > 0)
                cheapest = offers.Min(o => o.Cost) / income;
            double cash = Amounts.Of(State.playerCash, State.playerCashTier);
            var best = offers.MinBy(o => Math.Max(0, o.Cost - cash) / Math.Max(income, 1e-9) + o.Payback)!;
            if (best.Cost > cash)
                return cheapest;
            best.Buy();
        }
        return cheapest;
    }

    private List<Purchase> Offers(bool tapping, double income)
    {
        var offers = new List<Purchase>();
        AddStores(offers);
        AddManagers(offers, tapping, income);
        if (strategy != Strategy.Idle)
            AddLedgerRows(offers, tapping);
        return offers;
    }

    private void AddStores(List<Purchase> offers)
    {
        var s = State;
        for (int n = 0; n < Game.forSaleSigns.Length; n++)
        {
            if (s.buildingHasBeenPurchased[n] || Game.currentlyConstructingBuilding[n])
                continue;
            var sign = Game.forSaleSigns[n];
            double gain = Amounts.Of(s.awardAmounts[n], s.awardAmountTiers[n]) / s.fillTimes[n];
            offers.Add(new Purchase("store", n, Amounts.Of(s.buildingCosts[n], s.buildingCostTiers[n]), gain, () => Game.TouchForSaleSign(sign)));
        }
    }

    private void AddManagers(List<Purchase> offers, bool tapping, double income)
    {
        var s = State;
        var cards = Game.managerUpgradeButtonArray;
        for (int k = 0; k < cards.Length; k++)
        {
            if (s.managerCardHasKillSwitchList[k])
                continue;
            var card = cards[k];
            int store = s.currentManagerStoreNumberList[k];
            double factor = s.currentManagerUpgradeRateArray[k];
            double own = store < s.fillTimes.Length ? Amounts.Of(s.awardAmounts[store], s.awardAmountTiers[store]) / s.fillTimes[store] : 0;
            double gain = s.currentManagerUpgradeEffectType[k] switch
            {
                ManagerCardEffects.AutoCollect => own * (tapping ? ActiveHireWorth : 1),
                ManagerCardEffects.PriceCut => s.buildingHasBeenPurchased[store] ? 0 : own,
                _ when store == ManagerCardEffects.AllStores => income * (factor - 1),
                _ => StoreIncome(store, tapping) * (factor - 1),
            };
            if (gain <= 0)
                continue;
            offers.Add(new Purchase("manager", store, Amounts.Of(s.currentManagerPriceList[k], s.currentManagerPriceTierList[k]), gain, () =>
            {
                Game.TouchManagerCard(card);
                ManagersHired++;
            }));
        }
    }

    /// <summary>Each shown store's row, priced at one raise and at the next milestone (the toggle pressed round to each).</summary>
    private void AddLedgerRows(List<Purchase> offers, bool tapping)
    {
        var s = State;
        var rows = Game.ledgerUpgradeButtonArray;
        foreach (int rate in LedgerRates)
        {
            SelectRate(rate);
            for (int n = 0; n < rows.Length; n++)
            {
                if (!Game.StoreIsShown(n))
                    continue;
                var row = rows[n];
                row.UpdatePriceAndText();
                int count = row.numberOfUpgradesBeingPurchased;
                double perRaise = Amounts.Of(s.baseAwardAmounts[n], s.baseAwardAmountTiers[n]) / s.fillTimes[n];
                double gain = count * perRaise + (ReachesMilestone(row, count) ? MilestoneWorth * StoreIncome(n, true) : 0);
                if (!tapping && !s.hasAutoCollect[n])
                    gain = 0;
                if (gain <= 0)
                    continue;
                float price = row.localPrice;
                int priceTier = row.localPriceTier;
                offers.Add(new Purchase("raise", n, Amounts.Of(price, priceTier), gain, () =>
                {
                    SelectRate(rate);
                    row.UpdatePriceAndText();
                    if (PurchaseRules.CanAfford(row.localPrice, row.localPriceTier, State.playerCash, State.playerCashTier))
                        Game.TouchLedgerUpgrades(row, row.numberOfUpgradesBeingPurchased);
                }));
            }
        }
    }

    private bool ReachesMilestone(Ovanti.Progression.Ledger.QorButtonLedger row, int count)
    {
        int bought = State.numOfUpgradesPurchased[row.buttonStoreNumber];
        foreach (int t in row.upgradeIncrementReciprocals)
            if (bought < t && bought + count >= t)
                return true;
        return false;
    }

    /// <summary>Presses the buy-rate toggle until it shows the rate.</summary>
    private void SelectRate(int rate)
    {
        for (int i = 0; i < LedgerPrices.RateCount && State.currentBuyRateSelected != rate; i++)
            Game.TouchBuyRateToggle();
    }
}
