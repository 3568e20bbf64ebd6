namespace Ovanti.Bonuses.Gems;

/// <summary>
/// The promotion's cash: seven days of the street's income, in single precision. The cash per second c
/// carries the radio level m, so c / m is the rate without it; T is the air time left in seconds.
/// The current rate pays the air time beyond its last six hours, the level-2 rate those six hours,
/// the plain rate the rest of the week. Air time longer than the week pays only the week: the current
/// rate until six hours before the air time would end, the level-2 rate after (the three-part sum would
/// pay the air time past the week too).
/// </summary>
public static class PromotionAward
{
    public const float WeekSeconds = 604800f;
    public const float SixHourSeconds = 21600f;

    /// <summary>The award at the cash per second's tier, then brought down a tier while strictly above 1000.</summary>
    public static (float amount, int tier) Calculate(float c, int tier, int m, float airSeconds)
    {
        float bare = c / Math.Max(1, m);
        float a;
        if (!(airSeconds > 0))
            a = c * WeekSeconds;
        else if (airSeconds <= SixHourSeconds)
            a = c * airSeconds + bare * (WeekSeconds - airSeconds);
        else if (airSeconds <= WeekSeconds)
            a = c * (airSeconds - SixHourSeconds) + 2 * bare * SixHourSeconds + bare * (WeekSeconds - airSeconds);
        else
        {
            float atCurrent = Math.Min(WeekSeconds, airSeconds - SixHourSeconds);
            a = c * atCurrent + 2 * bare * (WeekSeconds - atCurrent);
        }
        return StepDownWhileAboveThousand(a, tier);
    }

    /// <summary>While the amount is strictly above 1000 it is divided by 1000 and its tier rises by one.</summary>
    public static (float amount, int tier) StepDownWhileAboveThousand(float a, int tier)
    {
        if (!float.IsFinite(a))
            return (a, tier);
        while (a > 1000f)
        {
            a /= 1000f;
            tier++;
        }
        return (a, tier);
    }
}
