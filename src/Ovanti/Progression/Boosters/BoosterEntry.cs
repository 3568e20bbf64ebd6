namespace Ovanti.Progression.Boosters;

/// <summary>A booster on sale: its kind (0 a time jump, else a multiplier), its days or factor, and its price in gems.</summary>
public sealed record BoosterEntry(int AwardType, int AwardNumber, int Cost);
