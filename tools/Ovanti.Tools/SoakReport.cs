namespace Ovanti.Tools;

/// <summary>What a soak run did and what it found; <see cref="problems"/> is empty when the game held.</summary>
public sealed class SoakReport
{
    public TimeSpan simulated;
    public long frames;
    public int taps;
    public int drags;
    public int keyPresses;
    public int wheelTurns;
    public int focusChanges;
    public int restarts;
    public int clockJumps;
    public int clockSetBack;
    public int largestPool;

    /// <summary>Stores owned and lifetime earnings (value and tier) when the run ended.</summary>
    public int storesOwned;
    public float lifeTimeEarnings;
    public int lifeTimeEarningsTier;
    public long[] memoryReadings = [];
    public List<string> problems = [];

    public string Summary()
    {
        long lowest = memoryReadings.Length > 0 ? memoryReadings.Min() : 0;
        long highest = memoryReadings.Length > 0 ? memoryReadings.Max() : 0;
        long kb = 1024;
        string found = problems.Count == 0 ? "no problems" : $"{problems.Count} problems";
        return FormattableString.Invariant(
            $"{simulated.TotalDays:F1} days simulated ({simulated.TotalHours:F0} h) in {frames} frames: {taps} taps, {drags} drags, {keyPresses} key presses, {wheelTurns} wheel turns, {focusChanges} focus changes, {restarts} quits and restarts, {clockJumps} clock jumps ({clockSetBack} set back); {storesOwned} stores and lifetime earnings {lifeTimeEarnings:G4} at tier {lifeTimeEarningsTier} at the end; largest pool {largestPool} copies; memory after collection {lowest / kb} to {highest / kb} KB; {found}");
    }
}
