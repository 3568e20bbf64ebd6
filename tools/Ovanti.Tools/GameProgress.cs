using Ovanti.Core.Amounts;
using Ovanti.Persistence;

namespace Ovanti.Tools;

/// <summary>
/// How far a game has come: its lifetime earnings, which only ever grow, the homes bought, and the
/// stores of the street, which grow until a home is bought and the street starts again.
/// </summary>
public readonly record struct GameProgress(float LifeTimeEarnings, int LifeTimeEarningsTier, int StoresOwned, int HomesBought, bool Started)
{
    /// <summary>
    /// What was lost since <paramref name="before"/>, or null. A street not yet begun has nothing to
    /// lose; an amount past the highest tier counts as held there, as the save holds it.
    /// </summary>
    public string? Lost(GameProgress before)
    {
        if (!before.Started || !Started)
            return null;
        var (value, tier) = SaveRanges.HeldAmount(before.LifeTimeEarnings, before.LifeTimeEarningsTier);
        float then = TieredAmounts.Translate(value, tier, LifeTimeEarningsTier);
        if (LifeTimeEarnings < then * (1 - 1e-5f))
            return $"lifetime earnings went back from {before.LifeTimeEarnings:G6} at tier {before.LifeTimeEarningsTier} to {LifeTimeEarnings:G6} at tier {LifeTimeEarningsTier}";
        if (HomesBought < before.HomesBought)
            return $"homes bought went back from {before.HomesBought} to {HomesBought}";
        if (StoresOwned < before.StoresOwned && HomesBought == before.HomesBought)
            return $"stores owned went back from {before.StoresOwned} to {StoresOwned}";
        return null;
    }
}
