using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Progression.Construction;
using Ovanti.Progression.Ledger;
using Ovanti.Progression.Managers;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// A player's eyes and hands on the real game. The camera shows one lot at a time: the player taps
/// the store on screen through the game's input, moves along the street a lot at a time with the
/// arrow keys, buys a store by tapping its sign on its lot, opens the tab a purchase is made in (which
/// stops the street's taps) and closes it again to tap. Every action takes the player's reaction time,
/// so taps come a few a second at most. The seed makes the person: how quick they are, and which of
/// near-equal purchases they take. The tutorial's steps are answered first (<see cref="TutorialGuide"/>),
/// then the habits (<see cref="RadioHabit"/>), the end-game pop-up closed (play goes on), the realtor's
/// office left if the tutorial left it open
/// (a home is <see cref="HomeBuyer"/>'s choice), then purchases chosen by <see cref="PurchaseChoice"/>
/// among the offers of <see cref="OfferSources"/>, then taps.
/// </summary>
public sealed partial class PlayerBot
{
    /// <summary>The quickest and slowest a person's usual reaction is, in seconds; each action varies by ±<see cref="ReactionJitter"/> of it.</summary>
    public const double QuickestReaction = 0.25, SlowestReaction = 0.45, ReactionJitter = 0.3;

    /// <summary>Seconds a press in a menu takes beyond the reaction: finding the row or card, scrolling to it.</summary>
    public const double FindInMenuSeconds = 0.5;

    /// <summary>Seconds an offer whose press bought nothing is passed over, so the player goes on with something else.</summary>
    public const double RefusedSeconds = 30;

    public PlayerBot(SimulationHost host, Strategy strategy, int seed)
    {
        Host = host;
        Strategy = strategy;
        Habits = Habits.Of(strategy);
        chance = new Random(seed);
        reaction = QuickestReaction + (SlowestReaction - QuickestReaction) * chance.NextDouble();
        tutorial = new TutorialGuide(this);
        radio = new RadioHabit(this);
        OfferSources = [new StoreOffers(), new ManagerOffers()];
        if (Habits.BuysRaises)
            OfferSources.Add(new LedgerOffers());
    }

    private readonly Random chance;
    private readonly double reaction;
    private readonly TutorialGuide tutorial;
    private readonly RadioHabit radio;

    /// <summary>Seconds until the radio habit wants an ad.</summary>
    public double SecondsUntilRadio => radio.SecondsUntilWanted();
    private double busyUntil;

    /// <summary>Offers whose press did not buy (a lock, a price changed since it was read), passed over for a while.</summary>
    private readonly Dictionary<(string kind, int store), double> refused = [];

    public SimulationHost Host { get; }

    public Strategy Strategy { get; }

    public Habits Habits { get; }

    /// <summary>Everything the player can be offered; a feature that sells something adds its source here.</summary>
    public List<IOfferSource> OfferSources { get; }

    public PurchaseLog Log { get; } = new();

    /// <summary>Seconds of play so far (the run sets it; purchases are logged with it).</summary>
    public double PlaySeconds { get; set; }

    /// <summary>When, in run seconds, the cheapest home will be affordable, as last reckoned; infinite when not soon or already.</summary>
    public double HomeAffordableAt { get; set; } = double.PositiveInfinity;

    /// <summary>The goal the player saves for now, if any.</summary>
    public Purchase? Goal { get; private set; }

    /// <summary>A player taps while the habit says so, and every player taps while no owned store has a manager (nothing earns otherwise).</summary>
    public bool Tapping => Habits.Taps || !StreetEarnsAlone;

    /// <summary>Some owned store has a manager, so the street earns with no one there (after a home, not until a manager is hired again).</summary>
    public bool StreetEarnsAlone
    {
        get
        {
            var s = State;
            for (int n = 0; n < s.buildingHasBeenPurchased.Length; n++)
                if (s.buildingHasBeenPurchased[n] && s.hasAutoCollect[n])
                    return true;
            return false;
        }
    }

    private DataCenter State => Host.State;

    private Game Game => Host.Game;

    /// <summary>The income the player takes in now, as <see cref="StreetView.Income"/> reckons it.</summary>
    public double Income() => StreetView.Of(State).Income(Tapping);

    /// <summary>True while the player is still busy with the last action.</summary>
    public bool Busy => Host.Seconds < busyUntil;

