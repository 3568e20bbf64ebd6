/*
 * Holds the end-game pop-up's animator and its closing trigger and wait.
 */
using Ovanti.Platform;

namespace Ovanti.Ui;

public sealed partial class ButtonManager
{
    public const string PopUpExitTrigger = "Exit";

    public const float PopUpExitSeconds = 0.16f;

    public Animator? endGamePopUpAnimator;
}
