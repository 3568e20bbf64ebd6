namespace Ovanti.Core.Away;

/// <summary>A stretch of the time away during which every payout carries the ad multiplier <paramref name="Level"/>.</summary>
public readonly record struct AdPhase(TimeSpan Span, int Level);
