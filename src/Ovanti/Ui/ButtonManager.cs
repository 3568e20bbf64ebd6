using Ovanti.Platform;

namespace Ovanti.Ui;

/// <summary>
/// The controller of the pop-ups' buttons, the home purchase and the rewarded videos. So far it holds
/// the starting card names: the names the manager and status card columns are filled with again when
/// a home is bought. The layout gives the English names; a Persian build writes its own at start-up.
/// </summary>
public sealed partial class ButtonManager : Behaviour
{
    public const int StartingManagerCount = 15;
    public const int StartingStatusCardCount = 11;

    [ThreadStatic]
    public static ButtonManager? staticButtonManagerScript;

    /// <summary>The names of the fifteen manager cards of a fresh street.</summary>
    public string?[] startingManagerNamesArray = new string?[StartingManagerCount];

    /// <summary>The names of the eleven status cards of a fresh street.</summary>
    public string?[] startingPrestigeUpgradeNameArray = new string?[StartingStatusCardCount];

    protected override void Awake()
    {
        staticButtonManagerScript ??= this;
        StartVideoService();
    }
}
