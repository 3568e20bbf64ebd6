using System.Diagnostics;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// Plays one bot on a new street for a stretch of game time at the host's full speed, recording a
/// sample every <see cref="SampleSeconds"/>, the named events, the longest wait for a purchase, and
/// the frames per second the simulation ran at.
/// </summary>
public sealed class PacingRun
{
    public const double SampleSeconds = 10;

    /// <summary>The bot looks at the offers twice a second of game time; taps are checked every frame.</summary>
    public const int FramesPerDecision = 30;

    /// <summary>The casual player's visit: this many seconds at the start of every hour.</summary>
    public const double CasualVisitSeconds = 60;

    public PacingRun(Strategy strategy, int seed)
    {
        Strategy = strategy;
        Seed = seed;
    }

    public Strategy Strategy { get; }

    public int Seed { get; }

    public List<PacingSample> Samples { get; } = [];

    public List<PacingEvent> Events { get; } = [];

    /// <summary>The longest the cheapest purchase on offer was away, in seconds of the player's earnings.</summary>
    public double LongestWait { get; private set; }

    /// <summary>When <see cref="LongestWait"/> was seen, in game seconds.</summary>
    public double LongestWaitAt { get; private set; }

    public double Seconds { get; private set; }

    /// <summary>How often the player took the per diem.</summary>
    public int PerDiemsTaken { get; private set; }

    private void NoteEvent(SimulationHost host, string name, List<string> pending)
    {
        Events.Add(new PacingEvent(host.Seconds, name));
        pending.Add(name);
    }

    public long Frames { get; private set; }

    public TimeSpan WallTime { get; private set; }

    public double FramesPerSecond => Frames / Math.Max(WallTime.TotalSeconds, 1e-9);

    /// <summary>Plays for <paramref name="hours"/> of game time; <paramref name="progress"/> hears the share done now and then.</summary>
    public PacingRun Play(double hours, Action<double>? progress = null)
    {
        using var host = new SimulationHost(Seed);
        var bot = new PlayerBot(host, Strategy);
        var gems = new GemSpender(host);
        var homes = new HomeBuyer(host);
        var watch = Stopwatch.StartNew();
        double end = hours * 3600, nextSample = 0, nextProgress = 0;
        double earnedAtSample = Earned(host), sampledAt = 0;
        var pending = new List<string>();
        var seen = new Seen();
        while (host.Seconds < end)
        {
            if (Strategy == Strategy.Casual && host.Seconds % 3600 >= CasualVisitSeconds)
            {
                host.LeaveFor(TimeSpan.FromSeconds(3600 - host.Seconds % 3600));
                continue;
            }
            bot.Tap();
            if (host.Frames % FramesPerDecision == 0)
            {
                bool tapping = Strategy != Strategy.Idle;
                if (gems.Spend() is { } booster)
                    NoteEvent(host, "booster: " + booster, pending);
                int home = host.Seconds < homes.BusyUntil ? -1 : homes.Decide(bot.Income(tapping));
                if (home >= 0)
                {
                    string name = homes.LastWasRenovation ? $"home {home} renovated" : $"home {home} bought";
                    Events.Add(new PacingEvent(host.Seconds, name));
                    pending.Add(name);
                }
                double wait = host.Seconds < homes.BusyUntil ? 0 : bot.Buy(tapping);
                if (Strategy == Strategy.Active && wait > LongestWait && !double.IsInfinity(wait))
                    (LongestWait, LongestWaitAt) = (wait, host.Seconds);
            }
            host.Step();
            if (host.Frames % FramesPerDecision == 0)
                seen.Note(host, bot, Events, pending);
            if (host.Seconds >= nextSample)
            {
                double earned = Earned(host);
                Samples.Add(Sample(host, bot, (earned - earnedAtSample) / Math.Max(host.Seconds - sampledAt, SampleSeconds), pending, Strategy));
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
        Frames = host.Frames;
        Seconds = host.Seconds;
        progress?.Invoke(1);
        return this;
    }

    private static double Earned(SimulationHost host) => Amounts.Of(host.State.lifeTimeEarnings, host.State.lifeTimeEarningsTier);

    /// <summary>The sample; its cash per second is what the player's stores earn on average (every owned store for a tapping player, the managed ones otherwise).</summary>
    private static PacingSample Sample(SimulationHost host, PlayerBot bot, double earnedPerSecond, List<string> events, Strategy strategy)
    {
        var s = host.State;
        bool tapping = strategy == Strategy.Active || (strategy == Strategy.Casual && host.Seconds % 3600 < CasualVisitSeconds);
        return new PacingSample(host.Seconds, Amounts.Of(s.playerCash, s.playerCashTier), bot.Income(tapping), earnedPerSecond, s.numberOfStoresCurrentlyOwned,
            s.raisesGiven, s.totalMilestones, bot.ManagersHired, string.Join("; ", events));
    }

    /// <summary>The events seen so far, so each is named once.</summary>
    private sealed class Seen
    {
        private readonly bool[] stores = new bool[Core.StoreBalance.StoreCount];
        private bool firstRaise, firstManager, sixStores;
        private int hundreds;

        public void Note(SimulationHost host, PlayerBot bot, List<PacingEvent> events, List<string> pending)
        {
            var s = host.State;
            void Add(string name)
            {
                events.Add(new PacingEvent(host.Seconds, name));
                pending.Add(name);
            }
            if (!firstRaise && s.raisesGiven > 0)
            {
                firstRaise = true;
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
            if (!firstManager && bot.ManagersHired > 0)
            {
                firstManager = true;
                Add("first manager");
            }
            if (!sixStores && s.numberOfStoresCurrentlyOwned >= 6)
            {
                sixStores = true;
                Add("six stores");
            }
            while (s.totalMilestones >= (hundreds + 1) * 100)
                Add($"{++hundreds * 100} milestones");
        }
    }
}