    /// <summary>
    /// Takes the player's next action if they are free. Returns the seconds the player expects to have
    /// nothing to do (the wait for the goal's cash), or 0 when something was done or is due soon.
    /// </summary>
    public double Act()
    {
        if (Busy)
            return 0;
        if (Game.ReturnToGamePopUpIsShowing)
        {
            AnswerWelcomeBack(Habits.WelcomeBack);
            return 0;
        }
        if (tutorial.TryAct() || radio.TryAct())
            return 0;
        if (Host.Buttons.endGamePopUpAnimator is { SceneObject.ActiveInHierarchy: true })
        {
            PressKeyOnce(Key.Escape);
            return 0;
        }
        if (Host.Buttons is { prestigeMenuOpen: true, prestigeCloseButton: { ActiveInHierarchy: true } leave })
        {
            PressControl(leave);
            return 0;
        }
        var view = StreetView.Of(State);
        double income = view.Income(Tapping);
        double cash = Amounts.Of(State.playerCash, State.playerCashTier);
        var offers = new List<Purchase>();
        foreach (var source in OfferSources)
            source.AddOffers(this, view, offers);
        offers.RemoveAll(o => refused.TryGetValue((o.Kind, o.Store), out double until) && until > Host.Seconds);
        var (buy, goal) = PurchaseChoice.Pick(offers, cash, income, chance, AtHand, HomeAffordableAt - Host.Seconds);
        Goal = goal;
        if (buy is not null && GoBuy(buy, income))
            return 0;
        if (Tapping && TapStep())
            return 0;
        double wait = goal is null ? double.PositiveInfinity : PurchaseChoice.WaitFor(goal, cash, income);
        Wait(Math.Min(Reaction() * 4, wait));
        return wait;
    }

    private const string CollectButtonName = "Collect";

    /// <summary>The welcome-back pop-up: the offer the habit takes, or collect.</summary>
    public bool AnswerWelcomeBack(WelcomeBackChoice choice)
    {
        var popUp = Game.returnToGamePopUpAnimator!.SceneObject;
        bool gems = State.playerGems >= 10 && Game.gemIdlePayBtnRt is { SceneObject.ActiveInHierarchy: true };
        SceneObject? button = choice switch
        {
            WelcomeBackChoice.VideoSevenTimes => Game.videoIdlePayBtnRt?.SceneObject,
            WelcomeBackChoice.GemsFiveTimesElseCollect when gems => Game.gemIdlePayBtnRt!.SceneObject,
            _ => popUp.Find(CollectButtonName),
        };
        if (button is null)
            return false;
        if (choice != WelcomeBackChoice.Collect && button.name != CollectButtonName)
            Log.WelcomeBackOffersTaken++;
        PressControl(button);
        if (choice == WelcomeBackChoice.VideoSevenTimes)
            Wait(RadioHabit.AdSeconds);
        return true;
    }

    /// <summary>One step towards a purchase: close a menu in the way, go to the lot or open the tab, then buy.</summary>
    private bool GoBuy(Purchase p, double income)
    {
        if (p.Place.OnStreet)
        {
            if (CloseOpenTab())
                return true;
            if (Host.Lot != p.Place.Lot)
                return MoveTowards(p.Place.Lot);
            if (Host.CameraMoving)
                return WaitBriefly();
        }
        else if (!Game.uiTabTogglesArray[p.Place.Tab].IsOn)
        {
            if (CloseOpenTab())
                return true;
            var tab = Game.uiTabTogglesArray[p.Place.Tab];
            if (!tab.interactable || !tab.SceneObject.ActiveInHierarchy)
                return false;
            return PressControl(tab.SceneObject);
        }
        long before = PurchasesMade();
        p.Buy();
        Wait(Reaction() + (p.Place.OnStreet ? 0 : FindInMenuSeconds));
        if (PurchasesMade() > before)
            Log.Purchases.Add(new PurchaseRecord(Host.Seconds, PlaySeconds, p.Kind, p.Store, p.Cost, income, Income()));
        else
            refused[(p.Kind, p.Store)] = Host.Seconds + RefusedSeconds;
        return true;
    }

    /// <summary>An offer bought where the player is now: in the open tab, or on the lot on screen with no tab open.</summary>
    private bool AtHand(Purchase p)
    {
        bool anyTabOpen = Game.uiTabTogglesArray.Any(t => t.IsOn);
        return p.Place.OnStreet ? !anyTabOpen && p.Place.Lot == Host.Lot : Game.uiTabTogglesArray[p.Place.Tab].IsOn;
    }

    /// <summary>What the state counts of purchases: stores, raises, manager cards (a price far below the cash leaves the cash's float unchanged).</summary>
    private long PurchasesMade() => State.numberOfStoresCurrentlyOwned + (long)State.raisesGiven + State.numberOfManagerCardsPurchased;

