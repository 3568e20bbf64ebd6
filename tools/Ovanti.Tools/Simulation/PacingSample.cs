namespace Ovanti.Tools.Simulation;

/// <summary>One row of a run's record: the street at one moment, and what happened since the row before.</summary>
public sealed record PacingSample(double Seconds, double PlaySeconds, double Cash, double Income, double EarnedPerSecond, int StoresOwned, int Raises,
    int Milestones, int Managers, int Homes, int RadioLevel, string Events);

/// <summary>A moment worth naming in the summary: the first raise, each store, the first manager, six stores, each hundred milestones.</summary>
public sealed record PacingEvent(double Seconds, double PlaySeconds, string Name);
