namespace Ovanti.Progression.Ledger;

/// <summary>What one raise did to its row, for the row's decorations and the milestone award.</summary>
[Flags]
public enum RaiseEffects
{
    None = 0,

    /// <summary>A milestone was earned; its entry is <see cref="RaiseOutcome.Milestone"/>.</summary>
    Milestone = 1,

    /// <summary>The next circle was filled; it is <see cref="RaiseOutcome.Circle"/>.</summary>
    CircleFilled = 2,

    /// <summary>All five circles were emptied.</summary>
    CirclesEmptied = 4,

    /// <summary>The emptying raised the colour level of the bar and the borders.</summary>
    ColourRaised = 8,

    /// <summary>The final threshold was reached: the circles are put away.</summary>
    FinalMilestone = 16,
}

/// <summary>The effects of one raise, with the milestone entry earned and the circle filled.</summary>
public readonly record struct RaiseOutcome(RaiseEffects Effects, int Milestone, int Circle)
{
    public bool Has(RaiseEffects e) => (Effects & e) == e;
}
