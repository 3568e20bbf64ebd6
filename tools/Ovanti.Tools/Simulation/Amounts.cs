namespace Ovanti.Tools.Simulation;

/// <summary>Tiered amounts as plain doubles, for comparing and plotting (exact enough up to tier 100).</summary>
public static class Amounts
{
    public static double Of(float value, int tier) => value * Math.Pow(1000, tier);
}
