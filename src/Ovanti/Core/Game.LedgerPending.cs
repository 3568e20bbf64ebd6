/*
 * Keeps shared scene references and forwards upgrade-button checks to RefreshLedgerRows.
 */
using Ovanti.Platform;

namespace Ovanti.Core;

public sealed partial class Game
{
    public SceneObject? buyRateButton;

    /// <summary>
    /// Includes bar twinkles, which numberOfTwinklesActive leaves out.
    /// </summary>
    public List<SceneObject> twinklesOnScreen = [];

    public RectTransform? gemIconRt;

    public void CheckAllUpgradeButtons() => RefreshLedgerRows();
}
