namespace Ovanti.Progression.Ledger;

/// <summary>
/// The saved progress of one ledger row: the bar's fill, the index of the next milestone threshold,
/// the filled circles, how often the five circles were emptied, and the colour level of bar and borders.
/// </summary>
public struct LedgerProgress
{
    public float fill;
    public int increment;
    public int circle;
    public int clears;
    public int colour;
}
