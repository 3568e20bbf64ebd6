using Ovanti.Core.Amounts;

namespace Ovanti.Progression.Construction;

/// <summary>The rules of buying a lot: what a press on a sign must not do, what cash pays for a store, how long it takes to build.</summary>
public static class PurchaseRules
{
    /// <summary>A finger that moves this share of the screen width from where it went down no longer presses the sign.</summary>
    public const float DragCancelShare = 0.04f;

    /// <summary>The construction cloud stands this far (world units) above the sign's position.</summary>
    public const float CloudRise = 1.475f;

    /// <summary>Cloud to standing store, then standing store to the cloud gone: each half of the construction.</summary>
    public const float ConstructionHalfSeconds = 0.5f;

    /// <summary>
    /// Whether the cash pays for a cost: the cost expressed in the cash's tier is at most the cash,
    /// so a cost one tier above the cash counts a thousand times its value. A cost too large to
    /// express in the cash's tier becomes infinite and is refused.
    /// </summary>
    public static bool CanAfford(float cost, int costTier, float cash, int cashTier) =>
        TieredAmounts.Covers(cost, costTier, cash, cashTier);

    /// <summary>Whether a drag of this share of the screen width cancels the press on a sign.</summary>
    public static bool DragCancels(float dragShare) => dragShare >= DragCancelShare;
}
