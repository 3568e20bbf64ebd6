using System.Diagnostics;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// Plays one player on a first start for a stretch of time at the host's full speed: present as the
/// player's habits say (frames), away otherwise (the game's own earnings while away). It records a
/// sample every <see cref="SampleSeconds"/>, the named events and every purchase.
/// <para>
/// While every owned store is run by a manager and the next purchase is more than
/// <see cref="FastForwardSeconds"/> of earnings away, nothing the player could do changes the street,
/// so the run skips ahead to it, though never past the moment the home question comes up again
/// (<see cref="HomeBuyer.SecondsUntilAsked"/>): the window is put aside for that span and the welcome-back pop-up
/// collected without its offers. The game's rule for the time away pays whole fills of the managed
/// stores, what they earn in front of the player; it is the same play, done in one step.
/// </para>
/// </summary>
public sealed class PacingRun
{
    public const double SampleSeconds = 60;

    /// <summary>The event of the milestone that ends the game.</summary>
    public const string EndEvent = "594 milestones: the end";

    public const double FastForwardSeconds = 60;

    /// <summary>How often the player weighs trading the street in for a home (<see cref="HomeBuyer"/>) and spends gems (<see cref="GemSpender"/>).</summary>
    public const double HomeDecisionSeconds = 10;

    /// <summary>The longest single skip ahead, so the samples and the radio's countdown keep step.</summary>
    public const double LongestFastForward = 30 * 60;

    /// <summary>A run of one player; with <paramref name="recordInto"/> (a new file) the run's session is recorded there.</summary>
    public PacingRun(Strategy strategy, int seed, string? recordInto = null)
    {
        Strategy = strategy;
        Seed = seed;
        RecordInto = recordInto;
    }

    /// <summary>The file the session is recorded into, or null.</summary>
    public string? RecordInto { get; }

    /// <summary>The digest of the state the run ended in (what a replay of its recording ends in too).</summary>
    public ulong FinalDigest { get; private set; }

    /// <summary>Frames the recording holds, or 0 when the run was not recorded.</summary>
    public long RecordedFrames { get; private set; }

    public Strategy Strategy { get; }

    public int Seed { get; }

    public List<PacingSample> Samples { get; } = [];

    public List<PacingEvent> Events { get; } = [];

    public PurchaseLog Log { get; private set; } = new();

    /// <summary>Run time (present and away) and play time (present only), in seconds.</summary>
    public double Seconds { get; private set; }

    public double PlaySeconds { get; private set; }

    /// <summary>How often the player took the per diem.</summary>
    public int PerDiemsTaken { get; private set; }

    /// <summary>Frames run while present and playing frame by frame.</summary>
    public long Frames { get; private set; }

    public TimeSpan WallTime { get; private set; }

    public double FramesPerSecond => Frames / Math.Max(WallTime.TotalSeconds, 1e-9);

    /// <summary>What the end of the run's state leaves to reach the last milestone (for the end estimate).</summary>
    public EndOfGame.Remaining? Remaining { get; private set; }

    /// <summary>Plays for <paramref name="hours"/> of run time; <paramref name="progress"/> hears the share done now and then.</summary>
    public PacingRun Play(double hours, Action<double>? progress = null)
    {
        using var host = new SimulationHost(Seed, RecordInto);
        var bot = new PlayerBot(host, Strategy, Seed);
        var homes = new HomeBuyer(bot);
        var gems = new GemSpender(bot);
        double nextHomeDecision = 0;
        Log = bot.Log;
        var habits = bot.Habits;
        var watch = Stopwatch.StartNew();
        double end = hours * 3600, nextSample = 0, nextProgress = 0, play = 0;
        double earnedAtSample = Earned(host), sampledAt = 0;
        var pending = new List<string>();
        var seen = new Seen();
        while (host.Seconds < end)
        {
            if (!habits.Present(host.Seconds) && bot.StreetEarnsAlone && !bot.Busy && !TutorialStepShows())
            {
                double away = Math.Min(habits.NextVisit(host.Seconds) - host.Seconds, end - host.Seconds);
                host.LeaveFor(TimeSpan.FromSeconds(Math.Max(away, 1)));
            }
            else
            {
                double presentFrom = host.Seconds;
                bot.PlaySeconds = play;
                if (!bot.Busy && host.Seconds >= nextHomeDecision && bot.StreetEarnsAlone && !host.Game.ReturnToGamePopUpIsShowing)
                {
                    nextHomeDecision = host.Seconds + HomeDecisionSeconds;
                    double incomeBefore = bot.Income();
                    if (gems.Spend() is { } booster)
                    {
                        Events.Add(new PacingEvent(host.Seconds, play, "booster: " + booster));
                        pending.Add("booster: " + booster);
                        Log.Purchases.Add(new PurchaseRecord(host.Seconds, play, "booster", -1, 0, incomeBefore, bot.Income()));
                        incomeBefore = bot.Income();
                    }
                    bot.HomeAffordableAt = host.Seconds + homes.SecondsUntilHomeAffordable(incomeBefore, LongestFastForward);
                    int cardsBefore = homes.CardsBought;
                    int home = homes.Decide(incomeBefore);
                    if (homes.CardsBought > cardsBefore || home >= 0)
                        Log.Purchases.Add(new PurchaseRecord(host.Seconds, play, home >= 0 ? "home" : "status cards", home, 0, incomeBefore, bot.Income()));
                    if (home >= 0)
                    {
                        string name = homes.LastWasRenovation ? $"home {home} renovated" : $"home {home} bought";
                        Events.Add(new PacingEvent(host.Seconds, play, name));
                        pending.Add(name);
                        bot.Wait(HomeBuyer.PurchaseSeconds);
                    }
                }
                double idle = bot.Act();
                double skip = Math.Min(Math.Min(idle - FastForwardSeconds / 2, LongestFastForward),
                    Math.Min(bot.SecondsUntilRadio, Math.Min(habits.VisitEnd(host.Seconds), end) - host.Seconds));
                if (skip > FastForwardSeconds / 2 && bot.StreetEarnsAlone)
                    skip = Math.Min(skip, Math.Max(homes.SecondsUntilAsked(bot.Income(), skip), FastForwardSeconds));
                if (idle > FastForwardSeconds && skip > FastForwardSeconds / 2 && AllManaged(host) && !TutorialStepShows())
                {
                    if (host.LeaveFor(TimeSpan.FromSeconds(skip)))
                        bot.AnswerWelcomeBack(WelcomeBackChoice.Collect);
                }
                else
                {
                    host.Step();
                    Frames++;
                }
                // The frames the player's presses ran count as play too.
                play += host.Seconds - presentFrom;
            }
            seen.Note(host, bot, Events, pending);
            if (host.Seconds >= nextSample)
            {
                double earned = Earned(host);
                Samples.Add(Sample(host, bot, play, (earned - earnedAtSample) / Math.Max(host.Seconds - sampledAt, 1), pending));
                earnedAtSample = earned;
                sampledAt = host.Seconds;
                pending.Clear();
                nextSample = (Math.Floor(host.Seconds / SampleSeconds) + 1) * SampleSeconds;
            }
            if (progress is not null && host.Seconds >= nextProgress)
            {
                progress(host.Seconds / end);
                nextProgress += end / 200;
            }
        }
        WallTime = watch.Elapsed;
        PerDiemsTaken = gems.PerDiemsTaken;
        Seconds = host.Seconds;
        PlaySeconds = play;
        Remaining = EndOfGame.RemainingOf(host.Game, host.State);
        RecordedFrames = host.Host.Recorder?.Frames ?? 0;
        FinalDigest = host.Finish();
        progress?.Invoke(1);
        return this;
    }