    /// <summary>One step of tapping: to the best store left to the finger, and a tap on it when its bar is idle.</summary>
    private bool TapStep()
    {
        var view = StreetView.Of(State);
        int best = -1;
        double bestRate = 0;
        for (int n = 0; n < view.Awards.Length; n++)
        {
            if (!view.Owned[n] || view.Managed[n] || !Game.StoreIsShown(n) || Game.currentlyConstructingBuilding[n])
                continue;
            double rate = view.Awards[n] / (view.Fills[n] + StreetView.TapGapSeconds);
            if (rate > bestRate && (n == Host.Lot || State.swipingIsUnlocked))
                (best, bestRate) = (n, rate);
        }
        if (best < 0)
            return false;
        if (CloseOpenTab())
            return true;
        if (Host.Lot != best)
            return MoveTowards(best);
        if (Host.CameraMoving)
            return WaitBriefly();
        var store = Game.storeTypes[best];
        if (store.barMoving)
        {
            Wait(Math.Clamp(store.timeLeft, 0, State.fillTimes[best]) + Reaction());
            return true;
        }
        return TapStoreNow(best);
    }

    private bool MoveTowards(int lot) => PressKeyOnce(lot > Host.Lot ? Key.Right : Key.Left);

    private bool WaitBriefly()
    {
        Wait(0.1);
        return true;
    }

    /// <summary>Closes the tab that is open, if any, with a tap on it.</summary>
    public bool CloseOpenTab()
    {
        for (int t = 0; t < Game.TabCount; t++)
            if (Game.uiTabTogglesArray[t].IsOn && Game.uiTabTogglesArray[t] is { interactable: true } tab)
                return PressControl(tab.SceneObject);
        return false;
    }

    /// <summary>A tap on the middle of a control (in a scrolling list, scrolled to first); the player is busy for a reaction time after it.</summary>
    public bool PressControl(SceneObject control)
    {
        Host.ScrollIntoView(control);
        Host.Press(control);
        Wait(Reaction());
        return true;
    }

    public bool PressKeyOnce(Key key)
    {
        Host.PressKey(key);
        Wait(Reaction());
        return true;
    }

    /// <summary>A tap on a store's front, where the camera shows it.</summary>
    public bool TapStoreNow(int store)
    {
        if (Host.Lot != store)
            return MoveTowards(store);
        var p = Game.storeTypes[store].SceneObject.Position;
        Host.TapWorld(new Vector2(p.X, p.Y + 1f));
        Wait(Reaction());
        return true;
    }

    /// <summary>A tap on a lot's FOR SALE sign (after going to its lot).</summary>
    public void TapSign(SignScript sign)
    {
        var p = sign.SceneObject.Position;
        Host.TapWorld(new Vector2(p.X, p.Y + 2.5f));
    }

    /// <summary>Goes to the lot and taps its sign once the cash pays for it; false while it does not.</summary>
    public bool TapSignIfAffordable(int store)
    {
        var s = State;
        if (!PurchaseRules.CanAfford(s.buildingCosts[store], s.buildingCostTiers[store], s.playerCash, s.playerCashTier))
            return false;
        if (Host.Lot != store)
            return MoveTowards(store);
        if (Host.CameraMoving)
            return WaitBriefly();
        TapSign(Game.forSaleSigns[store]);
        Wait(Reaction());
        return true;
    }

    /// <summary>In the open ledger: the buy-rate switch pressed round to the rate, then the row's press (scrolled to) if it is enabled.</summary>
    public void BuyRaises(QorButtonLedger row, int rate)
    {
        for (int i = 0; i < LedgerPrices.RateCount && State.currentBuyRateSelected != rate && Game.buyRateButton is { ActiveInHierarchy: true } rates; i++)
            Host.Press(rates);
        if (!row.buttonIsDisabled && PurchaseRules.CanAfford(row.localPrice, row.localPriceTier, State.playerCash, State.playerCashTier))
            PressInList(row.SceneObject);
    }

    /// <summary>In the open upgrades menu: to the staff page if the status page shows, then the card's press (scrolled to) if it is enabled.</summary>
    public void HireManager(QorButtonManager card)
    {
        if (Ui.Tutorial.TutorialListener.staticTutorialListenerScript?.upgradeTypeToggle is { currentlyOnHousePage: true } page)
            Host.Press(page.SceneObject);
        if (!card.buttonIsDisabled)
            PressInList(card.SceneObject);
    }

    /// <summary>The player is busy for this many seconds.</summary>
    public void Wait(double seconds) => busyUntil = Math.Max(busyUntil, Host.Seconds + seconds);

    private double Reaction() => reaction * (1 + ReactionJitter * (2 * chance.NextDouble() - 1));
}
