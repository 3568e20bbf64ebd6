using Ovanti.Core.Amounts;

namespace Ovanti.Progression.Away;

/// <summary>
/// The earnings of a time away, in closed form: each store's whole fills in each ad phase are counted
/// at once, so the work grows with the number of stores and phases, never with the length of the
/// absence. Ten years cost the same as ten seconds.
/// </summary>
public static class AwayEarnings
{
    /// <summary>
    /// Runs the phases over the stores, in order. A managed store pays every whole fill and keeps the
    /// fraction left over; a bar started by a tap either moves on or, once its remaining time is past,
    /// pays once and stops; an idle store without a manager, and a lot not built (manager or not),
    /// earns nothing. A phase's payouts carry its level: the awards given carry
    /// <paramref name="levelNow"/>, so each is scaled by phase level ÷ <paramref name="levelNow"/>.
    /// </summary>
    /// <remarks>
    /// <paramref name="outcomes"/> receives each store's outcome and is as long as <paramref name="stores"/>.
    /// The earnings come back in normal form, never below tier 0 and always finite.
    /// </remarks>
    public static (float value, int tier) Earn(IReadOnlyList<AdPhase> phases, int levelNow, ReadOnlySpan<AwayStore> stores, Span<AwayStoreOutcome> outcomes)
    {
        var sum = new TieredSum();
        for (int i = 0; i < stores.Length; i++)
        {
            var store = stores[i];
            var bar = AwayBar.Untouched;
            float fill = store.FillAmount;
            if (store.Owned && store.FillTime > 0 && float.IsFinite(store.FillTime))
            {
                if (store.Managed)
                    bar = AwayBar.Managed;
                else if (fill > 0)
                    bar = AwayBar.StillRunning;
            }
            for (int p = 0; p < phases.Count && bar is AwayBar.Managed or AwayBar.StillRunning; p++)
            {
                double seconds = phases[p].Span.TotalSeconds;
                double scale = levelNow > 0 ? (double)phases[p].Level / levelNow : 1;
                if (bar == AwayBar.Managed)
                {
                    var (fills, left) = ManagedFills(seconds, store.FillTime, fill);
                    fill = left;
                    sum.Add(store.Award * scale * fills, store.AwardTier);
                }
                else if (RunningBarCompletes(seconds, store.FillTime, fill))
                {
                    fill = 0;
                    bar = AwayBar.Completed;
                    sum.Add(store.Award * scale, store.AwardTier);
                }
                else
                    fill = (float)((seconds + fill * (double)store.FillTime) / store.FillTime);
            }
            outcomes[i] = new AwayStoreOutcome(fill, bar);
        }
        return sum.Result();
    }

    /// <summary>
    /// A managed bar run for <paramref name="seconds"/> from <paramref name="fillAmount"/>: the whole
    /// fills it completes and the fraction of a fill it ends at.
    /// </summary>
    public static (double fills, float fillAmount) ManagedFills(double seconds, float fillTime, float fillAmount)
    {
        double a = (seconds + fillAmount * (double)fillTime) / fillTime;
        double fills = Math.Floor(a);
        return (fills, (float)(a - fills));
    }

    /// <summary>A bar without a manager completes when the span is longer than the time it had left.</summary>
    public static bool RunningBarCompletes(double seconds, float fillTime, float fillAmount) =>
        seconds > fillTime - fillAmount * (double)fillTime;

    /// <summary>
    /// The earnings times <paramref name="factor"/> at the same tier, raised a tier at a time while the
    /// value is 1000 or more (never lowered): the welcome-back pop-up's offers.
    /// </summary>
    public static (float value, int tier) Times(float value, int tier, int factor)
    {
        float v = value * factor;
        while (v >= 1000 && float.IsFinite(v))
        {
            v /= 1000;
            tier++;
        }
        return (v, tier);
    }
}