    /// <summary>At least one store is owned and every owned store has a manager.</summary>
    private static bool AllManaged(SimulationHost host)
    {
        var s = host.State;
        bool any = false;
        for (int n = 0; n < s.buildingHasBeenPurchased.Length; n++)
        {
            if (s.buildingHasBeenPurchased[n] && !s.hasAutoCollect[n])
                return false;
            any |= s.buildingHasBeenPurchased[n];
        }
        return any;
    }

    /// <summary>A tutorial step is on screen: it waits for the player, so the run never skips past it.</summary>
    private static bool TutorialStepShows() => Ui.Tutorial.TutorialListener.staticTutorialListenerScript is { StepOnScreen: >= 0 };

    private static double Earned(SimulationHost host) => Amounts.Of(host.State.lifeTimeEarnings, host.State.lifeTimeEarningsTier);

    private static PacingSample Sample(SimulationHost host, PlayerBot bot, double play, double earnedPerSecond, List<string> events)
    {
        var s = host.State;
        return new PacingSample(host.Seconds, play, Amounts.Of(s.playerCash, s.playerCashTier), bot.Income(), earnedPerSecond,
            s.numberOfStoresCurrentlyOwned, s.raisesGiven, s.totalMilestones, s.numberOfManagerCardsPurchased, s.numberOfTimesPrestiged, s.totalAdMultiplier,
            string.Join("; ", events));
    }

    /// <summary>The events seen so far, so each is named once.</summary>
    private sealed class Seen
    {
        private readonly bool[] stores = new bool[Core.StoreBalance.StoreCount];
        private bool firstManager, sixStores, tutorialOpening, firstAd, theEnd;
        private int hundreds;

        public void Note(SimulationHost host, PlayerBot bot, List<PacingEvent> events, List<string> pending)
        {
            var s = host.State;
            void Add(string name)
            {
                events.Add(new PacingEvent(host.Seconds, bot.PlaySeconds, name));
                pending.Add(name);
            }
            if (!tutorialOpening && s.playerHasBoughtFirstLedgerUpgrade)
            {
                tutorialOpening = true;
                Add("first raise");
            }
            for (int n = 1; n < stores.Length; n++)
            {
                if (!stores[n] && s.buildingHasBeenPurchased[n])
                {
                    stores[n] = true;
                    Add($"store {n} bought");
                }
            }
            if (!firstManager && s.playerHasAtleastOneAutoCollect)
            {
                firstManager = true;
                Add("first manager");
            }
            if (!sixStores && s.numberOfStoresCurrentlyOwned >= 6)
            {
                sixStores = true;
                Add("six stores");
            }
            if (!firstAd && s.radioAdsPlaced > 0)
            {
                firstAd = true;
                Add("first radio ad");
            }
            while (s.totalMilestones >= (hundreds + 1) * 100)
                Add($"{++hundreds * 100} milestones");
            if (!theEnd && s.totalMilestones >= Progression.Ledger.LedgerBalance.TotalMilestones)
            {
                theEnd = true;
                Add(EndEvent);
            }
        }
    }
}
