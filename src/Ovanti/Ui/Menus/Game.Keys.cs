using Ovanti.Platform;
using Ovanti.Ui;

namespace Ovanti.Core;

/// <summary>
/// The desktop's keys for the menus: Escape closes the top-most pop-up or menu (and does nothing when
/// none is open); 1 to 4 open the tabs in the bar's order, or close the one that is open, as a tap on
/// the tab does. The keys act only where a tap could: not before the street is built, not on a tab
/// that is locked or held by the tutorial, and not through a pop-up.
/// </summary>
public sealed partial class Game
{
    private static readonly Key[] TabKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];

    private void ReadMenuKeys()
    {
        var pressed = Engine.Keyboard.Pressed;
        for (int i = 0; i < pressed.Count; i++)
        {
            if (!gameHasLoaded)
                return;
            var key = pressed[i];
            if (key == Key.Escape)
                CloseTopMostOnEscape();
            else if (Array.IndexOf(TabKeys, key) is var tab and >= 0 && !PopUpShowing())
                TapTab(tab);
        }
    }

    /// <summary>The review request, then the end-game pop-up, then the welcome-back pop-up, then the leaderboard view, the credits and the settings menu, then the pop-ups of other features, then the radio room, then the open menu.</summary>
    private void CloseTopMostOnEscape()
    {
        var buttons = ButtonManager.staticButtonManagerScript!;
        if (Showing(buttons.reviewPopUpAnim))
        {
            StartSequence(CloseReviewPopUpCo());
            return;
        }
        if (Showing(buttons.endGamePopUpAnimator))
        {
            buttons.BTN_Close_EndGamePopUp();
            return;
        }
        if (CloseReturnToGamePopUpOnEscape())
            return;
        if (buttons.CloseSettingsPopUpOnEscape())
            return;
        bool closed = false;
        ClosePopUpOnEscape(ref closed);
        if (closed)
            return;
        if (buttons.AdsMenuIsOpen)
        {
            buttons.BTN_CloseAds();
            return;
        }
        for (int t = 0; t < TabCount; t++)
            if (TabIsOn(t))
                TapTab(t);
    }

    private bool PopUpShowing()
    {
        var buttons = ButtonManager.staticButtonManagerScript!;
        bool showing = Showing(buttons.reviewPopUpAnim) || Showing(buttons.endGamePopUpAnimator) || buttons.AdsMenuIsOpen || ReturnToGamePopUpIsShowing
            || buttons.SettingsPopUpShowing;
        if (!showing)
            FeaturePopUpShowing(ref showing);
        return showing;
    }

    private static bool Showing(Component? popUp) => popUp is { SceneObject.ActiveInHierarchy: true };

    /// <summary>Flips a tab as a tap on it does, if a tap could reach it.</summary>
    private void TapTab(int tab)
    {
        if (uiTabTogglesArray[tab] is { interactable: true } toggle && toggle.SceneObject.ActiveInHierarchy)
            toggle.IsOn = !toggle.IsOn;
    }

    /// <summary>A feature's pop-up is showing: close it and set <paramref name="closed"/> (each pop-up's feature).</summary>
    partial void ClosePopUpOnEscape(ref bool closed);

    /// <summary>Set <paramref name="showing"/> while a feature's pop-up covers the tabs (each pop-up's feature).</summary>
    partial void FeaturePopUpShowing(ref bool showing);
}
