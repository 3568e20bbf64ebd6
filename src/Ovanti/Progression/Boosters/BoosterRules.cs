using Ovanti.Bonuses.Gems;

namespace Ovanti.Progression.Boosters;

/// <summary>
/// The boosters' arithmetic, in single precision: the cash of a time jump and the gem multiplier's
/// tier step.
/// </summary>
public static class BoosterRules
{
    public const float DaySeconds = 86400f;
    public const float SixHourSeconds = PromotionAward.SixHourSeconds;

    /// <summary>
    /// A time jump's cash: b = days × 86400 seconds of the street's income. The cash per second c
    /// carries the radio level f, so c / f is the bare rate; e is the air time left in seconds:
    /// <list type="bullet">
    /// <item>no air time: c × b;</item>
    /// <item>up to six hours: c × e + (c / f) × (b − e);</item>
    /// <item>above six hours, with d = e − 21600: (c / f × 2 × 0.5) × (b − e) + (c × d + (c / f × 2) × (e − d)):
    /// the current rate beyond the last six hours, twice the bare rate for those six, the bare rate after.</item>
    /// </list>
    /// Air time longer than the jump pays only the jump's own span: the current rate until six hours
    /// before the air time would end, then the level-2 rate (the formula above would pay the air time
    /// beyond the jump as well). The cash takes the cash per second's tier and is divided by 1000
    /// (tier + 1) while it is above 1000.
    /// </summary>
    public static (float amount, int tier) TimeJumpCash(float c, int tier, int f, float e, int days)
    {
        float b = days * DaySeconds;
        float bare = c / Math.Max(1, f);
        float a;
        if (!(e > 0))
            a = c * b;
        else if (e <= SixHourSeconds)
            a = c * e + bare * (b - e);
        else if (e <= b)
        {
            float d = e - SixHourSeconds;
            a = bare * 2 * 0.5f * (b - e) + (c * d + bare * 2 * (e - d));
        }
        else
        {
            float atCurrent = Math.Min(b, e - SixHourSeconds);
            a = c * atCurrent + bare * 2 * (b - atCurrent);
        }
        return PromotionAward.StepDownWhileAboveThousand(a, tier);
    }

    /// <summary>
    /// The gem multiplier after a multiplier booster of factor m: the product, and if it is 1000 or
    /// more, divided by 1000 (whole numbers) with the tier one higher, once per purchase. The
    /// division drops what is left below a thousand (1998 becomes 1 at the next tier).
    /// </summary>
    public static (int value, int tier) StepGemMultiplier(int value, int tier, int m)
    {
        long product = (long)value * m;
        if (product >= 1000)
        {
            product /= 1000;
            tier++;
        }
        return ((int)Math.Min(product, int.MaxValue), tier);
    }
}
