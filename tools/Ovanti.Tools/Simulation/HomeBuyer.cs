using Ovanti.Progression.Homes;
using Ovanti.Ui;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// The second loop's choices of the pacing bot: when to trade the street for a home, and the status
/// cards it buys with what the homes give.
/// <para>
/// A home, or a renovation, trades the street in, so it is bought only when it pays for the restart:
/// when the time the next run needs to come back to today's income is shorter than the time this run
/// would need to grow its income by the home's profit speed F. The next run starts a new street at F
/// times the payouts and is taken to retrace this run's income curve F times higher, so it is back at
/// today's income I when this run was first seen earning I ÷ F, counted from the run's start. This run's growth by F takes ln F ÷ r, r being its income's growth
/// rate over the last <see cref="GrowthWindowSeconds"/> (the run so far while it is shorter); a street
/// that has levelled off (r near 0) is always traded in. A new street is given
/// <see cref="ShortestRunSeconds"/> before it is judged, its income noted from its first manager on. Of
/// the homes the browser offers, the dearest is taken.
/// </para>
/// <para>Status cards are bought, cheapest slot first, as soon as the status covers them and the
/// status page is open (the final chapter has begun, or would have with a purchase of more than 500).</para>
/// <para>Every purchase is made by the player's hands (<see cref="PlayerBot.PressNow"/>): a home
/// through the player tab's house icon, the browser's arrows to the home and the purchase button
/// pressed twice (the checkout, then the purchase); the cards on the upgrades tab's status page,
/// scrolled to.</para>
/// </summary>
public sealed class HomeBuyer(PlayerBot bot)
{
    private readonly SimulationHost host = bot.Host;

    public const double GrowthWindowSeconds = 600;

    /// <summary>Seconds after a purchase while its two sequences play; the bot buys nothing meanwhile.</summary>
    public const double PurchaseSeconds = 6;

    /// <summary>A new street is given this long before its growth is judged: its first minutes say nothing of its pace.</summary>
    public const double ShortestRunSeconds = 10 * 60;

    /// <summary>While a home is on offer and not yet worth the restart, the waiting player looks at the realtor again this often.</summary>
    public const double RejudgeSeconds = 5 * 60;

    private const int CardsPerDecision = 20;

    private readonly Queue<(double seconds, double income)> incomes = new();

