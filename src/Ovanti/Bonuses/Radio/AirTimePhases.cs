namespace Ovanti.Bonuses.Radio;

/// <summary>
/// A span of time (the time the game was closed, say) divided by the multiplier level that held in
/// each part of it. The air time runs down from the start of the span, so the span begins at the
/// highest level the air time gives and steps down: first the part at level 3 (while more than six
/// hours were left), then the part at level 2 (while any air time was left), then the rest at level 1.
/// The three parts add up to the span; a part that does not occur is zero.
/// </summary>
/// <param name="AtTriple">The part paid three times over.</param>
/// <param name="AtDouble">The part paid twice over.</param>
/// <param name="AtSingle">The part with no multiplier.</param>
/// <param name="AirTimeLeft">The air time left at the end of the span.</param>
public readonly record struct AirTimePhases(TimeSpan AtTriple, TimeSpan AtDouble, TimeSpan AtSingle, TimeSpan AirTimeLeft)
{
    /// <summary>The multiplier level at the end of the span.</summary>
    public int LevelAfter => RadioRules.LevelFor(AirTimeLeft);

    /// <summary>
    /// Splits a span into its parts, for air time <paramref name="airTime"/> at the span's start.
    /// A span of zero or less (a clock set back) has no parts and leaves the air time as it is.
    /// Earnings over the span are each part's length times the level's payout rate: with a rate r
    /// per second at level 1, the span earns r × (3 × AtTriple + 2 × AtDouble + AtSingle) in seconds.
    /// </summary>
    public static AirTimePhases Split(TimeSpan airTime, TimeSpan span)
    {
        if (span <= TimeSpan.Zero)
            return new AirTimePhases(TimeSpan.Zero, TimeSpan.Zero, TimeSpan.Zero, airTime > TimeSpan.Zero ? airTime : TimeSpan.Zero);
        var air = airTime > TimeSpan.Zero ? airTime : TimeSpan.Zero;
        var triple = Min(Max(air - RadioRules.BarLength, TimeSpan.Zero), span);
        var doubled = Min(air - triple, span - triple);
        var single = span - triple - doubled;
        return new AirTimePhases(triple, doubled, single, air - triple - doubled);
    }

    private static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;
}
