using Ovanti.Core;
using Ovanti.Platform;

namespace Ovanti.Ui.Tutorial;

/// <summary>
/// Rebuilding the step that was on screen when the game was left, from the state record: its
/// darkening, bubble and text, the menu it belongs to, the hands and the mascot; and the desktop's
/// keys for the next button.
/// </summary>
public sealed partial class TutorialListener
{
    /// <summary>The keys that press the full-screen next button.</summary>
    public static readonly Key[] NextKeys = [Key.Space, Key.Enter];

    /// <summary>A step or the load-game choice holds the screen: the menu keys and Escape do nothing.</summary>
    public bool HoldsKeys =>
        StepOnScreen >= 0 && !State.tutorialIsFinished && State.playerPastCloudPopUp
        || loadCloudPopUp is { SceneObject.ActiveInHierarchy: true }
        || tutorialMainButton is { ActiveInHierarchy: true };

    /// <summary>Space or Enter press the next button while it shows.</summary>
    private void ReadNextKeys()
    {
        if (tutorialMainButton is not { ActiveInHierarchy: true })
            return;
        foreach (var key in Engine.Keyboard.Pressed)
            if (Array.IndexOf(NextKeys, key) >= 0)
            {
                TutorialMainButton();
                return;
            }
    }

    /// <summary>The step the state says was on screen, as it stood.</summary>
    public void RestoreStepOnScreen()
    {
        var s = State;
        var game = GameScript;
        int step = s.lastUsedTutorialObject;
        game.DisableAllUnlockedUiTabs();
        LockTutorialForSeconds(Game.RestoreLockSeconds);
        switch (step)
        {
            case 2:
                s.buildingTapRestricted = false;
                break;
            case 3 or 5:
                OpenTab(Game.LedgerTab, open: step == 5);
                break;
            case 4:
                OpenTab(Game.LedgerTab, open: true);
                if (ledgerScrollPanel is not null)
                    ledgerScrollPanel.Enabled = false;
                break;
            case 6:
                swipeTutorialStarted = true;
                break;
            case 8 or 10:
                OpenTab(Game.UpgradesTab, open: step == 10);
                break;
            case 9:
                OpenTab(Game.UpgradesTab, open: true);
                if (managerScrollPanel is not null)
                    managerScrollPanel.Enabled = false;
                break;
            case 11 or 12:
                OpenTab(Game.LedgerTab, open: true);
                if (step == 11)
                    game.milestonePopUp?.SceneObject.SetActive(true);
                break;
            case 13:
                game.EnableTab(Game.PlayerTab);
                break;
            case 14:
                OpenTab(Game.PlayerTab, open: true);
                break;
            case FirstBoosterStep or LastBoosterStep:
                glowingBoosterTutorialButton?.SetActive(false);
                OpenTab(Game.BoostersTab, open: true);
                break;
            case >= 19 and <= 29:
                RestoreHomeStep(step);
                break;
        }
        ShowStepObjects(step, withSounds: false);
    }

    /// <summary>
    /// Opens a step's menu without the step's answer (the toggle's handler runs, the tutorial's binding
    /// sees no step it asks for), and leaves the tab answering when the step asks the player to tap it.
    /// </summary>
    private void OpenTab(int tab, bool open)
    {
        var game = GameScript;
        if (open && game.uiTabTogglesArray[tab] is { } toggle)
        {
            restoring = true;
            game.tutorialLockActive = false;
            toggle.IsOn = true;
            game.tutorialLockActive = true;
            restoring = false;
        }
        game.EnableTab(tab);
        if (StepOnScreen is 4 or 9 or 11 or 12 or 14 or FirstBoosterStep or LastBoosterStep)
            game.DisableAllUnlockedUiTabs();
    }

    /// <summary>Set while a restart reopens a step's menu, so the tab does not count as the step's answer.</summary>
    private bool restoring;
}
