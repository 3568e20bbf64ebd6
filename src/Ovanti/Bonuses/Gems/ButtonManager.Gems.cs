using Ovanti.Ui.PopUps;
using System.Collections;
using Ovanti.Bonuses.Gems;
using Ovanti.Platform;
using Ovanti.Street;

namespace Ovanti.Ui;

/// <summary>Opening and closing the gem marketplace; its per-diem card and banner are set as it opens.</summary>
public sealed partial class ButtonManager
{
    /// <summary>The marketplace's layer is drawn over the other menus while it is open.</summary>
    public const int GemMarketplaceOpenOrder = 58;

    public const int GemMarketplaceClosedOrder = 56;

    /// <summary>
    /// The gem counter is drawn over the tab menus (their title strips end short of it) and, lifted,
    /// over the open marketplace, so a purchase is seen to arrive; pop-ups and the radio menu cover it.
    /// </summary>
    public const int GemCounterOrder = 10;

    public const int GemCounterOverMarketplaceOrder = GemMarketplaceOpenOrder + 1;

    /// <summary>The gem counter's layer.</summary>
    public Canvas? gemCounterLayer;

    /// <summary>The flying pieces' layer's order before the marketplace lifted it over itself.</summary>
    private int? piecesOrderUnderMarketplace;

    public Animator? gemMarketplaceMenuAnimator;
    public Animator? gemMarketplaceMenuShadowAnimator;

    /// <summary>The marketplace is open.</summary>
    public bool gemMarketplaceAlreadyClicked;

    public Purchaser? purchaserScript;

    /// <summary>The layer holding the gem counter's button and the marketplace.</summary>
    public Canvas? gemMarketplaceLayer;

    /// <summary>
    /// Opens the marketplace, unless the camera is on a scripted move, a cloud save or load runs, the
    /// marketplace is open already or the settings menu is.
    /// </summary>
    public void BTN_Gemstore()
    {
        var s = State;
        if (MoveCamera.staticMoveCameraScript is { currentlyMovingCamForCodeMove: true } || s.currentlySaving || s.currentlyLoading
            || gemMarketplaceAlreadyClicked || settingsAlreadyClicked || gemMarketplaceMenuAnimator is null)
            return;
        GameScript.PlayEffect(Audio.staticAudioCenterScript?.menuOpenSound);
        gemMarketplaceMenuAnimator.SceneObject.SetActive(true);
        gemMarketplaceMenuShadowAnimator?.SceneObject.SetActive(true);
        gemMarketplaceAlreadyClicked = true;
        settingsGemOrAdMenuIsOpen = true;
        s.buildingTapRestricted = true;
        if (gemMarketplaceLayer is not null)
            gemMarketplaceLayer.sortingOrder = GemMarketplaceOpenOrder;
        if (gemCounterLayer is not null)
            gemCounterLayer.sortingOrder = GemCounterOverMarketplaceOrder;
        LiftPiecesOverMarketplace(true);
        purchaserScript?.ShowPromotionOnOpening();
        purchaserScript?.ShowPerDiemOnOpening();
    }

    /// <summary>Closes the marketplace, unless a cloud save or load runs; a tab menu opened under it still keeps the stores' taps off.</summary>
    public void BTN_Close_GemStore()
    {
        var s = State;
        if (s.currentlySaving || s.currentlyLoading || !gemMarketplaceAlreadyClicked)
            return;
        StartSequence(CloseGemStoreCo());
    }

    private IEnumerator CloseGemStoreCo()
    {
        GameScript.PlayEffect(Audio.staticAudioCenterScript?.menuCloseSound, MenuCloseVolume);
        yield return PopUpClose.Co(gemMarketplaceMenuAnimator, gemMarketplaceMenuShadowAnimator);
        settingsGemOrAdMenuIsOpen = false;
        gemMarketplaceAlreadyClicked = false;
        State.buildingTapRestricted = GameScript.tabMenuBackground is { ActiveSelf: true };
        if (gemMarketplaceLayer is not null)
            gemMarketplaceLayer.sortingOrder = GemMarketplaceClosedOrder;
        if (gemCounterLayer is not null)
            gemCounterLayer.sortingOrder = GemCounterOrder;
        LiftPiecesOverMarketplace(false);
    }

    /// <summary>While the marketplace is open the gems bought there fly over it to the counter, not behind it.</summary>
    private void LiftPiecesOverMarketplace(bool lift)
    {
        if (GameScript.gemGiveCanvasRt?.Canvas is not { } pieces)
            return;
        if (lift)
        {
            piecesOrderUnderMarketplace ??= pieces.sortingOrder;
            pieces.sortingOrder = GemCounterOverMarketplaceOrder;
        }
        else if (piecesOrderUnderMarketplace is { } order)
        {
            pieces.sortingOrder = order;
            piecesOrderUnderMarketplace = null;
        }
    }
}
