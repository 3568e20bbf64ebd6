using Ovanti.Bonuses.Radio;

namespace Ovanti.Progression.Away;

/// <summary>A stretch of the time away during which every payout carries the ad multiplier <paramref name="Level"/>.</summary>
public readonly record struct AdPhase(TimeSpan Span, int Level)
{
    /// <summary>The parts of a span at levels 3, 2 and 1, in the order they were lived; a part that did not occur is empty.</summary>
    public static AdPhase[] Of(AirTimePhases parts) =>
        [new(parts.AtTriple, RadioRules.LevelTriple), new(parts.AtDouble, RadioRules.LevelDouble), new(parts.AtSingle, RadioRules.LevelOff)];
}
