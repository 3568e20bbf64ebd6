namespace Ovanti.Tools.Simulation;

/// <summary>Something the player can buy now or later: what it costs, the cash per second it adds, and the press that buys it.</summary>
public sealed record Purchase(string Kind, int Store, double Cost, double Gain, Action Buy)
{
    /// <summary>Seconds of the added income it takes to earn back the cost.</summary>
    public double Payback => Gain > 0 ? Cost / Gain : double.PositiveInfinity;
}
