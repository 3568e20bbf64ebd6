using System.Collections;
using Ovanti.Platform;

namespace Ovanti.Ui.PopUps;

/// <summary>
/// How every pop-up closes: its animator and its shadow's get the "Exit" trigger, the exit animation
/// plays for a moment, then both are hidden. A pop-up's own close sequence runs this inline
/// (<c>yield return PopUpClose.Co(...)</c>) between its sound and whatever it clears afterwards.
/// </summary>
public static class PopUpClose
{
    /// <summary>The trigger that plays a pop-up's exit animation.</summary>
    public const string ExitTrigger = "Exit";

    /// <summary>How long a pop-up's exit animation is given before it is hidden.</summary>
    public const float Seconds = 0.16f;

    /// <summary>The close: trigger, wait <paramref name="seconds"/>, hide. A pop-up without a shadow passes none.</summary>
    public static IEnumerator Co(Animator? popUp, Animator? shadow = null, float seconds = Seconds)
    {
        popUp?.SetTrigger(ExitTrigger);
        shadow?.SetTrigger(ExitTrigger);
        yield return Wait.Seconds(seconds);
        popUp?.SceneObject.SetActive(false);
        shadow?.SceneObject.SetActive(false);
    }
}
