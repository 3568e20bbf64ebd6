using System.Numerics;

namespace Ovanti.Progression.Milestones;

/// <summary>Where the milestone pop-up's panel sits: low over the ledger, above the tab bar; the tutorial's bubble stands above it.</summary>
public static class MilestonePopUpLayout
{
    public static readonly Vector2 PanelPosition = new(0, 520);
    public static readonly Vector2 PanelSize = new(780, 360);
}
