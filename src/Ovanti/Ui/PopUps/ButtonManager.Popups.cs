using System.Collections;
using Ovanti.Platform;

namespace Ovanti.Ui;

/// <summary>The review request, the end-game pop-up and the gem marketplace button.</summary>
public sealed partial class ButtonManager
{
    /// <summary>The trigger that plays a pop-up's closing, and how long the game waits before hiding it.</summary>
    public const string PopUpExitTrigger = "Exit";

    public const float PopUpExitSeconds = 0.16f;

    /// <summary>The review request pop-up, answered through its two review buttons.</summary>
    public Animator? reviewPopUpAnim;

    /// <summary>Its labels: title, gift note, gem gift, question, refuse and accept.</summary>
    public Label[] reviewPopUpLabelTextArray = new Label[6];

    /// <summary>The pop-up shown when the last milestone is earned.</summary>
    public Animator? endGamePopUpAnimator;

    public Label[] endGamePopUpLabels = new Label[6];

    /// <summary>The gem marketplace button; shown once the marketplace is unlocked.</summary>
    public SceneObject? gemMarketplaceCanvas;

    public void BTN_Close_EndGamePopUp() => StartSequence(CloseEndGamePopUpCo());

    /// <summary>The end-game pop-up slides away and is hidden; no sound.</summary>
    public IEnumerator CloseEndGamePopUpCo()
    {
        if (endGamePopUpAnimator is null)
            yield break;
        endGamePopUpAnimator.SetTrigger(PopUpExitTrigger);
        yield return Wait.Seconds(PopUpExitSeconds);
        endGamePopUpAnimator.SceneObject.SetActive(false);
    }
}
