using System.Collections;
using Ovanti.Platform;
using Ovanti.Ui.PopUps;

namespace Ovanti.Ui;

/// <summary>The credits pop-up, opened from the settings menu and closed on its own.</summary>
public sealed partial class ButtonManager
{
    public Animator? creditsPopUpAnimator;
    public Animator? creditsPopUpShadowAnimator;

    /// <summary>Its four headings: the title, then developer, music and special thanks.</summary>
    public Label[] creditsPopUpLabelTextArray = new Label[4];

    /// <summary>Whether the credits show.</summary>
    public bool CreditsAreOpen => creditsPopUpAnimator is { SceneObject.ActiveInHierarchy: true };

    public void BTN_OpenCredits()
    {
        if (creditsPopUpAnimator is null)
            return;
        GameScript.PlayEffect(Audio.staticAudioCenterScript?.menuOpenSound);
        creditsPopUpAnimator.SceneObject.SetActive(true);
        creditsPopUpShadowAnimator?.SceneObject.SetActive(true);
    }

    public void BTN_CloseCredits() => StartSequence(CloseCreditsCo());

    public IEnumerator CloseCreditsCo()
    {
        GameScript.PlayEffect(Audio.staticAudioCenterScript?.menuCloseSound, MenuCloseVolume);
        yield return PopUpClose.Co(creditsPopUpAnimator, creditsPopUpShadowAnimator);
    }

    private void HideCreditsAtOnce()
    {
        creditsPopUpAnimator?.SceneObject.SetActive(false);
        creditsPopUpShadowAnimator?.SceneObject.SetActive(false);
    }
}
