using Ovanti.Platform;
using Ovanti.Ui.Buttons;

namespace Ovanti.Ui.Tutorial;

/// <summary>
/// The tutorial's controller. So far it holds what the interface needs when it is built from the
/// state: the faces of unlocked tabs, the glowing booster button of the booster tutorial and the
/// upgrades menu's page switch.
/// </summary>
public sealed class TutorialListener : Behaviour
{
    [ThreadStatic]
    public static TutorialListener? staticTutorialListenerScript;

    /// <summary>The background of an unlocked tab.</summary>
    public Sprite? uiButtonEnabledAndPurple;

    /// <summary>The coloured icons of unlocked tabs, by tab index.</summary>
    public Sprite?[] uiButtonSpritesEnabledAndColorful = new Sprite?[4];

    /// <summary>Points at the boosters tab while the booster tutorial runs.</summary>
    public SceneObject? glowingBoosterTutorialButton;

    public QorButtonUpgradeTypeToggle? upgradeTypeToggle;

    protected override void Awake()
    {
        staticTutorialListenerScript ??= this;
    }
}
