using Ovanti.Progression.Homes;
using Ovanti.Ui;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// The second loop's choices of the pacing bot: when to trade the street for a home, and the status
/// cards it buys with what the homes give.
/// <para>
/// A home is bought when the time the next run needs to come back to today's income is shorter than
/// the time this run would need to grow its income by the home's profit speed F. The next run starts
/// a new street at F times the payouts; it is taken to retrace this run's income curve F times
/// faster in income, so it is back at today's income after T × (1 − ln F ÷ ln G), T being this run's
/// length and G the factor its income has grown by since it began (no time at all once F ≥ G). This
/// run's growth by F takes ln F ÷ r, r being its income's growth rate over the last
/// <see cref="GrowthWindowSeconds"/> (the run so far while it is shorter); a street that has levelled
/// off (r near 0) is always traded in. Of the homes the browser offers, the dearest is taken.
/// </para>
/// <para>Status cards are bought, cheapest slot first, as soon as the status covers them and the
/// status page is open (the final chapter has begun, or would have with a purchase of more than 500).</para>
/// </summary>
public sealed class HomeBuyer(SimulationHost host)
{
    public const double GrowthWindowSeconds = 3600;

    /// <summary>Seconds after a purchase while its two sequences play; the bot buys nothing meanwhile.</summary>
    public const double PurchaseSeconds = 6;

    /// <summary>A new street is given this long before its growth is judged: its first minutes say nothing of its pace.</summary>
    public const double ShortestRunSeconds = 10 * 60;

    private const int CardsPerDecision = 20;

    private readonly Queue<(double seconds, double income)> incomes = new();
    private double runStartedAt;
    private double runStartIncome = double.NaN;
    private bool statusPageOpen;

    public int HomesBought { get; private set; }

    public int CardsBought { get; private set; }

    /// <summary>The last home bought had been owned before: a renovation.</summary>
    public bool LastWasRenovation { get; private set; }

    /// <summary>When the last purchase began; the street is being traded in until <see cref="PurchaseSeconds"/> later.</summary>
    public double BusyUntil { get; private set; } = double.NegativeInfinity;

    private static ButtonManager Buttons => ButtonManager.staticButtonManagerScript!;

    /// <summary>Notes the income and buys a home when it pays; returns the home bought, or −1.</summary>
    public int Decide(double income)
    {
        double now = host.Seconds;
        if (now < BusyUntil + ShortestRunSeconds || income <= 0)
            return -1;
        if (double.IsNaN(runStartIncome))
            runStartIncome = income;
        incomes.Enqueue((now, income));
        while (incomes.Count > 1 && now - incomes.Peek().seconds > GrowthWindowSeconds)
            incomes.Dequeue();
        BuyStatusCards();
        int home = OfferedHome();
        if (home < 0)
            return -1;
        var (speed, speedTier) = SpeedOfPurchase();
        double factor = Amounts.Of(speed, speedTier);
        if (!Pays(factor, income, now) || !Buy(home))
            return -1;
        return home;
    }

    private (float, int) SpeedOfPurchase()
    {
        var s = host.State;
        var (status, statusTier) = HomeRules.StatusToGain(s.lifeTimeEarnings, s.lifeTimeEarningsTier, s.numberOfTimesPrestiged, s.playerOwnsAHome);
        return HomeRules.ProfitSpeed(status, statusTier, s.totalPrestigeMultiplier, s.totalPrestigeMultiplierTier);
    }

    /// <summary>The rule of this class's summary.</summary>
    public static bool Pays(double factor, double runSeconds, double runGrowth, double windowSeconds, double windowGrowth)
    {
        if (factor <= 1)
            return false;
        double back = factor >= runGrowth ? 0 : runSeconds * (1 - Math.Log(factor) / Math.Log(runGrowth));
        double rate = Math.Log(Math.Max(windowGrowth, 1)) / Math.Max(windowSeconds, 1);
        return rate <= 0 || back < Math.Log(factor) / rate;
    }

    private bool Pays(double factor, double income, double now)
    {
        var (oldest, oldIncome) = incomes.Peek();
        return Pays(factor, now - runStartedAt, income / runStartIncome, now - oldest, income / oldIncome);
    }

    /// <summary>The dearest home whose purchase button the browser enables, or −1.</summary>
    private static int OfferedHome()
    {
        var b = Buttons;
        for (int h = HomeBalance.LastHome; h >= 0; h--)
        {
            b.currentPrestigeHouseSelected = h;
            b.UpdateBrowserImagesAndText();
            b.CheckIfPlayerCanAffordPrestigeHouse();
            if (!b.prestigePurchaseBtnScript!.buttonIsDisabled)
                return h;
        }
        return -1;
    }

    /// <summary>
    /// The two presses of the purchase button, as at the checkout; false when the button refused
    /// them (a cloud save under way), and the checkout is left again.
    /// </summary>
    private bool Buy(int home)
    {
        var b = Buttons;
        int bought = host.State.numberOfTimesPrestiged;
        bool ownedBefore = host.State.playerOwnsOrOwnedHome[home];
        b.currentPrestigeHouseSelected = home;
        b.UpdateBrowserImagesAndText();
        b.CheckIfPlayerCanAffordPrestigeHouse();
        bool opensStatusPage = HomeRules.StartsFinalChapter(b.willGetStatusAmount, b.willGetStatusAmountTier);
        var button = b.prestigePurchaseBtnScript!;
        for (int press = 0; press < 2; press++)
        {
            button.TouchDown();
            button.TouchLiftUp();
        }
        if (host.State.numberOfTimesPrestiged == bought)
        {
            b.BTN_Close_FinalBrowserOnly();
            return false;
        }
        statusPageOpen |= opensStatusPage;
        LastWasRenovation = ownedBefore;
        HomesBought++;
        BusyUntil = host.Seconds + PurchaseSeconds;
        runStartedAt = BusyUntil;
        runStartIncome = double.NaN;
        incomes.Clear();
        return true;
    }

    private void BuyStatusCards()
    {
        var s = host.State;
        if (!statusPageOpen && !s.finalPrestigeTutorialStarted)
            return;
        var game = host.Game;
        for (int i = 0; i < CardsPerDecision; i++)
        {
            var card = game.prestigeUpgradeButtonArray.FirstOrDefault(c => c.SceneObject.ActiveSelf
                && Ovanti.Progression.StatusCards.StatusCardRules.CanBuy(s.currentPrestigePriceArray[c.cardNumber], s.currentPrestigePriceTierArray[c.cardNumber],
                    s.playerStatusCurrency, s.playerStatusCurrencyTier));
            if (card is null)
                return;
            game.TouchPrestigeUpgradeCard(card);
            CardsBought++;
        }
    }
}
