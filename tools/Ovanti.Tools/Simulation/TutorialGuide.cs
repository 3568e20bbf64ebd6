using Ovanti.Core;
using Ovanti.Ui.Tutorial;
using Ovanti.Platform;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// The player's answer to the tutorial: the step on screen is read, then what it asks is done, as a
/// new player follows the hand: the next button when it shows, else the step's target (a FOR SALE
/// sign, the first store, a tab, the first ledger row, the first manager card, the house icon, the
/// upgrades menu's page switch), a swipe for the swipe
/// step, a new game at the load-game choice, and the glowing boosters tab when the booster chapter waits for it. While a step asks for something the player does
/// nothing else; a step that asks for nothing (or for something not yet affordable) leaves play to the bot.
/// </summary>
public sealed class TutorialGuide(PlayerBot bot)
{
    /// <summary>Seconds to read a step's bubble before acting on it.</summary>
    public const double ReadSeconds = 1.5;

    private const int SwipeStep = 6;

    private int lastStepRead = -2;

    private static TutorialListener Listener => TutorialListener.staticTutorialListenerScript!;

    /// <summary>Does what the tutorial asks now; false when it asks nothing the player can do.</summary>
    public bool TryAct()
    {
        var host = bot.Host;
        var t = Listener;
        if (host.State.tutorialIsFinished || host.Game.tutorialLockActive)
            return false;
        if (t.loadCloudPopUp is { } choice && choice.SceneObject.ActiveInHierarchy)
        {
            if (choice.cloudLoadNewGameButtonText?.SceneObject.Parent is { } fresh)
                return bot.PressControl(fresh);
            return false;
        }
        var boosters = host.Game.uiTabTogglesArray[Game.BoostersTab];
        if (t.glowingBoosterTutorialButton is { ActiveInHierarchy: true } && boosters is { interactable: true, IsOn: false } && t.StepOnScreen < 0)
            return bot.CloseOpenTab() || bot.PressControl(boosters.SceneObject);
        int step = t.StepOnScreen;
        if (step < 0 && !(host.State.lastUsedTutorialObject == 0 && !host.State.playerPastCloudPopUp))
            return false;
        if (step != lastStepRead)
        {
            lastStepRead = step;
            bot.Wait(ReadSeconds);
            return true;
        }
        if (t.tutorialMainButton is { ActiveInHierarchy: true } next)
            return bot.PressControl(next);
        if (step >= 0 && step < t.tutorialMainButtonSpawnArrayMap.Length && t.tutorialMainButtonSpawnArrayMap[step])
        {
            bot.Wait(ReadSeconds / 5);
            return true;
        }
        if (step == SwipeStep)
            return bot.PressKeyOnce(Key.Right);
        var game = host.Game;
        return step >= 0 && step < t.tutorialTargetArrayMap.Length && t.tutorialTargetArrayMap[step] switch
        {
            TutorialTarget.FirstSign => bot.TapSignIfAffordable(0),
            TutorialTarget.SecondSign => bot.TapSignIfAffordable(1),
            TutorialTarget.FirstStore => !game.storeTypes[0].barMoving && bot.TapStoreNow(0),
            TutorialTarget.PlayerTab => bot.PressControl(game.uiTabTogglesArray[Game.PlayerTab].SceneObject),
            TutorialTarget.UpgradesTab => bot.PressControl(game.uiTabTogglesArray[Game.UpgradesTab].SceneObject),
            TutorialTarget.LedgerTab => bot.PressControl(game.uiTabTogglesArray[Game.LedgerTab].SceneObject),
            TutorialTarget.FirstLedgerRow => bot.PressControl(game.ledgerUpgradeButtonArray[0].SceneObject),
            TutorialTarget.FirstManagerCard => bot.PressControl(game.managerUpgradeButtonArray[0].SceneObject),
            TutorialTarget.HouseIcon => game.prestigeButton is { } house && bot.PressControl(house),
            TutorialTarget.PageSwitch => t.upgradeTypeToggle is { } page && bot.PressControl(page.SceneObject),
            _ => false,
        };
    }
}
