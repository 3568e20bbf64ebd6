using Ovanti.Core.Amounts;

namespace Ovanti.Progression.Homes;

/// <summary>
/// The arithmetic of a home purchase: the status it gives, the profit speed that status buys, and
/// whether a home can be bought. Amounts are a value and a tier of powers of one thousand.
/// </summary>
public static class HomeRules
{
    /// <summary>Lifetime earnings are measured in units of 10^15 before the square root.</summary>
    public const int LifetimeScaleDecades = 15;

    public const float StatusPerRootUnit = 150;

    /// <summary>The status the first home gives on top of the root.</summary>
    public const float FirstHomeStatusBonus = 100;

    /// <summary>Each status point adds this share of the multiplier to the profit speed.</summary>
    public const double SpeedPerStatus = 0.02;

    /// <summary>The least profit speed a home must bring to be bought.</summary>
    public const float LeastProfitSpeed = 1.1f;

    /// <summary>
    /// Guards the truncation to one decimal against binary fractions that fall a hair under a tenth
    /// (1.1 held as 1.0999999 would truncate to 1.0).
    /// </summary>
    private const double TruncationSlack = 1e-6;

    /// <summary>
    /// 150 × √(L / 10^15) ÷ (homes bought + 1), plus 100 while no home is owned, worked in tiers so
    /// that lifetime earnings far past a float's range still give a status.
    /// </summary>
    public static (float value, int tier) StatusToGain(float lifetime, int lifetimeTier, int timesPrestiged, bool ownsAHome)
    {
        float v = lifetime;
        int t = lifetimeTier;
        for (int i = 0; i < LifetimeScaleDecades; i++)
        {
            v /= 10;
            if (v < 1)
            {
                v *= 1000;
                t--;
            }
        }
        while (t < 0)
        {
            v /= 1000;
            t++;
        }
        if (t % 2 != 0)
        {
            v = MathF.Sqrt(v * 1000) / 1000;
            t++;
        }
        else
            v = MathF.Sqrt(v);
        t /= 2;
        v *= StatusPerRootUnit;
        NormaliseUpward(ref v, ref t);
        v /= timesPrestiged + 1;
        if (!ownsAHome)
            v += TieredAmounts.Translate(FirstHomeStatusBonus, 0, t);
        NormaliseUpward(ref v, ref t);
        BorrowWhileBelowOne(ref v, ref t);
        return (v, t);
    }

    /// <summary>
    /// The factor the profit-speed multiplier takes from a purchase of this status:
    /// truncate((0.02 × S ÷ M + 1) × 10) ÷ 10, the 1 counted in the tier of S ÷ M, so that from a
    /// status a tier above the multiplier the speed is at least 1 in that tier. A status in a lower
    /// tier than the multiplier is first expressed in the multiplier's tier, so the speed stays the
    /// plain ratio's and never falls below 1.
    /// </summary>
    public static (float value, int tier) ProfitSpeed(float status, int statusTier, float multiplier, int multiplierTier)
    {
        if (statusTier < multiplierTier)
        {
            status = TieredAmounts.Translate(status, statusTier, multiplierTier);
            statusTier = multiplierTier;
        }
        int t = statusTier - multiplierTier;
        double speed = SpeedPerStatus * status / multiplier + 1;
        float v = (float)(Math.Floor(speed * 10 + TruncationSlack) / 10);
        NormaliseUpward(ref v, ref t);
        BorrowWhileBelowOne(ref v, ref t);
        return (v, t);
    }

    /// <summary>The speed is worth buying: at least 1.1, or any amount in a tier above 0.</summary>
    public static bool SpeedIsEnough(float speed, int speedTier) => speedTier > 0 || speed >= LeastProfitSpeed;

    /// <summary>
    /// A home priced at 1 in <paramref name="priceTier"/> can be bought: the lifetime earnings reach
    /// the price and the purchase brings enough speed.
    /// </summary>
    public static bool CanAfford(float lifetime, int lifetimeTier, int priceTier, float speed, int speedTier)
    {
        if (lifetimeTier < priceTier)
            return false;
        if (lifetimeTier > priceTier)
            return SpeedIsEnough(speed, speedTier);
        return lifetime >= 1 && SpeedIsEnough(speed, speedTier);
    }

    /// <summary>The status above which a purchase starts the tutorial's final chapter.</summary>
    public const float FinalChapterStatus = 500;

    /// <summary>A status above 500, or in any tier above 0, is worth the final chapter's status cards.</summary>
    public static bool StartsFinalChapter(float status, int statusTier) => statusTier > 0 || status > FinalChapterStatus;

    /// <summary>÷ 1000 with a tier up while the value is 1000 or more.</summary>
    public static void NormaliseUpward(ref float v, ref int t)
    {
        while (v >= 1000 && !float.IsInfinity(v))
        {
            v /= 1000;
            t++;
        }
    }

    /// <summary>× 1000 with a tier down, above tier 0, while the value lies strictly between 0 and 1.</summary>
    private static void BorrowWhileBelowOne(ref float v, ref int t)
    {
        while (t > 0 && v > 0 && v < 1)
        {
            v *= 1000;
            t--;
        }
    }
}
