using Ovanti.Platform;

namespace Ovanti.Ui;

/// <summary>The radio button: what the tabs and the interface set-up need of it so far.</summary>
public sealed partial class ButtonManager
{
    /// <summary>The trigger that plays the radio button's signal once.</summary>
    public const string RadioSignalTrigger = "animateSignalOnce";

    /// <summary>The radio button; shown once the player has owned six stores at one time.</summary>
    public SceneObject? adsMenuCanvas;

    public Animator? radioBtnAnimator;
    public Animator? radioBtnSignalAnimator;
}
