namespace Ovanti.Core.Away;

/// <summary>How a span of time falls into the ad multiplier's levels, given the air time left at its start.</summary>
public static class AdPhases
{
    /// <summary>Above this much air time the bar of level 3 is still running.</summary>
    public static readonly TimeSpan LevelThreeBar = TimeSpan.FromHours(6);

    /// <summary>
    /// The phases of <paramref name="span"/>, in order: the current level while more than six hours of
    /// air time are left, level 2 for the last six hours, level 1 once the air time is used up. The
    /// last phase's level is the level after the span; a boundary reached exactly still changes the
    /// level (with a phase of zero length after it). A span that is not positive has no phases.
    /// </summary>
    public static List<AdPhase> Split(TimeSpan span, TimeSpan airTime, int level)
    {
        var phases = new List<AdPhase>(3);
        if (span <= TimeSpan.Zero)
            return phases;
        if (airTime <= TimeSpan.Zero)
        {
            phases.Add(new AdPhase(span, level));
            return phases;
        }
        bool levelThreeLeft = airTime > LevelThreeBar;
        var levelThreeEnds = levelThreeLeft ? airTime - LevelThreeBar : TimeSpan.Zero;
        if (span >= airTime)
        {
            if (levelThreeLeft)
            {
                phases.Add(new AdPhase(levelThreeEnds, level));
                phases.Add(new AdPhase(LevelThreeBar, 2));
            }
            else
                phases.Add(new AdPhase(airTime, level));
            phases.Add(new AdPhase(span - airTime, 1));
        }
        else if (levelThreeLeft && span >= levelThreeEnds)
        {
            phases.Add(new AdPhase(levelThreeEnds, level));
            phases.Add(new AdPhase(span - levelThreeEnds, 2));
        }
        else
            phases.Add(new AdPhase(span, level));
        return phases;
    }

    /// <summary>
    /// The air time that was really left when the player left: the air time as last counted, less the
    /// time played since that count (the count only runs while the radio menu is open). A count stamped
    /// after the leaving (the clock set back) takes nothing off.
    /// </summary>
    public static TimeSpan AirTimeAtLeaving(TimeSpan airTime, DateTime countedAt, DateTime leftAt)
    {
        var since = leftAt - countedAt;
        var left = since > TimeSpan.Zero ? airTime - since : airTime;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }
}