    /// <summary>This run's income each time it rose above all before, from the run's start.</summary>
    private readonly List<(double seconds, double income)> climb = [];
    private double runStartedAt;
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
        if (now < BusyUntil || income <= 0)
            return -1;
        if (climb.Count == 0 || income > climb[^1].income)
            climb.Add((now - runStartedAt, income));
        incomes.Enqueue((now, income));
        while (incomes.Count > 1 && now - incomes.Peek().seconds > GrowthWindowSeconds)
            incomes.Dequeue();
        if (now < BusyUntil + ShortestRunSeconds)
            return -1;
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
        return SpeedAt(s.lifeTimeEarnings, s.lifeTimeEarningsTier);
    }

    private (float, int) SpeedAt(float lifetime, int lifetimeTier)
    {
        var s = host.State;
        var (status, statusTier) = HomeRules.StatusToGain(lifetime, lifetimeTier, s.numberOfTimesPrestiged, s.playerOwnsAHome);
        return HomeRules.ProfitSpeed(status, statusTier, s.totalPrestigeMultiplier, s.totalPrestigeMultiplierTier);
    }

    /// <summary>
    /// How long a player waiting at <paramref name="income"/> may look away before the home question
    /// comes up again: until a new street has had its first minutes, until the cheapest home becomes
    /// affordable as the lifetime earnings grow, or <see cref="RejudgeSeconds"/> while one is on offer
    /// already; at most <paramref name="longest"/>.
    /// </summary>
    public double SecondsUntilAsked(double income, double longest)
    {
        double now = host.Seconds;
        if (now < BusyUntil + ShortestRunSeconds)
            return Math.Min(longest, BusyUntil + ShortestRunSeconds - now);
        if (income <= 0 || host.State.lifeTimeEarnings <= 0)
            return longest;
        if (HomeAffordableNow())
            return Math.Min(longest, RejudgeSeconds);
        return Math.Min(longest, SecondsUntilHomeAffordable(income, longest));
    }

    /// <summary>The cheapest home is affordable with the lifetime earnings of now.</summary>
    private bool HomeAffordableNow() => host.State.lifeTimeEarnings > 0 && AffordableAfter(Log10Lifetime(), 0, 0);

    private double Log10Lifetime() => Math.Log10(host.State.lifeTimeEarnings) + 3.0 * host.State.lifeTimeEarningsTier;

    /// <summary>
    /// Seconds of <paramref name="income"/> until the cheapest home first becomes affordable, to a second;
    /// infinite when it is affordable already (the street's cash is no longer bound to be lost at a
    /// known moment) or not within <paramref name="longest"/>.
    /// </summary>
    public double SecondsUntilHomeAffordable(double income, double longest)
    {
        if (income <= 0 || host.State.lifeTimeEarnings <= 0 || HomeAffordableNow())
            return double.PositiveInfinity;
        double log10Lifetime = Log10Lifetime();
        if (!AffordableAfter(log10Lifetime, income, longest))
            return double.PositiveInfinity;
        double lo = 0, hi = longest;
        while (hi - lo > 1)
        {
            double mid = (lo + hi) / 2;
            if (AffordableAfter(log10Lifetime, income, mid))
                hi = mid;
            else
                lo = mid;
        }
        return hi;
    }

    /// <summary>The cheapest home is affordable once <paramref name="seconds"/> more of <paramref name="income"/> have been earned.</summary>
    private bool AffordableAfter(double log10Lifetime, double income, double seconds)
    {
        double added = Math.Log10(income * seconds + 1e-300);
        double hi = Math.Max(log10Lifetime, added), lo = Math.Min(log10Lifetime, added);
        double log10 = hi + Math.Log10(1 + Math.Pow(10, lo - hi));
        int tier = (int)Math.Floor(log10 / 3);
        float value = (float)Math.Pow(10, log10 - 3.0 * tier);
        var (speed, speedTier) = SpeedAt(value, tier);
        return HomeRules.CanAfford(value, tier, HomeBalance.PriceTier(0), speed, speedTier);
    }

    /// <summary>The rule of this class's summary: <paramref name="backSeconds"/> is the next run's time back to today's income.</summary>
    public static bool Pays(double factor, double backSeconds, double windowSeconds, double windowGrowth)
    {
        if (factor <= 1)
            return false;
        double rate = Math.Log(Math.Max(windowGrowth, 1)) / Math.Max(windowSeconds, 1);
        return rate <= 0 || backSeconds < Math.Log(factor) / rate;
    }

    /// <summary>
    /// When, counted from its start, a run whose rising incomes are <paramref name="climb"/> was first seen
    /// earning <paramref name="income"/> ÷ <paramref name="factor"/> or more: the time a run at that many
    /// times the payouts needs to come back to <paramref name="income"/>.
    /// </summary>
    public static double BackSeconds(IReadOnlyList<(double seconds, double income)> climb, double income, double factor)
    {
        double target = income / factor;
        foreach (var (seconds, earned) in climb)
            if (earned >= target)
                return seconds;
        return climb.Count == 0 ? 0 : climb[^1].seconds;
    }

    private bool Pays(double factor, double income, double now)
    {
        var (oldest, oldIncome) = incomes.Peek();
        return Pays(factor, BackSeconds(climb, income, factor), now - oldest, income / oldIncome);
    }

    /// <summary>The dearest home whose purchase button the browser would enable, or −1.</summary>
    private int OfferedHome()
    {
        var b = Buttons;
        var s = host.State;
        var (status, _) = HomeRules.StatusToGain(s.lifeTimeEarnings, s.lifeTimeEarningsTier, s.numberOfTimesPrestiged, s.playerOwnsAHome);
        for (int h = HomeBalance.LastHome; h >= 0; h--)
        {
            bool hasNext = h < HomeBalance.LastHome;
            var face = BrowserFace.Of(h, HomeBalance.LastHome, s.playerOwnsOrOwnedHome[h], hasNext && s.playerOwnsOrOwnedHome[h + 1],
                b.PlayerCanAffordHouseSelected(h), hasNext && b.PlayerCanAffordHouseSelected(h + 1), status > 0);
            if (face.Button == HomeButtonFace.Enabled)
                return h;
        }
        return -1;
    }

    /// <summary>
    /// The realtor's office opened from the player tab, the browser's arrows pressed to the home, and
    /// the purchase button pressed twice, as at the checkout; false when the office or the button
    /// refused (a cloud save under way), and the checkout is left again with Escape.
    /// </summary>
    public bool Buy(int home)
    {
        var b = Buttons;
        int bought = host.State.numberOfTimesPrestiged;
        bool ownedBefore = host.State.playerOwnsOrOwnedHome[home];
        if (!b.prestigeMenuOpen && (!bot.OpenTabNow(Core.Game.PlayerTab) || host.Game.prestigeButton is not { } icon || !bot.PressNow(icon)))
            return false;
        var button = b.prestigePurchaseBtnScript!;
        if (!bot.PlayUntil(() => b.prestigeBrowserPopUp is { ActiveInHierarchy: true }))
            return false;
        for (int i = 0; i <= HomeBalance.LastHome && b.currentPrestigeHouseSelected != home; i++)
        {
            var arrow = b.currentPrestigeHouseSelected < home ? b.prestigeRightArrow : b.prestigeLeftArrow;
            if (arrow is null || !bot.PressNow(arrow))
                return false;
        }
        bool opensStatusPage = HomeRules.StartsFinalChapter(b.willGetStatusAmount, b.willGetStatusAmountTier);
        for (int press = 0; press < 2 && host.State.numberOfTimesPrestiged == bought; press++)
            bot.PressNow(button.SceneObject);
        if (host.State.numberOfTimesPrestiged == bought)
        {
            if (b.finalPrestigePopUp is { ActiveSelf: true })
                bot.PressKeyNow(Platform.Key.Escape);
            return false;
        }
        statusPageOpen |= opensStatusPage;
        LastWasRenovation = ownedBefore;
        HomesBought++;
        BusyUntil = host.Seconds + PurchaseSeconds;
        runStartedAt = BusyUntil;
        climb.Clear();
        incomes.Clear();
        return true;
    }

    /// <summary>The status cards the status covers, cheapest slot first, pressed on the upgrades tab's status page; the tab closed after.</summary>
    public void BuyStatusCards()
    {
        var s = host.State;
        if (!statusPageOpen && !s.finalPrestigeTutorialStarted)
            return;
        var game = host.Game;
        bool opened = false;
        for (int i = 0; i < CardsPerDecision; i++)
        {
            var card = game.prestigeUpgradeButtonArray.FirstOrDefault(c => c.SceneObject.ActiveSelf
                && Ovanti.Progression.StatusCards.StatusCardRules.CanBuy(s.currentPrestigePriceArray[c.cardNumber], s.currentPrestigePriceTierArray[c.cardNumber],
                    s.playerStatusCurrency, s.playerStatusCurrencyTier));
            if (card is null || !OnStatusPage())
                break;
            opened = true;
            // Counted by the purchases: a card priced far below the status leaves the status's float unchanged.
            int purchased = s.numberOfPrestigeCardsPurchased;
            if (!bot.PressNow(card.SceneObject, PlayerBot.FindInMenuSeconds) || s.numberOfPrestigeCardsPurchased == purchased)
                break;
            CardsBought++;
        }
        if (opened)
            bot.CloseTabNow(Core.Game.UpgradesTab);
    }

    /// <summary>The upgrades tab open on its status page, with presses on the tab and the page switch as needed.</summary>
    private bool OnStatusPage()
    {
        if (!bot.OpenTabNow(Core.Game.UpgradesTab) || Ovanti.Ui.Tutorial.TutorialListener.staticTutorialListenerScript?.upgradeTypeToggle is not { } page)
            return false;
        if (!page.currentlyOnHousePage)
            bot.PressNow(page.SceneObject);
        return page.currentlyOnHousePage;
    }
}
