using Ovanti.Ui;

namespace Ovanti.Core;

/// <summary>
/// Escape and the tab keys in the realtor's office: Escape closes the checkout if it shows, else the
/// office, as their close buttons do; while the office is opening it is taken and does nothing, so
/// the office never opens after it was closed. The tab keys wait while the office is open, as the
/// tabs lie under it.
/// </summary>
public sealed partial class Game
{
    private static bool RealtorShowing => ButtonManager.staticButtonManagerScript?.prestigeMenuOpen == true;

    /// <summary>Closes the checkout or the office; false when the office is not open.</summary>
    private static bool CloseRealtorOnEscape()
    {
        if (ButtonManager.staticButtonManagerScript is not { prestigeMenuOpen: true } buttons)
            return false;
        if (buttons.prestigeMenuCanvas is not { ActiveSelf: true })
            return true;
        if (buttons.finalPrestigePopUp is { ActiveSelf: true })
            buttons.BTN_Close_FinalBrowserOnly();
        else
            buttons.BTN_Close_Prestige();
        return true;
    }
}
