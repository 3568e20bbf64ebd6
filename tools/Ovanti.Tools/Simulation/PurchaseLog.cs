namespace Ovanti.Tools.Simulation;

/// <summary>One purchase as it happened: when (in seconds of the run and of play), what, and how much it added to the income.</summary>
public sealed record PurchaseRecord(double Seconds, double PlaySeconds, string Kind, int Store, double Cost, double IncomeBefore, double IncomeAfter)
{
    /// <summary>The share the purchase added to the income (a purchase that starts the income counts as a whole one).</summary>
    public double GainShare => IncomeBefore > 0 ? IncomeAfter / IncomeBefore - 1 : IncomeAfter > 0 ? 1 : 0;
}

/// <summary>Every purchase of a run, and the ads the player watched.</summary>
public sealed class PurchaseLog
{
    public List<PurchaseRecord> Purchases { get; } = [];

    public int AdsWatched { get; set; }

    public int WelcomeBackOffersTaken { get; set; }
}
