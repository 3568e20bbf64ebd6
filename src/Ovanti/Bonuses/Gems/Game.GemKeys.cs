using Ovanti.Platform.Services;
using Ovanti.Ui;

namespace Ovanti.Core;

/// <summary>
/// Escape and the tab keys with the gems' pop-ups up: Escape cancels the stand-in checkout, answers
/// NO to the booster pop-up, or closes the marketplace, the top-most first; the tab keys wait while
/// any of them shows.
/// </summary>
public sealed partial class Game
{
    /// <summary>The checkout, the booster pop-up or the marketplace is up.</summary>
    private bool GemPopUpShowing =>
        StandInCheckout is { CheckoutProduct: not null }
        || boosterPopUpShadowAnimator is { SceneObject.ActiveInHierarchy: true }
        || ButtonManager.staticButtonManagerScript?.gemMarketplaceAlreadyClicked == true;

    private static LocalInAppPurchases? StandInCheckout => ButtonManager.staticButtonManagerScript?.purchaserScript?.purchases as LocalInAppPurchases;

    /// <summary>Closes the top-most of the gems' pop-ups; false when none is up.</summary>
    private bool CloseGemPopUpOnEscape()
    {
        if (StandInCheckout is { CheckoutProduct: not null } checkout)
            checkout.Cancel();
        else if (boosterPopUpShadowAnimator is { SceneObject.ActiveInHierarchy: true })
            boosterPopUpScript?.SceneObject.GetComponentInChildren<Progression.Boosters.QorButtonBoosterNOWAY>()?.Close();
        else if (ButtonManager.staticButtonManagerScript is { gemMarketplaceAlreadyClicked: true } buttons)
            buttons.BTN_Close_GemStore();
        else
            return false;
        return true;
    }
}
